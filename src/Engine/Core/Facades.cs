/*
 * Forwards static calls from game code to the services of the runtime current on the calling
 * thread. The runtime is looked up anew on each call and nothing is cached, so MakeCurrent
 * redirects later calls at once. Members that go through EngineRuntime.Current throw
 * InvalidOperationException when the thread has no runtime; logging falls back to the error
 * console instead.
 */
using System.Numerics;

namespace Kolvane.Engine.Core;

// Short static doors to the runtime current on this thread, so game code reads plainly.

public static class GameTime
{
    private static GameClock Clock => EngineRuntime.Current.Clock;

    /// <summary>Scaled frame time; inside physics-step hooks, the physics step length.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    /// <summary>
    /// Ignores TimeScale and keeps the frame's value inside physics steps, but is still limited to
    /// the clock's MaxFrameTime.
    /// </summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float PhysicsStep => Clock.PhysicsStep;
    /// <summary>
    /// Advances once per frame, before the physics steps, so steps run in the same frame all read
    /// the same value.
    /// </summary>
    public static float Time => Clock.Time;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    /// <summary>
    /// A new scale takes effect at the next BeginFrame, as this frame's delta is already computed.
    /// At 0.5 a 0.02 s frame gives a delta of 0.01; at 0 scaled time and physics stand still while
    /// unscaled time runs on. Negative, NaN and infinite values throw.
    /// </summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}

public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        // Uses CurrentOrNull, not Current, so logging before a runtime exists or after its
        // disposal prints a line instead of throwing.
        if (EngineRuntime.CurrentOrNull is { } rt) rt.Log.Write(level, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}

public static class Rng
{
    public static int Range(int min, int maxExclusive) => EngineRuntime.Current.Random.Range(min, maxExclusive);
    /// <summary>
    /// The argument types pick the overload: Range(0, 3) calls the int version, while one float
    /// argument, as in Range(0, 3f), is enough to call this one.
    /// </summary>
    public static float Range(float min, float max) => EngineRuntime.Current.Random.Range(min, max);
    public static float Value => EngineRuntime.Current.Random.Value;
    /// <summary>
    /// Needs no current runtime, and the runtime's random source plays no part in the result.
    /// </summary>
    public static float Perlin(float x, float y) => PerlinNoise.Sample(x, y);
}

public static class Prefs
{
    /// <summary>
    /// The store reads its path from the runtime's DataFolder, so runtimes with different folders
    /// use different preference files.
    /// </summary>
    private static Preferences P => EngineRuntime.Current.Preferences;
    public static bool HasKey(string key) => P.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => P.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => P.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => P.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => P.SetInt(key, value);
    public static void SetFloat(string key, float value) => P.SetFloat(key, value);
    public static void SetString(string key, string value) => P.SetString(key, value);
    public static void DeleteKey(string key) => P.DeleteKey(key);
    public static void Save() => P.Save();
}

public static class Assets
{
    public static T? Load<T>(string name) where T : DataAsset => EngineRuntime.Current.Resources.Load<T>(name);
    public static string PersistentDataPath => EngineRuntime.Current.Options.DataFolder;
    public static string AssetsFolder => EngineRuntime.Current.Options.AssetsFolder;
}

public static class SceneLoader
{
    private static SceneManager M => EngineRuntime.Current.Scenes;
    public static bool Load(string name) => M.Load(name);
    public static bool Load(int buildIndex) => M.Load(buildIndex);
    public static SceneLoadOperation LoadAsync(string name) => M.LoadAsync(name);
    public static string ActiveName => M.ActiveName;
    public static int ActiveIndex => M.ActiveIndex;
    public static bool IsRegistered(string name) => M.IsRegistered(name);
}

public static class Layers
{
    private static LayerTable T => EngineRuntime.Current.Layers;
    public static int IndexOf(string name) => T.IndexOf(name);
    public static string NameOf(int layer) => T.NameOf(layer);
    /// <summary>
    /// Names on layers 0 and 3 give bits 1 | 8 = 9. An unknown name throws KeyNotFoundException,
    /// unlike IndexOf, which returns -1; no names give an empty mask.
    /// </summary>
    public static LayerMask Mask(params string[] names) => T.Mask(names);
}

public static class SceneSearch
{
    /// <summary>
    /// Null also when no scene is active, so callers can't tell that case from a search without a
    /// match.
    /// </summary>
    public static T? FindFirst<T>(bool activeOnly = true) where T : class =>
        EngineRuntime.Current.Scenes.Active?.FindFirst<T>(activeOnly);

    public static SceneObject? FindWithTag(string tag) => EngineRuntime.Current.Scenes.Active?.FindWithTag(tag);

    public static SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        template.Clone(position, rotation, parent);
}
