using Kolvane.Engine.Input;

namespace Kolvane.Engine.Core;

/// <summary>How a runtime is set up; everything the engine must know of the game running in it comes in here.</summary>
public sealed record RuntimeOptions
{
    public AppIdentity App { get; init; } = AppIdentity.Unnamed;
    /// <summary>Folder holding data/, levels/ and fonts/.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>Where preferences, saves and the log live; tests use a temporary folder.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "engine-runtime");
    /// <summary>The game's font, a file in the assets' fonts/ folder; without one text falls back to a system font.</summary>
    public string? FontFile { get; init; }
    /// <summary>The named buttons and axes the game reads, and which of them drive the UI.</summary>
    public InputConfiguration Input { get; init; } = InputConfiguration.Empty;
    /// <summary>The game's own features that the desktop's house advertisements present, in turn.</summary>
    public IReadOnlyList<string> HouseAdFeatures { get; init; } = [];
    public int Seed { get; init; } = 1;
    public bool LogToConsole { get; init; }
    public bool LogToFile { get; init; }
}

/// <summary>
/// All engine state: scenes, clock, routines, resources, preferences, randomness, input and the modules.
/// The static facades read the runtime current on this thread, so tests can run several side by side.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    /// <summary>
    /// Each thread has its own slot, which starts as null, so a worker thread sees no runtime until
    /// one is made current there.
    /// </summary>
    [ThreadStatic] private static EngineRuntime? current;

    private readonly List<EngineModule> modules = new();
    // A module's place in this array is its type's number (ModuleSlot): facades ask for modules on every ray and
    // every query, and an array read is much cheaper than hashing the type.
    private EngineModule?[] modulesBySlot = new EngineModule?[16];
    private readonly FileLogSink? fileLog;

    public EngineRuntime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Clock = new GameClock();
        Log = new Logger(() => Clock.FrameCount);
        if (Options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        if (Options.LogToFile)
        {
            fileLog = new FileLogSink(Path.Combine(Options.DataFolder, "Logs", Options.App.LogFileName));
            Log.AddSink(fileLog);
        }
        Layers = new LayerTable();
        Random = new RandomSource(Options.Seed);
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneManager(this);
        Scenes.Unloading += OnSceneUnloading;
        Resources = new ResourceStore(Path.Combine(Options.AssetsFolder, "data"), Log);
        Preferences = new Preferences(Path.Combine(Options.DataFolder, "preferences.json"), Log);
        Input = new InputSystem(Options.Input, Log);
        MakeCurrent();
    }

    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine runtime is current on this thread.");
    public static EngineRuntime? CurrentOrNull => current;

    public RuntimeOptions Options { get; }
    public GameClock Clock { get; }
    public Logger Log { get; }
    public LayerTable Layers { get; }
    public RandomSource Random { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }
    public Preferences Preferences { get; }
    public InputSystem Input { get; }
    internal RoutineScheduler Routines { get; }
    internal HookRegistry Hooks { get; } = new();
    internal DestructionQueue Destruction { get; } = new();
    internal PoseChangeLog PoseChanges { get; } = new();

    /// <summary>
    /// A run that must repeat exactly, frame for frame (fixed frame time, scripted input): what waits on a worker
    /// thread (a clip's first picture, a level's map and music) waits within the frame, so a worker's speed never shows.
    /// </summary>
    public bool Repeatable { get; set; }

    public void MakeCurrent() => current = this;

    /// <summary>The module of the type, made and registered on first use.</summary>
    public T Module<T>() where T : EngineModule, new() => ModuleIfPresent<T>() ?? MakeModule<T>();

    public T? ModuleIfPresent<T>() where T : EngineModule
    {
        int slot = ModuleSlot<T>.Number;
        EngineModule?[] slots = modulesBySlot;
        return (uint)slot < (uint)slots.Length ? (T?)slots[slot] : null;
    }

    private T MakeModule<T>() where T : EngineModule, new()
    {
        var made = new T { Runtime = this };
        int slot = ModuleSlot<T>.Number;
        if (slot >= modulesBySlot.Length) Array.Resize(ref modulesBySlot, Math.Max(slot + 1, 2 * modulesBySlot.Length));
        modulesBySlot[slot] = made;
        modules.Add(made);
        modules.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return made;
    }

    /// <summary>A number for each module type, the same in every runtime of the process.</summary>
    private static class ModuleSlot<T> where T : EngineModule
    {
        public static readonly int Number = ModuleSlots.Next();
    }

    /// <summary>
    /// One frame: input, physics steps, frame hooks, routines, animators, late-frame hooks, tweens,
    /// destruction, scene changes. Drawing is the host's, after this returns.
    /// </summary>
    public void Tick(float unscaledDelta)
    {
        MakeCurrent();
        Clock.BeginFrame(unscaledDelta);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        Hooks.RunPendingStarts();
        for (int i = 0; i < modules.Count; i++) Guard(modules[i], static (m, _) => m.AfterInput());

        int steps = Clock.TakePhysicsSteps();
        for (int i = 0; i < steps; i++) RunPhysicsStep();

        Hooks.RunPendingStarts();
        Hooks.RunFrame();
        Routines.ResumeAfterFrame();
        for (int i = 0; i < modules.Count; i++) Guard(modules[i], static (m, rt) => m.Animate(rt.Clock.FrameDeltaTime));
        Hooks.RunLateFrame();
        for (int i = 0; i < modules.Count; i++) Guard(modules[i], static (m, rt) => m.Tween(rt.Clock.FrameDeltaTime, rt.Clock.UnscaledDeltaTime));
        Destruction.Process(Clock.FrameDeltaTime);
        Scenes.ProcessEndOfFrame();
        for (int i = 0; i < modules.Count; i++) Guard(modules[i], static (m, _) => m.EndFrame());
    }

    private void RunPhysicsStep()
    {
        // From here to ExitPhysicsStep the clock's DeltaTime reads as the step length. The finally
        // ends that mode even on a throw, or frame hooks would read the wrong delta.
        Clock.EnterPhysicsStep();
        try
        {
            Hooks.RunPhysicsStep();
            for (int i = 0; i < modules.Count; i++) Guard(modules[i], static (m, rt) => m.PhysicsStep(rt.Clock.PhysicsStep));
            Routines.ResumeAfterPhysicsStep();
        }
        finally
        {
            Clock.ExitPhysicsStep();
        }
    }

    /// <summary>
    /// Keeps one failing module from stopping the frame: the exception is logged and the caller's
    /// loop goes on. The runtime is passed in so the phase lambdas can be static and capture
    /// nothing.
    /// </summary>
    private void Guard(EngineModule module, Action<EngineModule, EngineRuntime> phase)
    {
        try
        {
            phase(module, this);
        }
        catch (Exception ex)
        {
            Log.Error($"Engine module {module.GetType().Name} failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        }
    }

    private void OnSceneUnloading(Scene scene)
    {
        foreach (EngineModule m in modules) m.SceneUnloading(scene);
    }

    /// <summary>Unloads the scene (running every destruction hook), lets the modules go, and releases the log file.</summary>
    public void Dispose()
    {
        MakeCurrent();
        Scenes.UnloadActive();
        Destruction.Clear();
        for (int i = 0; i < modules.Count; i++) Guard(modules[i], static (m, _) => m.RuntimeDisposing());
        fileLog?.Dispose();
        if (current == this) current = null;
    }
}

/// <summary>Numbers the module types for the runtimes' module arrays: one count for the process, as types are, safe when runtimes on several threads ask at once.</summary>
internal static class ModuleSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
