using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>Every trap and breakable on one screen of stone, running, for looking at the art and the motion.</summary>
public static class TrapShowcaseScene
{
    public const string Name = "TrapShowcase";

    // Top row first: a ceiling to hang blades from, a wall at the right for javelins, a floor whose top is y = 2.
    private static readonly string[] Rows =
    [
        "####################",
        "....................",
        "....................",
        "....................",
        "....................",
        "....................",
        "....................",
        "....................",
        "...................#",
        "...................#",
        "####################",
        "####################",
    ];

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Transform.Position = new Vector3(10f, 6f, 0f);
        camera.Background = new Color(0.08f, 0.09f, 0.2f);
        scene.CreateObject("PoolManager").AddComponent<Kolvane.Core.PoolManager>();
        scene.CreateObject("Darkness").AddComponent<SceneDarkness>().Color = new Color(0.03f, 0.03f, 0.09f, 0.3f);
        TileSketch.Build(scene, Rows, drawn: true);

        BladeKind.Make(scene, new Vector2(2.5f, 11f));
        SawKind.Make(scene, [new(5f, 7f), new(9f, 7f), new(9f, 9f)], PlatformMode.Loop);
        ArrowWheelKind.Make(scene, new Vector2(12f, 9f), -90f);
        TurretKind.Make(scene, new Vector2(19f, 6.5f), 180f, attackDelay: 1.2f);
        FlameKind.Make(scene, new Vector2(19f, 4.5f), 180f, startDelay: 0f);
        JavelinKind.Make(scene, new Vector2(19f, 2.9f), 180f, startDelay: 1f);
        JavelinKind.Make(scene, new Vector2(7f, 2f), 90f);

        SpikeKind.Make(scene, new Vector2(9f, 2f));
        Intruder(scene, new Vector2(9.2f, 2f));
        BombThrowerKind.Make(scene, new Vector2(3f, 2f), period: 1.5f, range: 30f);
        BreakableKind.Make(scene, BreakableKind.Crate, new Vector2(15f, 2f));
        BreakableKind.Make(scene, BreakableKind.Jar, new Vector2(16.2f, 2f));
        for (int x = 0; x < 3; x++) BrickKind.Make(scene, new Vector2(13f + x, 5f));
        TileSketch.Place(scene, GameTemplates.Current.Get(PlayerTemplates.Player), new Vector2(0.8f, 2.02f));
    }

    // Something for the spikes to rise at: a still body the size of the player.
    private static void Intruder(Scene scene, Vector2 feet)
    {
        SceneObject o = scene.CreateObject("Intruder");
        o.Layer = GameLayers.Player;
        o.Transform.Position = new Vector3(feet, 0f);
        o.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.5f, 0.5f);
        box.Offset = new Vector2(0f, 0.25f);
    }
}
