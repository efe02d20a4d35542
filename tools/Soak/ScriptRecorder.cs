using System.Globalization;
using System.Numerics;
using System.Text;

namespace Moonblade.Soak;

/// <summary>
/// Collects button, axis and pointer changes, frame by frame in order, and writes them as a scripted input file
/// (the game's <c>--input</c> format), one frame a line, so a run can be replayed exactly. Changes are kept as
/// small records, so hours of play stay small.
/// </summary>
public sealed class ScriptRecorder
{
    private enum Kind : byte { Down, Up, Axis, Pointer }

    private readonly record struct Change(int Frame, Kind Kind, string Name, Vector2 Value, bool Held);

    private readonly List<Change> changes = new();
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private (Vector2 Position, bool Held)? pointer;

    /// <summary>Writes the axis only when its value changes (axes start at 0).</summary>
    public void Axis(int frame, string name, float value)
    {
        if (axes.GetValueOrDefault(name) == value) return;
        axes[name] = value;
        Add(new Change(frame, Kind.Axis, name, new Vector2(value, 0f), false));
    }

    public void Button(int frame, string name, bool down) => Add(new Change(frame, down ? Kind.Down : Kind.Up, name, default, false));

    /// <summary>Writes the pointer only when it moves or its button changes.</summary>
    public void Pointer(int frame, Vector2 position, bool held)
    {
        if (pointer == (position, held)) return;
        pointer = (position, held);
        Add(new Change(frame, Kind.Pointer, "", position, held));
    }

    /// <summary>The script up to and including the frame given (all of it by default).</summary>
    public string ToJson(int lastFrame = int.MaxValue)
    {
        var lines = new List<string>();
        for (int i = 0; i < changes.Count && changes[i].Frame <= lastFrame;)
        {
            int frame = changes[i].Frame, end = i;
            while (end < changes.Count && changes[end].Frame == frame) end++;
            lines.Add(Line(frame, changes.GetRange(i, end - i)));
            i = end;
        }
        return "{ \"frames\": [\n" + string.Join(",\n", lines) + " ] }\n";
    }

    private void Add(Change change)
    {
        if (changes.Count > 0 && change.Frame < changes[^1].Frame)
            throw new ArgumentException($"Changes are recorded in frame order; frame {change.Frame} comes after {changes[^1].Frame}.");
        changes.Add(change);
    }

    private static string Line(int frame, List<Change> inFrame)
    {
        var parts = new List<string> { $"\"frame\": {frame.ToString(CultureInfo.InvariantCulture)}" };
        AddNames(parts, "down", inFrame, Kind.Down);
        AddNames(parts, "up", inFrame, Kind.Up);
        // The last value of each axis in the frame is the one that holds.
        var axisValues = new SortedDictionary<string, float>(StringComparer.Ordinal);
        foreach (Change c in inFrame)
            if (c.Kind == Kind.Axis) axisValues[c.Name] = c.Value.X;
        if (axisValues.Count > 0)
            parts.Add($"\"axes\": {{ {string.Join(", ", axisValues.Select(a => $"\"{a.Key}\": {Number(a.Value)}"))} }}");
        if (inFrame.LastOrDefault(c => c.Kind == Kind.Pointer) is { Kind: Kind.Pointer } p)
            parts.Add($"\"pointer\": {{ \"x\": {Number(p.Value.X)}, \"y\": {Number(p.Value.Y)}, \"held\": {(p.Held ? "true" : "false")} }}");
        return "  { " + string.Join(", ", parts) + " }";
    }

    private static void AddNames(List<string> parts, string key, List<Change> inFrame, Kind kind)
    {
        var names = new StringBuilder();
        foreach (Change c in inFrame)
        {
            if (c.Kind != kind) continue;
            if (names.Length > 0) names.Append(", ");
            names.Append('"').Append(c.Name).Append('"');
        }
        if (names.Length > 0) parts.Add($"\"{key}\": [{names}]");
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
