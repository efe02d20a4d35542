using Game.Tests.Levels.Golden;
using Kolvane.Engine.Animation;

namespace Game.Tests.Hazards;

/// <summary>
/// The ways across the "Traps" course, a checkpoint before each trap. The golden run passes every trap in its
/// safe moment; the death run first walks into each lethal one, respawns at the checkpoint before it, then passes it
/// the golden way. Positions are the player's feet in tiles from the map's bottom-left corner.
/// </summary>
internal static class TrapsRoutes
{
    public const string Scene = "Traps";
    public const float FinishX = 138.5f;

    /// <summary>Every trap of the course that kills, in the order the course meets them, with where its victim lies.</summary>
    public static readonly (string Trap, float FromX, float ToX)[] Lethal =
    [
        ("the saw", 10f, 14f),
        ("the spikes", 19.5f, 25.5f),
        ("the blade", 32f, 38f),
        ("the javelins", 44.5f, 47.5f),
        ("the arrow wheel's volley", 50f, 61f),
        ("the turret's shot", 68f, 76f),
        ("the mortar's bomb", 86f, 100f),
        ("the flame jet", 104f, 112f),
    ];

    public static Route Golden()
    {
        var route = new Route(Scene, endsAtGate: false);
        PassSaw(route.Stick(1f));
        PassSpikes(route);
        PassBlade(route);
        PassJavelins(route);
        DodgeVolley(route);
        PassTurret(route);
        PassMortar(route);
        PassFlames(route);
        return Finish(route);
    }

    /// <summary>Dies to every lethal trap in turn, each time from the checkpoint before it, and still reaches the finish.</summary>
    public static Route Deaths()
    {
        // Nine lives: eight deaths and the run to the finish.
        var route = new Route(Scene, endsAtGate: false) { Progress = data => data.skillLevels[(int)SkillType.LifeCount] = 6 };
        route.Stick(1f).Until("up to the saw", v => v.X > 9.5f).Stick(0f)
            .Until("the saw comes down", v => SawGoingDown(v) && SawY(v) < 4.5f).Stick(1f);
        Die(route, 0);
        PassSaw(route.Stick(1f));

        route.Until("into the middle of the spikes", v => v.X > 22.3f).Stick(0f);
        Die(route, 1);
        PassSpikes(route.Stick(1f));

        route.Until("under the blade's pivot", v => v.X > 34.6f).Stick(0f);
        Die(route, 2);
        PassBlade(route.Stick(1f));

        route.Until("onto the javelins", v => v.X > 45.8f).Stick(0f);
        Die(route, 3);
        PassJavelins(route.Stick(1f));

        route.Until("under the arrow wheel", v => v.X > 55.5f).Stick(0f);
        Die(route, 4);
        route.Stick(1f).Until("past the spent wheel", v => v.X > 61f);

        route.Until("over the low wall", v => v.X > 64.8f).Jump().Until("in front of the turret", v => v.Grounded && v.X > 70f).Stick(0f);
        Die(route, 5);
        PassTurret(route.Stick(1f));

        route.Until("beside the mortar", v => v.Grounded && v.X > 91.5f).Stick(0f);
        Die(route, 6);
        PassMortar(route.Stick(1f));

        // Onto the vent during its wind-up, so the flame lights under the player and not on the way there.
        route.Until("up to the flames", v => v.X > 103f).Stick(0f)
            .Until("the first flame winds up", v => FirstFlame(v).state == FlameTrap.State.Start).Stick(1f)
            .Until("onto the first vent", v => v.X > 105.8f).Stick(0f);
        Die(route, 7);
        PassFlames(route.Stick(1f));
        return Finish(route);
    }

    private static void Die(Route route, int trap)
    {
        (string name, float from, float to) = Lethal[trap];
        route.DieTo($"killed by {name}", v => v.X >= from && v.X <= to).Stick(0f).Respawn();
    }

    // Under the saw while it is high and still rising.
    private static void PassSaw(Route route) => route
        .Until("up to the saw", v => v.X > 9.5f).Stick(0f)
        .Until("the saw rises clear", v => !SawGoingDown(v) && SawY(v) > 4.4f).Stick(1f)
        .Until("past the saw", v => v.X > 14f);

