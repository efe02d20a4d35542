using Kolvane.Engine.Animation;
using Kolvane.Engine.Physics;
using P = EnemyAnimParams;

/// <summary>Which painted animations an ordinary kind has and what its attack clip does.</summary>
public sealed record EnemyClipPlan(string Set)
{
    public string? Walk { get; init; }
    /// <summary>The clip the "Fire" trigger plays; its throw frame launches the projectile.</summary>
    public string? Fire { get; init; }
    /// <summary>The clip the "Attack" trigger plays.</summary>
    public string Attack { get; init; } = "attack";
    /// <summary>When true the attack clip launches the projectile on its throw frame; otherwise its strike frames arm the weapon.</summary>
    public bool AttackCasts { get; init; }
}

/// <summary>
/// The animator of an ordinary enemy: idle and walk by "Move", the attack and the throw by their triggers, the hurt
/// flinch on "TakeDamage" and the death on "IsDead", ending on the corpse that stays. The clips call the sound and
/// projectile components of the animated object, and the weapon's box is live only on the strike frames.
/// </summary>
public static class EnemyAnimators
{
    public const string WeaponPath = "Weapon";
    public const string Idle = "Idle", Walk = "Walk", Attack = "Attack", Fire = "Fire", Hurt = "Hurt", Death = "Death", Corpse = "Corpse";
    private const float MoveThreshold = 0.1f;

    public static AnimationController Build(string name, EnemyClipPlan plan)
    {
        var c = new AnimationController(name);
        c.AddFloat(P.Move).AddTrigger(P.Attack).AddTrigger(P.Fire).AddTrigger(P.TakeDamage).AddBool(P.IsDead);
        string set = plan.Set;

        ControllerState idle = c.AddState(Idle, EnemyClips.Make(set, "idle"));
        var living = new List<ControllerState> { idle };
        if (plan.Walk is { } walkName)
        {
            AnimationClip walkClip = EnemyClips.Make(set, walkName);
            foreach (int frame in EnemyClips.Marked(set, walkName, AnimationMarkers.Footstep))
                walkClip.AddEvent(EnemyClips.FrameTime(set, walkName, frame), nameof(EnemyAnimationEventController.playStepSound));
            ControllerState walk = c.AddState(Walk, walkClip);
            idle.TransitionTo(walk).When(P.Move, Compare.Greater, MoveThreshold);
            walk.TransitionTo(idle).When(P.Move, Compare.Less, MoveThreshold);
            living.Add(walk);
        }

        ControllerState attack = c.AddState(Attack, plan.AttackCasts ? CastClip(set, plan.Attack, withSound: true) : StrikeClip(set, plan.Attack));
        // A thrown projectile is heard from the projectile itself.
        ControllerState? fire = plan.Fire is { } fireName ? c.AddState(Fire, CastClip(set, fireName, withSound: false)) : null;
        ControllerState hurt = c.AddState(Hurt, EnemyClips.Make(set, "hurt"));
        ControllerState death = c.AddState(Death, EnemyClips.Make(set, "death"));
        ControllerState corpse = c.AddState(Corpse, EnemyClips.Make(set, "corpse"));

        foreach (ControllerState state in living)
        {
            state.TransitionTo(attack).When(P.Attack);
            if (fire is not null) state.TransitionTo(fire).When(P.Fire);
        }
        var acting = new List<ControllerState>(living) { attack, hurt };
        if (fire is not null) acting.Add(fire);
        // Death first: a lethal hit sets "IsDead" without the flinch.
        foreach (ControllerState state in acting)
        {
            state.TransitionTo(death).When(P.IsDead);
            state.TransitionTo(hurt).When(P.TakeDamage).WhenNot(P.IsDead);
        }
        attack.TransitionTo(idle).AfterExitTime(1f);
        fire?.TransitionTo(idle).AfterExitTime(1f);
        hurt.TransitionTo(idle).AfterExitTime(1f);
        death.TransitionTo(corpse).AfterExitTime(1f);
        return c;
    }

    /// <summary>A weapon clip: the swing is heard a frame before the box goes live; the box is off again whenever the state is left.</summary>
    private static AnimationClip StrikeClip(string set, string animation)
    {
        AnimationClip clip = EnemyClips.Make(set, animation);
        int[] strike = EnemyClips.Marked(set, animation, AnimationMarkers.Strike);
        int first = strike.Min(), last = strike.Max();
        clip.AddEvent(EnemyClips.FrameTime(set, animation, Math.Max(0, first - 1)), nameof(EnemyAnimationEventController.playSlashSound));
        clip.ToggleComponent<BoxCollider>(WeaponPath)
            .Key(0f, false)
            .Key(EnemyClips.FrameTime(set, animation, first), true)
            .Key(EnemyClips.FrameTime(set, animation, last + 1), false)
            .OnExit(false);
        return clip;
    }

    /// <summary>A casting clip: the projectile on the throw frame, and the cast's sound as it begins when asked.</summary>
    private static AnimationClip CastClip(string set, string animation, bool withSound)
    {
        AnimationClip clip = EnemyClips.Make(set, animation);
        if (withSound) clip.AddEvent(0f, nameof(EnemyAnimationEventController.playSlashSound));
        foreach (int frame in EnemyClips.Marked(set, animation, AnimationMarkers.Throw))
            clip.AddEvent(EnemyClips.FrameTime(set, animation, frame), nameof(EnemyRangedAttack.CastFireball));
        return clip;
    }
}
