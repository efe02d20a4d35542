using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>The saw's template, and its maker: a saw on a grooved rail through its waypoints.</summary>
public static class SawTemplates
{
    public const string Saw = "SawTrap";
    private const float HitRadius = 0.5f, RailThickness = RailPixels / 32f;
    private const int RailPixels = SawPainter.RailWidth;

    public static readonly HazardKind Kind = new("Saw",
        new Dictionary<string, Func<GameTemplates, SceneObject>> { [Saw] = BuildSaw },
        SawPainter.Paint, SawSounds.All);

    private static SceneObject BuildSaw(GameTemplates templates)
    {
        SawTrapData tuning = SawTrapData.Instance;
        var root = new SceneObject(Saw) { Layer = GameLayers.Trap };
        HazardArt.Still(root, SawPainter.Blade, HazardArt.TrapOrder);
        var hit = root.AddComponent<CircleCollider>();
        hit.IsTrigger = true;
        hit.Radius = HitRadius;
        var saw = root.AddComponent<SawTrap>();
        saw.speed = tuning.speed;
        saw.rotationSpeed = tuning.rotationSpeed;
        saw.hitSound = HazardSounds.Shared.Get(SawSounds.Hit);
        return root;
    }

    /// <summary>
    /// A saw travelling the waypoints (it starts on the first) in the mode, with its rail drawn between them; a
    /// loop's rail closes back to the start. Returns the route's root, which holds the waypoints, the rail and the saw.
    /// </summary>
    public static SawTrap Make(Scene scene, IReadOnlyList<Vector2> waypoints, PlatformMode mode, float? speed = null)
    {
        SceneObject route = scene.CreateObject("Saw route");
        Vector2 start = waypoints.Count > 0 ? waypoints[0] : Vector2.Zero;
        route.Transform.Position = new Vector3(start, 0f);
        SceneObject copy = GameTemplates.Current.Get(Saw).Clone(new Vector3(start, 0f), Quaternion.Identity, route);
        var saw = copy.GetComponent<SawTrap>()!;
        saw.mode = mode;
        if (speed is { } s) saw.speed = s;
        for (int i = 0; i < waypoints.Count; i++)
        {
            SceneObject waypoint = HazardParts.Child(route, $"Waypoint {i}", waypoints[i] - start);
            saw.positions.Add(waypoint.Transform);
            HazardArt.Still(HazardParts.Child(route, "Rail end", waypoints[i] - start), SawPainter.RailEnd, HazardArt.RailOrder + 1);
        }
        int segments = mode == PlatformMode.Loop && waypoints.Count > 2 ? waypoints.Count : waypoints.Count - 1;
        for (int i = 0; i < segments; i++) Rail(route, waypoints[i] - start, waypoints[(i + 1) % waypoints.Count] - start);
        copy.SetActive(true);
        return saw;
    }

    private static void Rail(SceneObject route, Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        float turn = MathF.Atan2(along.Y, along.X) * Angles.RadToDeg;
        SpriteRenderer rail = HazardArt.Still(HazardParts.Child(route, "Rail", from, turn), SawPainter.Rail, HazardArt.RailOrder);
        rail.DrawMode = DrawMode.Tiled;
        rail.Size = new Vector2(along.Length(), RailThickness);
    }
}
