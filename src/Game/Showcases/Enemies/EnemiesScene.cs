using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// "Enemies", for looking at them: the skeleton, the samurai and the fire caster each in a small room along the top,
/// and below, the boss's arena, where the ninja starts and the boss wakes as soon as he is in it. Arrows or A/D run,
/// Space jumps, J strikes, K throws: <c>--screenshot enemies.png --frames 60 --scene Enemies</c>.
/// </summary>
public static class EnemiesScene
{
    public const string Name = "Enemies";

    private static readonly string[] Rows =
    [
        "####################",
        "#.....#......#.....#",
        "#.....#......#.....#",
        "#.....#......#.....#",
        "####################",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "#..................#",
        "####################",
    ];

    private static readonly Color Night = new(0.03f, 0.03f, 0.09f, 0.35f), Label = Color.FromHex("#f2ead6");
    private static readonly Vector2 PlayerStart = new(3f, 1f);
    private static readonly float[] TeleportXs = [4f, 10f, 16f];

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.Background = Color.FromHex("#0c0f2a");
        camera.Transform.Position = new Vector3(Rows[0].Length / 2f, 5.625f, 0f);
        scene.CreateObject("Darkness").AddComponent<SceneDarkness>().Color = Night;
        scene.CreateObject("Pool").AddComponent<PoolManager>();
        TileSketch.Build(scene, Rows, drawn: true);

        Kind(scene, SkeletonTemplate.Name, "Skeleton", new Vector2(3.5f, 7f));
        Kind(scene, SamuraiTemplate.Name, "Samurai", new Vector2(10f, 7f));
        Kind(scene, FireCasterTemplate.Name, "Fire caster", new Vector2(16.5f, 7f));
        Arena(scene);
        Manager(scene);
    }

    private static void Kind(Scene scene, string template, string name, Vector2 feet)
    {
        TileSketch.Place(scene, GameTemplates.Current.Get(template), EnemyPlacement.AboveFeet(feet));
        Caption(scene, name, feet + new Vector2(0f, 2.6f));
    }

    private static void Arena(Scene scene)
    {
        SceneObject area = scene.CreateObject("Arena");
        area.Transform.Position = new Vector3(10f, 3.5f, 0f);
        var box = area.AddComponent<Kolvane.Engine.Physics.BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(18f, 5f);
        area.AddComponent<ActiveArea>();

        SceneObject points = scene.CreateObject("Teleport points");
        points.Transform.Position = new Vector3(TeleportXs[0], 1f, 0f);
        for (int i = 1; i < TeleportXs.Length; i++) scene.CreateObject("Point", points).Transform.Position = new Vector3(TeleportXs[i], 1f, 0f);
        var provider = points.AddComponent<TeleportPositions>();

        SceneObject boss = GameTemplates.Current.Get(ShadowLordTemplate.Name).Clone(new Vector3(15f, 1f + EnemyPlacement.Lift, 0f), Quaternion.Identity);
        scene.Add(boss);
        ShadowLordTemplate.TeleportBetween(boss, provider);
        boss.SetActive(true);
        Caption(scene, "Shadow Lord", new Vector2(10f, 5.4f));
    }

    // The level manager spawns the ninja and lets the enemies find him; the countdown stays off here. The level's
    // screens come too: without the game-over screen, the last life lost would freeze the scene for good.
    private static void Manager(Scene scene)
    {
        SceneObject start = scene.CreateObject("PlayerStart");
        start.Tag = "PlayerStart";
        start.Transform.Position = new Vector3(PlayerStart, 0f);
        Moonblade.Content.Levels.LevelScreens.AddTo(scene);
        SceneObject obj = scene.CreateObject("GameManager");
        obj.SetActive(false);
        obj.AddComponent<LevelFlow>();
        var manager = obj.AddComponent<GameManager>();
        manager.playerTemplate = GameTemplates.Current.Get(PlayerTemplates.Player);
        manager.counterEnabled = false;
        obj.SetActive(true);
        SceneObject players = scene.CreateObject("PlayerEventListener");
        players.AddComponent<PlayerEventListener>().eventResponse.Add(manager, nameof(GameManager.OnPlayerEvent));
        players.AddComponent<Moonblade.Content.Levels.HudResponseBinding>();
    }

    private static void Caption(Scene scene, string text, Vector2 at)
    {
        var label = scene.CreateObject(text + " label").AddComponent<TextLabel>();
        label.Transform.Position = new Vector3(at, 0f);
        label.Text = text;
        label.Size = 0.4f;
        label.Color = Label;
        label.SortingOrder = EnemyEffects.EffectOrder;
    }
}
