/*
 * Checks how the state machine enters, leaves and switches states, by comparing an ordered journal
 * with the expected one. Probe states write their Enter and Exit calls to it and Asked conditions
 * write each question, so the order of entries reveals which transition was tried and when. The
 * Machine helper wires states, conditions and journal together on an inactive object and then
 * activates it. After that each test ticks the runtime and compares the journal, the current state
 * or the error log.
 */
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.FSM;
using Kolvane.Interfaces;

namespace Game.Tests.Enemies;

/// <summary>The machine's own rules, with states and conditions that write down what happens to them.</summary>
public class StateMachineTests
{
    /// <summary>
    /// The type given here names the journal entries and is what the state reports; the pair that
    /// holds the probe has its own key, and one case makes the two differ on purpose.
    /// </summary>
    private sealed class Probe(StateType type, List<string> journal) : State
    {
        public override void Initialize(SceneObject go)
        {
            // The base call comes first, so the type set after it is the one that stays.
            base.Initialize(go);
            stateType = type;
        }

        public override void Enter() => journal.Add($"{type}.Enter");
        /// <summary>
        /// Returns the state type the transitions choose, which the machine then acts on. It writes
        /// nothing to the journal, so frames without a switch or a question leave no entry.
        /// </summary>
        public override StateType Update() => ProcessTransitions();
        public override void Exit() => journal.Add($"{type}.Exit");
    }

    /// <summary>
    /// Gives a fixed answer and records that it was asked, which makes skipped conditions visible
    /// as missing entries.
    /// </summary>
    private sealed class Asked(bool answer, string name, List<string> journal) : ICondition
    {
        public bool IsMet()
        {
            journal.Add($"ask {name}");
            return answer;
        }
    }

    /// <summary>
    /// Called without conditions it builds an empty list, which counts as met.
    /// </summary>
    private static StateTransition To(StateType next, params ICondition[] conditions) =>
        new() { nextState = next, transitionConditions = [.. conditions] };

    /// <summary>A machine on an object in a loaded scene, built from pairs; the journal holds what the states and conditions saw.</summary>
    private static (GameRuntime Rt, StateMachine Machine, List<string> Journal) Machine(
        Func<List<string>, List<StatePair>> pairs, StateType start = StateType.Idle)
    {
        var rt = new GameRuntime();
        var journal = new List<string>();
        SceneObject obj = rt.Make("enemy");
        // The object is inactive while the machine is added and filled, because activation starts
        // it and it needs its states and starting type by then.
        obj.SetActive(false);
        var machine = obj.AddComponent<StateMachine>();
        machine.states = pairs(journal);
        machine.startingState = start;
        obj.SetActive(true);
        return (rt, machine, journal);
    }

