using System.Numerics;
using Game.Tests.Support;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Physics;

namespace Game.Tests.Player;

/// <summary>
/// The real "Player" template on a small tile map drawn as text (see <see cref="TileSketch"/>), in a headless
/// runtime with the game's layers, assets and a pool, driven by scripted axes and button presses, or by keys on a
/// <see cref="Keyboard"/> as the window backend reports them. A frame lasts one physics step unless a test sets its own.
/// </summary>
internal sealed class PlayerScenario : IDisposable
{
    public const float Frame = 0.02f;

    /// <summary>Twenty tiles of level ground two rows deep, with room above to jump.</summary>
    public static readonly string[] FlatGround =
    [
        "....................",
        "....................",
        "....................",
        "####################",
        "####################",
    ];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-player-tests", Guid.NewGuid().ToString("N"));

    public PlayerScenario(string[] rows, Vector2 feet, Action<Scene>? furnish = null)
    {
        Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = folder, AssetsFolder = RepoPaths.Assets });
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

    /// <summary>Keys held and tapped as the window backend reports them; attached on first use.</summary>
    public TestKeyboard Keyboard => keyboard ??= AttachKeyboard();

    private TestKeyboard? keyboard;

    private TestKeyboard AttachKeyboard()
    {
        var k = new TestKeyboard();
        Runtime.Input.Device = k;
        return k;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A keyboard: keys go down and up between polls, and the next poll reports what happened.</summary>
internal sealed class TestKeyboard : IInputDevice
{
    private DeviceState next;

    public void Down(Key key)
    {
        next.SetKey(key, true);
        next.PressKey(key);
    }

    public void Up(Key key)
    {
        next.SetKey(key, false);
        next.ReleaseKey(key);
    }

    /// <summary>Down and up again before the next poll: quicker than a frame.</summary>
    public void Tap(Key key)
    {
        Down(key);
        Up(key);
    }

    public void Poll(ref DeviceState state)
    {
        state.KeysHeld = next.KeysHeld;
        state.KeysPressed |= next.KeysPressed;
        state.KeysReleased |= next.KeysReleased;
        next.KeysPressed = next.KeysReleased = 0;
    }
}
