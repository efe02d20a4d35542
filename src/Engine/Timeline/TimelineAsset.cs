using Kolvane.Engine.Core;

namespace Kolvane.Engine.Timeline;

/// <summary>
/// A timeline asset: tracks over a stretch of time, authored as JSON (format: README.md beside this file) and
/// played by a <see cref="TimelinePlayer"/>. Immutable once read, so several players may share one.
/// </summary>
public sealed class TimelineAsset
{
    public TimelineAsset(string name, IReadOnlyList<TimelineTrack> tracks, double? duration = null)
    {
        Name = name;
        // Activation first, then curves, animation, sound and signals, each kind in its authored order.
        Tracks = tracks.Select((t, i) => (t, i)).OrderBy(p => p.t.ApplyOrder).ThenBy(p => p.i).Select(p => p.t).ToArray();
        Duration = duration ?? (tracks.Count == 0 ? 0d : tracks.Max(t => t.End));
    }

    public string Name { get; }
    public double Duration { get; }
    public IReadOnlyList<TimelineTrack> Tracks { get; }

    /// <summary>The timeline assets/timelines/NAME.json of the current runtime; null after one error line when it is missing or malformed.</summary>
    public static TimelineAsset? Load(string name)
    {
        EngineRuntime runtime = EngineRuntime.Current;
        string path = Path.Combine(runtime.Options.AssetsFolder, "timelines", name + ".json");
        try
        {
            return TimelineReader.Read(name, File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Timeline '{name}' cannot be read from {path}: {ex.Message}");
        }
        catch (TimelineFormatException ex)
        {
            runtime.Log.Error($"Timeline '{name}' ({path}) is malformed: {ex.Message}");
        }
        return null;
    }

    public override string ToString() => $"Timeline({Name}, {Tracks.Count} tracks, {Duration:0.##} s)";
}

public sealed class TimelineFormatException(string message) : Exception(message);