    /// <summary>
    /// Each string is both the test's label and the key the switch below matches, so the two must
    /// be identical. A label that matches no arm gets a single Idle state without transitions; the
    /// re-enabled case relies on that.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "no transitions: the state stays, entered once", ["Idle.Enter"] },
        { "an empty condition list fires at once", ["Idle.Enter", "Idle.Exit", "Seek.Enter"] },
        { "the earlier of two firing transitions wins", ["Idle.Enter", "Idle.Exit", "Seek.Enter"] },
        { "a false condition leaves the later ones unasked", ["Idle.Enter", "ask A", "ask A", "ask A"] },
        { "the first of two pairs of a type is the one entered", ["Idle.Enter", "Idle.Exit", "Seek.Enter"] },
        { "re-enabled in its starting state, it leaves and enters that state again", ["Idle.Enter", "Idle.Exit", "Idle.Enter"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_machine_follows_its_switching_rules(string rule, string[] expected)
    {
        // The lambda receives the journal that Machine returns, so the probes write to the list
        // being compared. In the case of two firing transitions, DieCondition has to hold on this
        // bare object for Seek to win. In the duplicate case the second Seek pair holds a probe
        // named Teleport, so picking it would write Teleport.Enter.
        var (rt, machine, journal) = Machine(j => rule switch
        {
            "no transitions: the state stays, entered once" => [new(StateType.Idle, new Probe(StateType.Idle, j))],
            "an empty condition list fires at once" =>
                [new(StateType.Idle, new Probe(StateType.Idle, j) { transitions = [To(StateType.Seek)] }), new(StateType.Seek, new Probe(StateType.Seek, j))],
            "the earlier of two firing transitions wins" =>
            [
                new(StateType.Idle, new Probe(StateType.Idle, j) { transitions = [To(StateType.Seek, new DieCondition()), To(StateType.Teleport)] }),
                new(StateType.Seek, new Probe(StateType.Seek, j)),
                new(StateType.Teleport, new Probe(StateType.Teleport, j)),
            ],
            "a false condition leaves the later ones unasked" =>
                [new(StateType.Idle, new Probe(StateType.Idle, j) { transitions = [To(StateType.Seek, new Asked(false, "A", j), new Asked(true, "B", j))] })],
            "the first of two pairs of a type is the one entered" =>
            [
                new(StateType.Idle, new Probe(StateType.Idle, j) { transitions = [To(StateType.Seek)] }),
                new(StateType.Seek, new Probe(StateType.Seek, j)),
                new(StateType.Seek, new Probe(StateType.Teleport, j)),
            ],
            _ => [new(StateType.Idle, new Probe(StateType.Idle, j))],
        });
        using (rt)
        {
            // Three frames give three "ask A" entries; "ask B" is missing because the first false
            // answer ends the check.
            rt.Tick(3);
            if (rule.StartsWith("re-enabled", StringComparison.Ordinal))
            {
                // Switching off and on with no tick between them adds Idle.Exit and Idle.Enter to
                // the journal.
                machine.SceneObject.SetActive(false);
                machine.SceneObject.SetActive(true);
            }
            Assert.Equal(expected, journal);
        }
    }

    [Fact]
    public void A_state_leaves_in_its_first_update_and_the_next_one_updates_from_the_next_frame()
    {
        var (rt, machine, journal) = Machine(j =>
        [
            new(StateType.Idle, new Probe(StateType.Idle, j) { transitions = [To(StateType.Seek)] }),
            new(StateType.Seek, new Probe(StateType.Seek, j) { transitions = [To(StateType.Teleport)] }),
            new(StateType.Teleport, new Probe(StateType.Teleport, j)),
        ]);
        using (rt)
        {
            rt.Tick();
            // Seek's own transition is unconditional too, so a machine that kept switching within
            // one frame would already be in Teleport here.
            Assert.Equal(StateType.Seek, machine.CurrentState!.TypeOfState());
            rt.Tick();
            Assert.Equal(StateType.Teleport, machine.CurrentState!.TypeOfState());
        }
    }

    [Fact]
    public void A_switch_to_a_type_with_no_state_is_logged_once_and_the_current_state_keeps_running()
    {
        // Idle is the one state registered, so its transition to Teleport fires in each frame and
        // finds nothing to enter.
        var (rt, machine, journal) = Machine(j =>
            [new(StateType.Idle, new Probe(StateType.Idle, j) { transitions = [To(StateType.Teleport, new Asked(true, "go", j))] })]);
        using (rt)
        {
            rt.Tick(4);
            // Asks for a second missing type directly. It gets its own error line, so the log is
            // limited per type and not per machine.
            machine.ChangeState(StateType.Die);

            Assert.Equal(StateType.Idle, machine.CurrentState!.TypeOfState());
            // Four ticks ask four times, and no Idle.Exit appears: the missing target is noticed
            // before the current state is left.
            Assert.Equal(["Idle.Enter", "ask go", "ask go", "ask go", "ask go"], journal);
            Assert.Single(rt.Lines(LogLevel.Error), l => l.Contains("Teleport", StringComparison.Ordinal) && l.Contains("'enemy'", StringComparison.Ordinal));
            Assert.Single(rt.Lines(LogLevel.Error), l => l.Contains("Die", StringComparison.Ordinal));
        }
    }
}
