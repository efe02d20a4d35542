using System.Globalization;
using System.Numerics;
using Kolvane.Engine.Core;

namespace Game.Tests.Levels.Golden;

/// <summary>What a route's conditions may look at: the player's feet, motion and state, and the level's platforms.</summary>
internal sealed class RouteView(GoldenLevelRun run)
{
    internal int StepStart { get; set; }

    public int FramesInStep => run.Frame - StepStart;
    public float X => Player.Transform.Position.X;
    public float Y => Player.Transform.Position.Y;
    public float Vx => Player.velocity.X;
    public float Vy => Player.velocity.Y;
    public bool Grounded => Player.isHittingGround;
    public bool OnWall => Player.isHittingWall;
    public bool Climbing => Player.canClimbLedge;
    /// <summary>Carried by a hung board, which takes the player as its child.</summary>
    public bool Riding => Player.SceneObject.Transform.Parent is not null;
    public bool Completed => run.Completion is not null;
    public bool Dead => Player.IsDead;

    /// <summary>Every active component of the type in the level, for conditions that wait on a trap or a shot.</summary>
    public List<T> All<T>() where T : class
    {
        var found = new List<T>();
        run.Runtime.Scenes.Active!.FindAll(found);
        return found;
    }

    private PlayerController Player => run.Player;

    /// <summary>The top centre of the moving platform or hung board nearest to the point, where it is now.</summary>
    public Vector2 PlatformNear(float x, float y) =>
        Platforms().MinBy(p => Vector2.DistanceSquared(p, new Vector2(x, y)));

    public string Describe()
    {
        var f = CultureInfo.InvariantCulture;
        string flags = (Grounded ? "G" : "-") + (OnWall ? "W" : "-") + (Climbing ? "L" : "-") + (Riding ? "R" : "-") + (Player.IsDead ? "D" : "-");
        string line = string.Format(f, "f={0,5} x={1,7:0.00} y={2,6:0.00} vx={3,5:0.0} vy={4,5:0.0} {5} jumps={6} clock={7}",
            run.Frame, X, Y, Vx, Vy, flags, Player.jumpCount, run.Manager.Countdown);
        if (Platforms().Count == 0) return line;
        Vector2 near = PlatformNear(X, Y);
        return line + string.Format(f, " platform={0:0.00},{1:0.00}", near.X, near.Y);
    }

    private List<Vector2> Platforms()
    {
        Scene scene = run.Runtime.Scenes.Active!;
        var movers = new List<PlatformController>();
        var boards = new List<ChainPlatform>();
        scene.FindAll(movers);
        scene.FindAll(boards);
        return [.. movers.Select(p => Position(p.Transform)), .. boards.Select(b => Position(b.Transform))];
    }

    private static Vector2 Position(Transform t) => new(t.Position.X, t.Position.Y);
}
