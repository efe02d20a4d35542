using System.Globalization;
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

namespace Moonblade.Soak;

/// <summary>
/// Looks at the running scene: the game's clock (frozen for good?), the player every frame (inside solid ground?
/// alive outside the world?) and every object now and then (a position that is not a number?), counting the
/// objects as it goes.
/// </summary>
internal sealed class WorldWatch : IPlayView
{
    // The mover keeps its box a skin (0.015) off the ground; a body further in than this is inside it.
    private const float Penetration = 0.05f;
    // An alive player this far outside the world is lost (dying there is the world's job).
    private const float LostMargin = 2f;
    private const int ObjectSweepFrames = 6;
    private const int PlayerSearchFrames = 30;
    // The random player works a frozen game's screens every 0.3 to 2 s: three minutes of that (well over a hundred
    // presses, nudges and clicks) without the game moving again is a screen that cannot be left, not bad luck.
    private const int FrozenLimitFrames = 3 * 60 * 60;

    private readonly EngineRuntime runtime;
    private readonly Findings findings;
    private readonly List<TileGridCollider> grids = new();
    private readonly Action<SceneObject> visit;
    private Scene? scene;
    private WorldRect? world;
    private PlayerController? player;
    private int lastPlayerSearch = -PlayerSearchFrames;
    private int frame;
    private int objectsSeen;
    private int scenesEntered;
    private int frozenSince = -1;

    public WorldWatch(EngineRuntime runtime, Findings findings)
    {
        this.runtime = runtime;
        this.findings = findings;
        visit = CheckObject;
    }

    /// <summary>Objects in the scene at the last sweep, inactive and pooled ones included.</summary>
    public int ObjectCount { get; private set; }

    /// <summary>Frames on which the game's time stood still (a screen open, a level just finished).</summary>
    public int FrozenFrames { get; private set; }

    /// <summary>How far right the player got, and in which scene; none where no player was seen.</summary>
    public (float X, string Scene)? Furthest { get; private set; }

    public Vector2? PlayerFeet => player is { IsDestroyed: false, IsDead: false } p ? Feet(p) : null;

    public bool Frozen => runtime.Clock.TimeScale == 0f;

    public int ScenesEntered
    {
        get
        {
            FollowActiveScene();
            return scenesEntered;
        }
    }

    /// <summary>After each frame.</summary>
    public void Check(int frameNumber)
    {
        frame = frameNumber;
        if (FollowActiveScene() is not { } active) return;
        CheckStillness(active);
        FindPlayer();
        if (player is not null) CheckPlayer(player);
        if (frame % ObjectSweepFrames == 0) SweepObjects(active);
    }

    /// <summary>Counts the objects now, whatever the frame.</summary>
    public int CountObjects()
    {
        if (runtime.Scenes.Active is { } active) SweepObjects(active);
        return ObjectCount;
    }

    /// <summary>Takes in a newly loaded scene: its ground, its world, and a fresh look for its player.</summary>
    private Scene? FollowActiveScene()
    {
        Scene? active = runtime.Scenes.Active;
        if (active is not null && !ReferenceEquals(active, scene)) Enter(active);
        return active;
    }

    private void Enter(Scene active)
    {
        scene = active;
        frozenSince = -1;
        scenesEntered++;
        player = null;
        lastPlayerSearch = frame - PlayerSearchFrames;
        grids.Clear();
        active.FindAll(grids, activeOnly: false);
        grids.RemoveAll(g => g.SceneObject.Layer != GameLayers.Ground);
        world = LevelBounds.World(active);
    }

    private void CheckStillness(Scene active)
    {
        if (!Frozen)
        {
            frozenSince = -1;
            return;
        }
        FrozenFrames++;
        if (frozenSince < 0) frozenSince = frame;
        if (frame - frozenSince != FrozenLimitFrames) return;
        string shown = UIManager.Instance?.Shown is { } screen ? $"'{screen.SceneObject.Name}' is shown" : "no level screen is shown";
        findings.Add("the game stays frozen", frame,
            $"time has stood still in '{active.Name}' since frame {frozenSince}; {shown}");
    }

    private void FindPlayer()
    {
        if (player is { IsDestroyed: false } || frame - lastPlayerSearch < PlayerSearchFrames) return;
        lastPlayerSearch = frame;
        player = scene!.FindFirst<PlayerController>();
    }

    private void CheckPlayer(PlayerController p)
    {
        float x = p.Transform.Position.X;
        if (Furthest is not { } far || x > far.X) Furthest = (x, scene!.Name);
        if (p.GetComponent<BoxCollider>() is not { Enabled: true } box) return;
        Bounds2D body = box.Bounds.Expanded(-Penetration);
        foreach (TileGridCollider grid in grids)
        {
            if (!grid.IsActiveAndEnabled || SolidCellIn(grid, body) is not { } cell) continue;
            findings.Add("player inside solid ground", frame,
                $"feet at {Show(Feet(p))}, the body overlaps the solid cell {cell} of '{grid.SceneObject.Name}' ({State(p)})");
            break;
        }
        if (!p.IsDead && world is { } area && IsLost(Feet(p), area))
            findings.Add("alive player outside the world", frame, $"feet at {Show(Feet(p))}, the world is {Show(area.Min)} to {Show(area.Max)}");
    }

    private static (int, int)? SolidCellIn(TileGridCollider grid, Bounds2D body)
    {
        (int c0, int r0) = grid.CellAt(body.Min);
        (int c1, int r1) = grid.CellAt(body.Max);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                if (grid.IsSolid(c, r)) return (c, r);
        return null;
    }

    private static bool IsLost(Vector2 feet, WorldRect area) =>
        feet.Y < area.Min.Y - LostMargin || feet.X < area.Min.X - LostMargin || feet.X > area.Max.X + LostMargin;

    private void SweepObjects(Scene active)
    {
        objectsSeen = 0;
        active.Visit(visit);
        ObjectCount = objectsSeen;
    }

    private void CheckObject(SceneObject obj)
    {
        objectsSeen++;
        Vector3 p = obj.Transform.Position;
        if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) return;
        findings.Add("position that is not a number", frame, $"'{Path(obj)}' is at ({p.X}, {p.Y}, {p.Z})");
    }

    private static string State(PlayerController p) =>
        p.IsDead ? "dead" : p.canClimbLedge ? "on a ledge" : p.isCrouching ? "crouching" : p.isHittingGround ? "on the ground" : "in the air";

    private static Vector2 Feet(PlayerController p) => new(p.Transform.Position.X, p.Transform.Position.Y);

    private static string Path(SceneObject obj) => obj.Parent is { } parent ? $"{Path(parent)}/{obj.Name}" : obj.Name;

    private static string Show(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###})");
}