    // Straight over: the first spike rises a second after the row is entered.
    private static void PassSpikes(Route route) => route.Until("over the spikes", v => v.X > 26.5f);

    // Behind the blade: off as it sweeps through the bottom to the right, under it while it is high.
    private static void PassBlade(Route route) => route
        .Until("up to the blade", v => v.X > 31.3f).Stick(0f)
        .Until("the blade sweeps away to the right", v => CycleTime(v.All<BladeTrap>()[0].GetComponent<Animator>()!) < 0.04f).Stick(1f)
        .Until("past the blade", v => v.X > 39f);

    // Across the moment the javelins have slid back in.
    private static void PassJavelins(Route route) => route
        .Until("up to the javelins", v => v.X > 43.3f).Stick(0f)
        .Until("the javelins slide back", v => CycleTime(v.All<JavelinTrap>()[0].GetComponent<Animator>()!) > 0.94f).Stick(1f)
        .Until("past the javelins", v => v.X > 48.5f);

    // Set the wheel off, step back out of the fan, and walk on once every arrow is down.
    private static void DodgeVolley(Route route) => route
        .Until("into the wheel's reach", v => v.All<ArrowWheelTrap>()[0].isShot).Stick(-1f)
        .Until("back out of the fan", v => v.X < 50.2f).Stick(0f)
        .Until("every arrow is down", v => v.All<ArrowWheelTrap>()[0].arrowList.All(a => !a.SceneObject.ActiveSelf)).Stick(1f)
        .Until("past the wheel", v => v.X > 61f);

    // Behind the low wall until a shot bursts on it, then over it, across and over the turret's block before the next shot.
    private static void PassTurret(Route route) => route
        .Until("behind the low wall", v => v.X > 65f).Stick(0f)
        .Until("a shot comes", v => v.All<Kolvane.Core.PoolBullet>().Count > 0)
        .Until("the shot bursts on the wall", v => v.All<Kolvane.Core.PoolBullet>().Count == 0).Stick(1f).Jump()
        .Until("over the low wall", v => v.Grounded && v.X > 68.5f)
        .Until("up to the block", v => v.X > 73.2f).Jump().Rising(2f).Jump()
        .Until("over the block", v => v.Grounded && v.X > 80.5f);

    // Down and past the mortar at a run.
    private static void PassMortar(Route route) => route.Until("past the mortar", v => v.Grounded && v.X > 100.5f);

    // Across both vents while they rest.
    private static void PassFlames(Route route) => route
        .Until("up to the flames", v => v.X > 103f).Stick(0f)
        .Until("both flames rest", v => v.All<FlameTrap>().All(f => f.state == FlameTrap.State.Reset)).Stick(1f)
        .Until("past the flames", v => v.X > 112f);

    // Over the crumbling bridge, a strike at the crate and one at the jar, and on to the finish lantern.
    private static Route Finish(Route route) => route
        .Until("over the bridge", v => v.Grounded && v.X > 127f)
        .Until("up to the crate", v => v.X > 128.9f).Stick(0f).Land("stopped at the crate").Strike()
        .Until("the crate breaks", v => v.All<BreakableObject>().Count == 1).Stick(1f)
        .Until("up to the jar", v => v.X > 131.4f).Stick(0f).Land("stopped at the jar").Strike()
        .Until("the jar breaks", v => v.All<BreakableObject>().Count == 0).Stick(1f)
        .Until("at the finish", v => v.Grounded && v.X > FinishX).Stick(0f);

    private static SawTrap Saw(RouteView v) => v.All<SawTrap>()[0];

    private static bool SawGoingDown(RouteView v) => Saw(v).targetIndex == 0;

    private static float SawY(RouteView v) => Saw(v).Transform.Position.Y;

    private static FlameTrap FirstFlame(RouteView v) => v.All<FlameTrap>().MinBy(f => f.Transform.Position.X)!;

    private static float CycleTime(Animator animator) => animator.CurrentState.NormalizedTime % 1f;
}
