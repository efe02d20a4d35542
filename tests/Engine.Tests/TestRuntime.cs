/*
 * Gives the engine tests a complete runtime to work in without touching real user data.
 * TestRuntime makes a unique temporary folder, starts the engine on it with the shared input
 * configuration, and loads an empty scene that Make fills with objects. Time moves only when a
 * test calls Tick. Recorder components log their life-cycle hooks, so a test can check the order
 * in which they ran.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;

namespace Engine.Tests;

/// <summary>The input the test runtimes are given: a few actions of the tests' own, with the keys the tests press.</summary>
public static class TestInput
{
    /// <summary>
    /// Space and the pad's A button are bound to both Jump and Submit, so a test that presses
    /// either one touches both actions.
    /// </summary>
    public static readonly InputConfiguration Configuration = new(
        [
            new ButtonAction("Jump", Key.Space, PadButton.A) { BufferSeconds = 0.1f },
            new ButtonAction("Submit", Key.Enter, Key.Space, PadButton.A),
            new ButtonAction("Back", Key.Escape, PadButton.B),
        ],
        [
            new AxisAction("Horizontal", AxisBinding.Keys(Key.A, Key.D), AxisBinding.Keys(Key.Left, Key.Right),
                AxisBinding.PadButtons(PadButton.DPadLeft, PadButton.DPadRight), AxisBinding.PadStick(PadAxis.LeftStickX)),
            new AxisAction("Vertical", AxisBinding.Keys(Key.S, Key.W), AxisBinding.Keys(Key.Down, Key.Up),
                AxisBinding.PadButtons(PadButton.DPadDown, PadButton.DPadUp), AxisBinding.PadStick(PadAxis.LeftStickY)),
        ])
    {
        // These refer to the actions above by name, so renaming one means changing it here too.
        Navigation = new UINavigationActions("Horizontal", "Vertical", "Submit", "Back"),
    };
}

/// <summary>A fresh runtime with its own temporary data folder and a loaded empty scene.</summary>
public sealed class TestRuntime : IDisposable
{
    /// <summary>
    /// The default step of Tick: 60 frames make one second.
    /// </summary>
    public const float Frame = 1f / 60f;

    public TestRuntime(int seed = 1, string? assetsFolder = null)
    {
        // A new Guid for each runtime keeps tests that run side by side out of each other's files.
        DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Runtime = new EngineRuntime(new RuntimeOptions
        {
            DataFolder = DataFolder,
            AssetsFolder = assetsFolder ?? Path.Combine(DataFolder, "assets"),
            Seed = seed,
            Input = TestInput.Configuration,
        });
        // The scene must be registered before LoadNow can find it by name. Its builder adds
        // nothing.
        Runtime.Scenes.Register("Test", static _ => { });
        Runtime.Scenes.LoadNow("Test");
    }

    public EngineRuntime Runtime { get; }
    public string DataFolder { get; }
    public Scene Scene => Runtime.Scenes.Active!;
    public Logger Log => Runtime.Log;

    public void Tick(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(dt);
    }

    public SceneObject Make(string name, SceneObject? parent = null) => Scene.CreateObject(name, parent);

    public void Dispose()
    {
        // The runtime goes first, so that files it holds open are released before the folder is
        // deleted. An IOException from the delete is swallowed, since a leftover temporary folder
        // should not fail a test.
        Runtime.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Writes every hook it gets into a shared journal, tagged with its label.</summary>
public class Recorder : Component
{
    public string Label = "";
    /// <summary>
    /// Several recorders can share one list, which then shows the order across components. While it
    /// is null, hooks leave no entry.
    /// </summary>
    public List<string>? Journal;

    /// <summary>
    /// A recorder labelled "A" writes "A.Create" when it is created.
    /// </summary>
    private void Note(string what) => Journal?.Add($"{Label}.{what}");

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void OnStart() => Note("Start");
    protected internal override void OnFrame() => Note("Frame");
    protected internal override void OnLateFrame() => Note("Late");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnDestroy() => Note("Destroy");
}
