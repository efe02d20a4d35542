/*
 * Registers a builder that fills a scene with fixed, hand-placed content. Build makes the atlas
 * first, because the later steps take their sprites from it by name, then adds the camera and
 * darkness, the world objects and finally the screen panels. World objects are placed in world
 * units, and the panels in reference pixels counted from the top left. After building, only
 * components move or change things: ShowcaseMover swings the ball and ShowcaseInputProbe recolours
 * its square. The public rectangles and bar colour are used in Screen, so moving one moves what is
 * drawn.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// A scene that uses every drawing feature at known places: tiles, sprites in each draw mode, text in the four
/// languages, particles, a darkness layer with lights, a moving object and screen-space panels. Screenshot
/// tests check its regions; people look at it.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>The input probe's square, in reference pixels: red until "Jump" goes down, then green.</summary>
    public static readonly ScreenRect ProbeRect = new(1200, 16, 64, 64);
    /// <summary>A solid bar in the top-left panel, 70 % filled from the left.</summary>
    public static readonly ScreenRect BarRect = new(40, 80, 300, 20);
    public static readonly Color BarColor = new(0.9f, 0.2f, 0.3f);

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        Atlas art = ShowcaseArt.Build();
        Camera(scene);
        Ground(scene, art);
        Sprites(scene, art);
        Texts(scene);
        Effects(scene, art);
        Screen(scene, art);
    }

    private static void Camera(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Background = new Color(0.35f, 0.45f, 0.75f);
        camera.Bounds = new WorldRect(new Vector2(-12f, -7f), new Vector2(12f, 7f));
        scene.CreateObject("Darkness").AddComponent<SceneDarkness>().Color = new Color(0.05f, 0.05f, 0.2f, 0.45f);
    }

    private static void Ground(Scene scene, Atlas art)
    {
        var ground = scene.CreateObject("Ground");
        // Tile row 0 is the bottom one, so the grass goes in row 2. With one-unit tiles the ground
        // spans x from -10 to 10 and its surface lies at y = -4, the height the objects in Sprites
        // stand on.
        ground.Transform.Position = new Vector3(-10f, -7f, 0f);
        var map = ground.AddComponent<TilemapRenderer>();
        // The map gets its size before any tile is set.
        map.Resize(20, 3);
        for (int x = 0; x < 20; x++)
        {
            map.SetTile(x, 0, art["dirt"]);
            map.SetTile(x, 1, art["dirt"]);
            map.SetTile(x, 2, art["grass"]);
        }
        // A floating ledge, drawn by the same tilemap.
        var ledge = scene.CreateObject("Ledge").AddComponent<TilemapRenderer>();
        ledge.Transform.Position = new Vector3(2f, -1.5f, 0f);
        ledge.Resize(3, 1);
        for (int x = 0; x < 3; x++) ledge.SetTile(x, 0, art["grass"]);
    }

    private static void Sprites(Scene scene, Atlas art)
    {
        Place(scene, "Crate", art["crate"], new Vector3(-8.5f, -3.5f, 0f));
        Place(scene, "Arrow", art["arrow"], new Vector3(-8.5f, -2f, 0f));
        Place(scene, "Arrow flipped", art["arrow"], new Vector3(-7f, -2f, 0f)).FlipX = true;
        var tilted = Place(scene, "Crate tilted", art["crate"], new Vector3(-7f, -3.5f, 0f));
        tilted.Transform.RotationZ = 30f;
        // Doubling the size also doubles the half-height, so the centre is at -3 rather than -3.5
        // to keep the bottom at -4.
        var big = Place(scene, "Crate scaled", art["crate"], new Vector3(-5f, -3f, 0f));
        big.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var panel = Place(scene, "Sliced panel", art["panel"], new Vector3(-6.5f, 1.5f, 1f));
        panel.DrawMode = DrawMode.Sliced;
        panel.Size = new Vector2(5f, 3f);

        var wall = Place(scene, "Tiled wall", art["brick"], new Vector3(-1f, -2.5f, 0f));
        wall.DrawMode = DrawMode.Tiled;
        // Three units tall around y = -2.5, so the wall reaches from the ground at -4 up to -1.
        wall.Size = new Vector2(2.75f, 3f);

        Place(scene, "Lantern", art["lantern"], new Vector3(2.5f, -4f, 0f));
        var light = scene.CreateObject("Lantern light").AddComponent<PointLight2D>();
        // A separate object, because the lantern's own position is its foot; the light belongs 0.7
        // higher, at the glass.
        light.Transform.Position = new Vector3(2.5f, -3.3f, 0f);
        light.Color = new Color(1f, 0.85f, 0.5f);
        light.InnerRadius = 0.5f;
        light.OuterRadius = 3.5f;

        var ball = Place(scene, "Moving ball", art["ball"], new Vector3(0f, 3f, 0f));
        ball.SortingOrder = 5;
        // The mover overwrites the position from Centre in each physics step, so Centre must
        // repeat the placement or the ball would jump. With the default reach of 3 it swings
        // between x = -3 and 3.
        ball.SceneObject.AddComponent<ShowcaseMover>().Centre = new Vector3(0f, 3f, 0f);
        // On the ball's own object, so the glow travels with it.
        var glow = ball.SceneObject.AddComponent<PointLight2D>();
        glow.Color = new Color(0.6f, 0.8f, 1f);
        glow.OuterRadius = 2f;

        var label = scene.CreateObject("Panel label", panel.SceneObject).AddComponent<TextLabel>();
        // Written by hand: keep it in step with the panel's Size.
        label.Text = "Sliced 5×3";
        label.SortingOrder = 1;
        label.Size = 0.6f;
    }

    /// <summary>
    /// Returns the renderer so that callers can go on to set flip, draw mode, size or order.
    /// </summary>
    private static SpriteRenderer Place(Scene scene, string name, Sprite sprite, Vector3 at)
    {
        var r = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        r.Transform.Position = at;
        r.Sprite = sprite;
        return r;
    }

    private static void Texts(Scene scene)
    {
        string[] lines =
        [
            "Moonblade",
            "Türkçe: Gölge Efendi ışığını çaldı",
            "Español: el Señor de las Sombras",
            "日本語: 月の古い誓い",
        ];
        for (int i = 0; i < lines.Length; i++)
        {
            var text = scene.CreateObject($"Text {i}").AddComponent<TextLabel>();
            // Lines go down by 0.9 from 4.5, so the fourth is at 1.8.
            text.Transform.Position = new Vector3(5.5f, 4.5f - i * 0.9f, 0f);
            text.Text = lines[i];
            text.Size = i == 0 ? 0.8f : 0.5f;
            text.Color = i == 0 ? new Color(1f, 0.95f, 0.7f) : Color.White;
        }
    }

    private static void Effects(Scene scene, Atlas art)
    {
        var fountain = scene.CreateObject("Fountain").AddComponent<ParticleEmitter>();
        fountain.Transform.Position = new Vector3(7f, -4f, 0f);
        // With lifetimes of 1 to 1.6 seconds, 60 a second settles at about 78 live particles.
        fountain.EmissionRate = 60f;
        fountain.LifetimeMin = 1f;
        fountain.LifetimeMax = 1.6f;
        fountain.SpeedMin = 4f;
        fountain.SpeedMax = 6f;
        fountain.Spread = 40f;
        // A particle sent straight up at speed 6 peaks 2 units higher after about 0.67 seconds.
        fountain.Gravity = new Vector2(0f, -9f);
        fountain.StartSize = 0.35f;
        fountain.EndSize = 0.1f;
        fountain.StartColor = new Color(0.5f, 0.9f, 1f);
        fountain.EndColor = new Color(0.2f, 0.4f, 1f, 0f);
        // A fixed seed keeps the random choices the same from run to run, which screenshot checks
        // rely on.
        fountain.Seed = 7;
        fountain.SortingOrder = 2;

        var sparks = scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        sparks.Transform.Position = new Vector3(-3f, 3f, 0f);
        // No steady emission: the 40 particles of the burst are the only ones, and they are gone
        // after their 5 seconds.
        sparks.EmissionRate = 0f;
        sparks.Spread = 360f;
        sparks.SpeedMin = 1f;
        sparks.SpeedMax = 3f;
        sparks.LifetimeMin = sparks.LifetimeMax = 5f;
        sparks.StartColor = new Color(1f, 0.8f, 0.2f);
        sparks.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        sparks.Sprite = art["crate"];
        sparks.StartSize = sparks.EndSize = 0.2f;
        sparks.Seed = 3;
        // Comes last, so the burst is made with the seed, speeds, lifetime and sprite set above.
        sparks.Burst(40);
    }

    private static void Screen(Scene scene, Atlas art)
    {
        var ui = scene.CreateObject("UI");
        var panel = ui.AddComponent<ScreenImage>();
        panel.Sprite = art["panel"];
        panel.DrawMode = DrawMode.Sliced;
        // Spans 16 to 364 across and 16 to 120 down, which encloses BarRect (40 to 340, 80 to
        // 100).
        panel.Rect = new ScreenRect(16, 16, 348, 104);

        var title = scene.CreateObject("UI title", ui).AddComponent<ScreenLabel>();
        title.Text = "Showcase";
        title.Position = new Vector2(40, 28);
        title.Size = 36;
        title.ScreenOrder = 1;

        var bar = scene.CreateObject("UI bar", ui).AddComponent<ScreenImage>();
        bar.Rect = BarRect;
        bar.Color = BarColor;
        bar.Fill = FillMethod.LeftToRight;
        // 70 % of 300 pixels is 210, so the filled part ends at x = 250.
        bar.FillAmount = 0.7f;
        bar.ScreenOrder = 1;

        var probe = scene.CreateObject("UI input probe", ui).AddComponent<ScreenImage>();
        probe.Rect = ProbeRect;
        probe.Color = ShowcaseInputProbe.Waiting;
        // The component sits on the UI root and reaches the square only through this reference.
        ui.AddComponent<ShowcaseInputProbe>().Square = probe;
    }
}
