using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.PlayerScenes;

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
        TileSketch.Build(scene, Rows, drawn: true);

        BladeTemplates.Make(scene, new Vector2(3f, 11f));
        SawTemplates.Make(scene, [new(6f, 4f), new(10f, 4f), new(10f, 6f)], PlatformMode.Loop);
        SpikeTemplates.Make(scene, new Vector2(11f, 2f)).spikeList.ForEach(spike => spike.setTrap(true));
        JavelinTemplates.Make(scene, new Vector2(17f, 2f), 90f);
        JavelinTemplates.Make(scene, new Vector2(19f, 2.9f), 180f, startDelay: 1f);
    }
}
