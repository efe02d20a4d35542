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
    /// <summary>Far more than hours of recorded play; a file beyond it is not an input script.</summary>
    public const int MaxFileBytes = 32 << 20;

    private readonly Dictionary<int, Entry> byFrame;
    private int frame;

    private InputScript(Dictionary<int, Entry> byFrame) => this.byFrame = byFrame;

    public sealed record Entry(string[] Down, string[] Up, Dictionary<string, float> Axes, (Vector2 Position, bool Held)? Pointer);

    /// <summary>
    /// An empty script gives -1, which no entry can have because Parse refuses negative frame
    /// numbers.
    /// </summary>
    public int LastFrame => byFrame.Count == 0 ? -1 : byFrame.Keys.Max();

    public void Apply(InputSystem input)
    {
        // A frame without an entry changes nothing, since InputSystem keeps the scripted state it
        // was last given.
        if (byFrame.TryGetValue(frame, out Entry? e))
        {
            foreach (string b in e.Down) input.SetScriptedButton(b, true);
            // Releases come after presses, so a name in both lists of one frame ends up released.
            foreach (string b in e.Up) input.SetScriptedButton(b, false);
            foreach ((string axis, float value) in e.Axes) input.SetScriptedAxis(axis, value);
            if (e.Pointer is { } p) input.SetScriptedPointer(p.Position, p.Held);
        }
        // Counts frames without an entry too; otherwise later entries would play early. A second
        // call within one frame would shift the rest of the recording.
        frame++;
    }

    /// <summary>
    /// Reads a script file. Whatever is wrong with it (missing, a folder, unreadable, longer than
    /// <see cref="MaxFileBytes"/>, malformed) throws <see cref="FormatException"/> naming the file; no more than that
    /// is ever read, so a device or a huge file cannot hang the run or fill the memory.
    /// </summary>
    public static InputScript Load(string path) => Parse(ReadBounded(path), path);

    private static string ReadBounded(string path)
    {
        if (Directory.Exists(path)) throw new FormatException($"{path}: is a folder, not an input script.");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = new MemoryStream();
            byte[] chunk = new byte[81920];
            for (int read; (read = stream.Read(chunk, 0, chunk.Length)) > 0;)
            {
                if (bytes.Length + read > MaxFileBytes)
                    throw new FormatException($"{path}: holds more than {MaxFileBytes >> 20} MiB, more than an input script ever does.");
                bytes.Write(chunk, 0, read);
            }
            return System.Text.Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{path}: cannot be read: {ex.Message}", ex);
        }
    }

    /// <summary>Reads a script; a malformed one throws <see cref="FormatException"/> naming the file and what is wrong, and nothing else.</summary>
    public static InputScript Parse(string json, string fileName)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("frames", out JsonElement frames)
                || frames.ValueKind != JsonValueKind.Array)
                throw new FormatException($"{fileName}: expected an object with a \"frames\" array.");
            var byFrame = new Dictionary<int, Entry>();
            foreach (JsonElement f in frames.EnumerateArray())
            {
                if (f.ValueKind != JsonValueKind.Object)
                    throw new FormatException($"{fileName}: every entry of \"frames\" must be an object.");
                if (!f.TryGetProperty("frame", out JsonElement n) || n.ValueKind != JsonValueKind.Number || !n.TryGetInt32(out int index) || index < 0)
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

    /// <summary>
    /// Button lists are concatenated, while for axes and the pointer the later entry wins. If a
    /// sets Horizontal to 1 and b sets it to 0, the result is 0; a pointer missing from b leaves
    /// the one from a.
    /// </summary>
    private static Entry Merge(Entry a, Entry b) =>
        new([.. a.Down, .. b.Down], [.. a.Up, .. b.Up], new Dictionary<string, float>(a.Axes.Concat(b.Axes).GroupBy(p => p.Key).Select(g => g.Last())), b.Pointer ?? a.Pointer);

    private static string[] Names(JsonElement f, string key, string fileName)
    {
        if (!f.TryGetProperty(key, out JsonElement list)) return [];
        if (list.ValueKind != JsonValueKind.Array) throw new FormatException($"{fileName}: \"{key}\" must be an array of button names.");
        // ToArray runs the query here, so a bad name throws during parsing and the strings are
        // read before the JsonDocument is disposed.
        return list.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new FormatException($"{fileName}: button names in \"{key}\" must be strings.")).ToArray();
    }

    private static Dictionary<string, float> Axes(JsonElement f, string fileName)
    {
        var axes = new Dictionary<string, float>(StringComparer.Ordinal);
        if (!f.TryGetProperty("axes", out JsonElement obj)) return axes;
        if (obj.ValueKind != JsonValueKind.Object) throw new FormatException($"{fileName}: \"axes\" must be an object of axis values.");
        foreach (JsonProperty p in obj.EnumerateObject())
        {
            axes[p.Name] = Math.Clamp(Number(p.Value, $"axis \"{p.Name}\"", fileName), -1f, 1f);
        }
        return axes;
    }

    private static (Vector2, bool)? Pointer(JsonElement f, string fileName)
    {
        if (!f.TryGetProperty("pointer", out JsonElement p)) return null;
        if (p.ValueKind != JsonValueKind.Object || !p.TryGetProperty("x", out JsonElement x) || !p.TryGetProperty("y", out JsonElement y))
            throw new FormatException($"{fileName}: \"pointer\" needs numbers \"x\" and \"y\".");
        bool held = p.TryGetProperty("held", out JsonElement h) && h.ValueKind == JsonValueKind.True;
        return (new Vector2(Number(x, "pointer \"x\"", fileName), Number(y, "pointer \"y\"", fileName)), held);
    }

    /// <summary>A finite number: one too large for a float would reach the game as infinity.</summary>
    private static float Number(JsonElement value, string what, string fileName) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"{fileName}: {what} must be a number.");
}
