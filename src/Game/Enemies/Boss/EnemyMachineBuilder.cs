/*
 * Turns an enemy's machine data into state objects paired with the types they answer to. Build
 * makes each state through MakeState, attaches the transitions that MakeTransition and
 * MakeCondition can make, and finally has ReportMissing look for gaps in the result. Kinds are
 * matched by class name, so the strings in the data must equal those names exactly. Problems are
 * logged rather than thrown, and the caller gets whatever could be built.
 */
using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.FSM;
using Kolvane.Interfaces;

/// <summary>
/// Builds a machine's states from its data asset. An entry naming no known state or condition is logged against the
/// asset and left out (a transition missing a condition would fire too eagerly, so it goes whole); a type that a
/// transition, the start or the death switch needs but no state answers is logged too.
/// </summary>
public static class EnemyMachineBuilder
{
    public static List<StatePair> Build(EnemyMachineData data, string asset, BossParts parts, LayerMask attackMask)
    {
        var pairs = new List<StatePair>(data.states.Count);
        for (int i = 0; i < data.states.Count; i++)
        {
            MachineState entry = data.states[i];
            State? state = MakeState(entry, parts, attackMask);
            if (state is null)
            {
                // The index is the entry's place in the data, not in the returned list, which is
                // shorter once an entry has been skipped.
                Log.Error($"Machine '{asset}', state {i} ({entry.type}): there is no state kind '{entry.state}'; it is left out.");
                continue;
            }
            // The type comes from the data, not from the class, so one state class can serve under
            // different types.
            state.stateType = entry.type;
            for (int t = 0; t < entry.transitions.Count; t++)
                if (MakeTransition(entry.transitions[t], $"Machine '{asset}', state {i} ({entry.type}), transition {t}") is { } transition)
                    state.transitions.Add(transition);
            pairs.Add(new StatePair(entry.type, state));
        }
        // This only logs; the list is returned unchanged even when a needed state is missing.
        ReportMissing(data, asset, pairs);
        return pairs;
    }

    /// <summary>
    /// Each entry gets a new instance, so two entries of the same kind share no state object,
    /// though they share the objects in parts. A kind takes only the values it uses: stopDistance
    /// matters to SeekState alone, the bullet values to RangedAttackState. A new state class needs
    /// its own arm here, or its entries yield null.
    /// </summary>
    private static State? MakeState(MachineState entry, BossParts parts, LayerMask attackMask) => entry.state switch
    {
        nameof(IdleState) => new IdleState(),
        nameof(SeekState) => new SeekState { stopDistance = entry.stopDistance },
        nameof(MeleeAttackState) => new MeleeAttackState
        {
            positionContainer = parts.positionContainer, attackPosition = parts.attackPosition, attackMask = attackMask,
            attackEffect = parts.attackEffect, attackAudio = parts.meleeAudio,
        },
        nameof(BossSkillState) => new BossSkillState
        {
            positionContainer = parts.positionContainer, attackPosition = parts.attackPosition, attackMask = attackMask, attackAudio = parts.skillAudio,
        },
        nameof(RangedAttackState) => new RangedAttackState
        {
            positionContainer = parts.positionContainer, shotPosition = parts.shotPosition, chargeVFX = parts.chargeVFX,
            bulletCount = entry.bulletCount, angleBetweenBullets = entry.angleBetweenBullets,
        },
        nameof(TeleportState) => new TeleportState { vanishEffect = parts.vanishEffect, appearEffect = parts.appearEffect, teleportAudio = parts.teleportAudio },
        nameof(DieState) => new DieState(),
        _ => null,
    };

    /// <summary>
    /// Returns null when a condition is unknown, which Build takes as a sign to attach nothing. An
    /// entry without conditions still gives a transition, with an empty list. The where text only
    /// opens the log message.
    /// </summary>
    private static StateTransition? MakeTransition(MachineTransition entry, string where)
    {
        var transition = new StateTransition { nextState = entry.nextState };
        for (int c = 0; c < entry.conditions.Count; c++)
        {
            MachineCondition condition = entry.conditions[c];
            ICondition? made = MakeCondition(condition);
            if (made is null)
            {
                Log.Error($"{where}: there is no condition kind '{condition.condition}'; the transition is left out.");
                // Conditions already made are dropped too: with a known first condition and an
                // unknown second, the whole transition goes.
                return null;
            }
            transition.transitionConditions.Add(made);
        }
        return transition;
    }

    /// <summary>
    /// No enemy is set here. DistanceTransition and SkillCoolownCondition answer false until
    /// BindOwner gives them one, so binding must come before the machine relies on them.
    /// </summary>
    private static ICondition? MakeCondition(MachineCondition c) => c.condition switch
    {
        nameof(DieCondition) => new DieCondition(),
        nameof(DistanceTransition) => new DistanceTransition { comparison = c.comparison, distance = c.distance },
        nameof(InSideAreaTransitionCondition) => new InSideAreaTransitionCondition { checkIfInside = c.checkIfInside },
        nameof(SkillCoolownCondition) => new SkillCoolownCondition { controlIfUsable = c.controlIfUsable, cooldownType = c.cooldownType },
        _ => null,
    };

    /// <summary>
    /// Works from the pairs actually built, so a state that was left out counts as missing, and its
    /// own transitions ask for nothing.
    /// </summary>
    private static void ReportMissing(EnemyMachineData data, string asset, List<StatePair> pairs)
    {
        var registered = new HashSet<StateType>();
        foreach (StatePair pair in pairs) registered.Add(pair.type);
        // The set names each missing type once, however many transitions lead to it. If the start
        // is Idle, Idle leads to Seek and only Idle was built, then Seek and Die are each logged.
        var needed = new SortedSet<StateType> { data.startingState, StateType.Die };
        // The state is not null here because Build adds a pair only after MakeState has succeeded.
        foreach (StatePair pair in pairs)
            foreach (StateTransition t in pair.state!.transitions) needed.Add(t.nextState);
        foreach (StateType type in needed)
            if (!registered.Contains(type)) Log.Error($"Machine '{asset}': no state is registered for {type}, which it needs.");
    }
}
