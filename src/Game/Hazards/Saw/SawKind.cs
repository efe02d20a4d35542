/*
 * Registers the saw as a level object and builds it in two stages. BuildSaw makes the shared
 * template with the speeds from SawTrapData; Make then clones it for each placed polyline, applies
 * the level's own settings and lays waypoints and rails. Saw, waypoints and rails are all children
 * of one route object placed at the first point, so their positions are offsets from it. SawTrap
 * does the moving, following the waypoint transforms that Make stores in its list.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A spinning saw travelling a polyline's points on a grooved rail; its template, and the maker that lays its route.</summary>
public static class SawKind
{
    public const string Saw = "SawTrap";

    /// <summary>
    /// These properties must stay above Kind: static fields are initialized in textual order, and
    /// Kind puts their values in its list.
    /// </summary>
    public static readonly LevelProperty<float> Speed = LevelProperty.Float("speed", SawTrapData.DefaultSpeed, 0.1f, 20f);
    public static readonly LevelProperty<float> RotationSpeed = LevelProperty.Float("rotationSpeed", SawTrapData.DefaultRotationSpeed, -2000f, 2000f);
    public static readonly LevelProperty<PlatformMode> Mode = LevelProperty.Choice("mode", PlatformMode.Loop);
    /// <summary>
    /// 8 pixels / 32 = 0.25 units.
    /// </summary>
    private const float HitRadius = 0.5f, RailThickness = RailPixels / 32f;
    private const int RailPixels = SawPainter.RailWidth;

    public static readonly LevelObjectKind Kind = new(Saw, TiledObjectShape.Polyline, Color32.FromHex("#ff5a5a"),
        "A spinning saw travelling the polyline's points (it starts on the first), on a rail drawn between them.")
    {
        Properties = [Speed, RotationSpeed, Mode],
        Place = p => Make(p.Scene, p.Points, p.Get(Mode), p.Given(Speed), p.Given(RotationSpeed)),
        Templates = [new(Saw, BuildSaw)],
        Art = SawPainter.Paint,
        Sounds = SawSounds.All,
    };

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
        saw.hitSound = SawSounds.Hit.Clip;
        return root;
    }

    /// <summary>
    /// A saw travelling the waypoints (it starts on the first) in the mode, with its rail drawn between them; a
    /// loop's rail closes back to the start. Returns the route's root, which holds the waypoints, the rail and the saw.
    /// </summary>
    public static SawTrap Make(Scene scene, IReadOnlyList<Vector2> waypoints, PlatformMode mode, float? speed = null, float? rotationSpeed = null)
    {
        // A null speed or rotationSpeed keeps the value the clone got from the template.
        SceneObject route = scene.CreateObject("Saw route");
        Vector2 start = waypoints.Count > 0 ? waypoints[0] : Vector2.Zero;
        route.Transform.Position = new Vector3(start, 0f);
        SceneObject copy = GameTemplates.Current.Get(Saw).Clone(new Vector3(start, 0f), Quaternion.Identity, route);
        var saw = copy.GetComponent<SawTrap>()!;
        saw.mode = mode;
        if (speed is { } s) saw.speed = s;
        if (rotationSpeed is { } r) saw.rotationSpeed = r;
        for (int i = 0; i < waypoints.Count; i++)
        {
            SceneObject waypoint = HazardParts.Child(route, $"Waypoint {i}", waypoints[i] - start);
            saw.positions.Add(waypoint.Transform);
            HazardArt.Still(HazardParts.Child(route, "Rail end", waypoints[i] - start), SawPainter.RailEnd, HazardArt.RailOrder + 1);
        }
        // Three points give three rails in a loop, the last from point 2 back to point 0 through
        // the modulo, and two rails in the other modes. A loop of two points gets one, as a
        // closing rail would lie on top of it. One point gives 0 and none gives -1, so the loop
        // below does not run.
        int segments = mode == PlatformMode.Loop && waypoints.Count > 2 ? waypoints.Count : waypoints.Count - 1;
        for (int i = 0; i < segments; i++) Rail(route, waypoints[i] - start, waypoints[(i + 1) % waypoints.Count] - start);
        // Comes after the mode, speeds and waypoints are set, because SawTrap.OnStart needs at
        // least two positions to put the saw on the first and aim it at the second.
        copy.SetActive(true);
        return saw;
    }

    /// <summary>
    /// The rail picture's pivot is at its left end, so the rail is placed at from and turned
    /// towards to. For an offset of (0, 2) the turn is 90 degrees and the size 2 by 0.25; tiling
    /// repeats the picture along that length.
    /// </summary>
    private static void Rail(SceneObject route, Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        float turn = MathF.Atan2(along.Y, along.X) * Angles.RadToDeg;
        SpriteRenderer rail = HazardArt.Still(HazardParts.Child(route, "Rail", from, turn), SawPainter.Rail, HazardArt.RailOrder);
        rail.DrawMode = DrawMode.Tiled;
        rail.Size = new Vector2(along.Length(), RailThickness);
    }
}
