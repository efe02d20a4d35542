using System.Numerics;
using System.Text.Json;
using Kolvane.Engine.Input;

namespace Kolvane.Engine.Hosting;

/// <summary>
/// Recorded input: per frame (0-based), the buttons that went down or up, axis values and the pointer.
/// Buttons stay held and axes keep their value until a later entry changes them.
/// <code>
/// { "frames": [
///   { "frame": 0,  "axes": { "Steer": 1 } },
///   { "frame": 30, "down": ["Leap"] },
///   { "frame": 34, "up": ["Leap"], "pointer": { "x": 640, "y": 360, "held": true } } ] }
/// </code>
/// </summary>
public sealed class InputScript : IInputScript
{
    private readonly Dictionary<int, Entry> byFrame;
    private int frame;

    private InputScript(Dictionary<int, Entry> byFrame) => this.byFrame = byFrame;

    public sealed record Entry(string[] Down, string[] Up, Dictionary<string, float> Axes, (Vector2 Position, bool Held)? Pointer);

    public int LastFrame => byFrame.Count == 0 ? -1 : byFrame.Keys.Max();

    public void Apply(InputSystem input)
    {
        if (byFrame.TryGetValue(frame, out Entry? e))
        {
            foreach (string b in e.Down) input.SetScriptedButton(b, true);
            foreach (string b in e.Up) input.SetScriptedButton(b, false);
            foreach ((string axis, float value) in e.Axes) input.SetScriptedAxis(axis, value);
            if (e.Pointer is { } p) input.SetScriptedPointer(p.Position, p.Held);
        }
        frame++;
    }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads a script; a malformed one throws <see cref="FormatException"/> naming the file and what is wrong.</summary>
    public static InputScript Parse(string json, string fileName)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (!doc.RootElement.TryGetProperty("frames", out JsonElement frames) || frames.ValueKind != JsonValueKind.Array)
                throw new FormatException($"{fileName}: expected an object with a \"frames\" array.");
            var byFrame = new Dictionary<int, Entry>();
            foreach (JsonElement f in frames.EnumerateArray())
            {
                if (!f.TryGetProperty("frame", out JsonElement n) || !n.TryGetInt32(out int index) || index < 0)
                    throw new FormatException($"{fileName}: every entry needs a \"frame\" number of 0 or more.");
                var entry = new Entry(Names(f, "down", fileName), Names(f, "up", fileName), Axes(f, fileName), Pointer(f, fileName));
                byFrame[index] = byFrame.TryGetValue(index, out Entry? earlier) ? Merge(earlier, entry) : entry;
            }
            return new InputScript(byFrame);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"{fileName}: not valid JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
    }

    private static Entry Merge(Entry a, Entry b) =>
        new([.. a.Down, .. b.Down], [.. a.Up, .. b.Up], new Dictionary<string, float>(a.Axes.Concat(b.Axes).GroupBy(p => p.Key).Select(g => g.Last())), b.Pointer ?? a.Pointer);

    private static string[] Names(JsonElement f, string key, string fileName)
    {
        if (!f.TryGetProperty(key, out JsonElement list)) return [];
        if (list.ValueKind != JsonValueKind.Array) throw new FormatException($"{fileName}: \"{key}\" must be an array of button names.");
        return list.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new FormatException($"{fileName}: button names in \"{key}\" must be strings.")).ToArray();
    }

    private static Dictionary<string, float> Axes(JsonElement f, string fileName)
    {
        var axes = new Dictionary<string, float>(StringComparer.Ordinal);
        if (!f.TryGetProperty("axes", out JsonElement obj)) return axes;
        if (obj.ValueKind != JsonValueKind.Object) throw new FormatException($"{fileName}: \"axes\" must be an object of axis values.");
        foreach (JsonProperty p in obj.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number) throw new FormatException($"{fileName}: axis \"{p.Name}\" must be a number.");
            axes[p.Name] = Math.Clamp(p.Value.GetSingle(), -1f, 1f);
        }
        return axes;
    }

    private static (Vector2, bool)? Pointer(JsonElement f, string fileName)
    {
        if (!f.TryGetProperty("pointer", out JsonElement p)) return null;
        if (p.ValueKind != JsonValueKind.Object || !p.TryGetProperty("x", out JsonElement x) || !p.TryGetProperty("y", out JsonElement y)
            || x.ValueKind != JsonValueKind.Number || y.ValueKind != JsonValueKind.Number)
            throw new FormatException($"{fileName}: \"pointer\" needs numbers \"x\" and \"y\".");
        bool held = p.TryGetProperty("held", out JsonElement h) && h.ValueKind == JsonValueKind.True;
        return (new Vector2(x.GetSingle(), y.GetSingle()), held);
    }
}
