using System.Numerics;
using Game.Tests.Support;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

/// <summary>
/// The real "Player" template on a small tile map drawn as text (see <see cref="TileSketch"/>), in a headless
/// runtime with the game's layers, assets and a pool, driven by scripted axes and button presses. A frame lasts one
/// physics step: the controller forgets a button press in the next frame, so a frame without a step would lose it.
/// </summary>
internal sealed class PlayerScenario : IDisposable
{
    public const float Frame = 0.02f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-player-tests", Guid.NewGuid().ToString("N"));

    public PlayerScenario(string[] rows, Vector2 feet, Action<Scene>? furnish = null)
    {
        Runtime = new EngineRuntime(new RuntimeOptions { DataFolder = folder, AssetsFolder = RepoPaths.Assets });
        GameLayers.Configure(Runtime);
        Runtime.Scenes.Register("Scenario", scene =>
        {
            scene.CreateObject("Pool").AddComponent<Kolvane.Core.PoolManager>();
            TileSketch.Build(scene, rows, drawn: false);
            furnish?.Invoke(scene);
            SceneObject template = GameTemplates.Current.Get(PlayerTemplates.Player);
            Object = TileSketch.Place(scene, template, feet + new Vector2(0f, template.GetComponent<Controller2D>()!.skinWidth));
        });
        Runtime.Scenes.LoadNow("Scenario");
        Controller = Object.GetComponent<PlayerController>()!;
        Animator = Object.GetComponentInChildren<Animator>()!;
    }

    public EngineRuntime Runtime { get; }
    public SceneObject Object { get; private set; } = null!;
    public PlayerController Controller { get; }
    public Animator Animator { get; }
    public Scene Scene => Runtime.Scenes.Active!;
    public Vector2 Feet => new(Object.Transform.Position.X, Object.Transform.Position.Y);
    public GameData Data => GameData.Instance!;

    /// <summary>One physics step per frame by default; a test of frame rates sets its own.</summary>
    public float FrameTime { get; set; } = Frame;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(FrameTime);
    }

    public void Seconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Ticks until the condition holds; fails the test if it never does within the time.</summary>
    public void Until(Func<bool> condition, float seconds = 5f, string what = "the condition")
    {
        for (int i = 0; i * Frame < seconds; i++)
        {
            if (condition()) return;
            Tick();
        }
        Assert.Fail($"{what} did not happen within {seconds} s.");
    }

    public void Hold(float horizontal, float vertical = 0f)
    {
        Runtime.Input.SetScriptedAxis("Horizontal", horizontal);
        Runtime.Input.SetScriptedAxis("Vertical", vertical);
    }

    public void Press(string button)
    {
        Runtime.Input.SetScriptedButton(button, true);
        Tick();
        Runtime.Input.SetScriptedButton(button, false);
        Tick();
    }

    public void Settle() => Until(() => Controller.isHittingGround, what: "landing");

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
