/*
 * Gathers scripted input in memory and prints it at the end. Axis and Button file each change
 * under its frame through At, which makes the frame's entry on first use, and ToJson turns the
 * entries into text in frame order. Button calls may come in any frame order, but Axis compares
 * with the last value it was given, so its calls must follow the frames.
 */
using System.Globalization;

namespace Game.Tests.Levels.Golden;

/// <summary>Collects button and axis changes by frame and writes them as a scripted input file, one frame a line.</summary>
internal sealed class InputScriptWriter
{
    private readonly SortedDictionary<int, Entry> frames = new();
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);

    private sealed record Entry(List<string> Down, List<string> Up, SortedDictionary<string, float> Axes);

    /// <summary>Writes the axis only when its value changes (axes start at 0).</summary>
    public void Axis(int frame, string name, float value)
    {
        // Returning before At keeps an unchanged axis from leaving an empty frame in the output.
        if (axes.GetValueOrDefault(name) == value) return;
        axes[name] = value;
        // A second change in the same frame overwrites the first, so one value per axis is
        // written.
        At(frame).Axes[name] = value;
    }

    public void Button(int frame, string name, bool down) => (down ? At(frame).Down : At(frame).Up).Add(name);

    public string ToJson()
    {
        var lines = frames.Select(p =>
        {
            var parts = new List<string> { $"\"frame\": {p.Key.ToString(CultureInfo.InvariantCulture)}" };
            if (p.Value.Down.Count > 0) parts.Add($"\"down\": [{Names(p.Value.Down)}]");
            if (p.Value.Up.Count > 0) parts.Add($"\"up\": [{Names(p.Value.Up)}]");
            if (p.Value.Axes.Count > 0)
                parts.Add($"\"axes\": {{ {string.Join(", ", p.Value.Axes.Select(a => $"\"{a.Key}\": {a.Value.ToString(CultureInfo.InvariantCulture)}"))} }}");
            return "  { " + string.Join(", ", parts) + " }";
        });
        return "{ \"frames\": [\n" + string.Join(",\n", lines) + " ] }\n";
    }

    /// <summary>
    /// Names go between the quotes unescaped, so they must hold no quote or backslash.
    /// </summary>
    private static string Names(List<string> buttons) => string.Join(", ", buttons.Select(b => $"\"{b}\""));

    private Entry At(int frame)
    {
        if (!frames.TryGetValue(frame, out Entry? entry)) frames[frame] = entry = new Entry(new(), new(), new(StringComparer.Ordinal));
        return entry;
    }
}
