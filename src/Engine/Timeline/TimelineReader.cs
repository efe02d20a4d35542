/*
 * Turns the JSON text of a timeline into a TimelineAsset, checking values as it goes. Read walks
 * the track list and hands each entry to ReadTrack, which chooses by kind how to build it, using
 * Items for lists and Curve for keyed channels. The small readers at the end check single fields.
 * A mistake is thrown as TimelineFormatException deep down, and each level it passes through puts
 * its own place in front, so the message reads from track to key to field.
 */
using System.Numerics;
using System.Text.Json;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;

namespace Kolvane.Engine.Timeline;

/// <summary>Reads the JSON form of a timeline, saying exactly where a mistake is: which track, which key, which field.</summary>
public static class TimelineReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// TimelineAsset.Load catches the TimelineFormatException thrown here, logs it and returns
    /// null. The first mistake ends the reading, so no partly read timeline is returned.
    /// </summary>
    public static TimelineAsset Read(string name, ReadOnlyMemory<byte> json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            // The parser counts lines from 0, hence the 1 added; only the first line of its
            // message is kept so the error stays on one line.
            throw new TimelineFormatException($"not JSON at line {ex.LineNumber + 1}: {ex.Message.Split('\n')[0]}");
        }
        // Elements are views into the document and cannot be read once it is disposed, so tracks
        // must take their values out before this block ends.
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new TimelineFormatException("the file is not a JSON object");
            double? duration = root.TryGetProperty("duration", out JsonElement d) ? NonNegative(d, "duration") : null;
            if (!root.TryGetProperty("tracks", out JsonElement tracks) || tracks.ValueKind != JsonValueKind.Array)
                throw new TimelineFormatException("it has no 'tracks' list");
            var read = new List<TimelineTrack>();
            int index = 0;
            foreach (JsonElement track in tracks.EnumerateArray())
            {
                // An entry that is not an object gets an empty kind here; the first property
                // lookup in ReadTrack then throws InvalidOperationException, which is reported
                // below with the track's index.
                string kind = track.ValueKind == JsonValueKind.Object && track.TryGetProperty("kind", out JsonElement k) ? k.GetString() ?? "" : "";
                string where = $"track {index} ('{kind}')";
                try
                {
                    read.AddRange(ReadTrack(track, kind));
                }
                catch (TimelineFormatException ex)
                {
                    throw new TimelineFormatException($"{where}: {ex.Message}");
                }
                catch (InvalidOperationException ex)
                {
                    // JsonElement's getters throw this when the value is of another type, such as
                    // a number for 'target' or a text for 'loop'. Items does not catch it, so the
                    // message names the track but not the clip or event.
                    throw new TimelineFormatException($"{where}: a field has the wrong kind of value ({ex.Message})");
                }
                index++;
            }
            var timeline = new TimelineAsset(name, read, duration);
            // A given duration may be longer than the tracks, leaving a hold at the end, but not
            // shorter: 4 with a track ending at 5 is refused. Without one, the asset takes the
            // latest track end.
            if (duration is { } given && read.Any(t => t.End > given))
                throw new TimelineFormatException($"'duration' {given} ends before the tracks do ({read.Max(t => t.End)})");
            return timeline;
        }
    }

    /// <summary>
    /// Returns a sequence because one entry may become two tracks. It is not an iterator: the
    /// tracks are built before it returns, so their errors surface inside the caller's try.
    /// </summary>
    private static IEnumerable<TimelineTrack> ReadTrack(JsonElement track, string kind)
    {
        string target = track.TryGetProperty("target", out JsonElement t) ? t.GetString() ?? "" : "";
        switch (kind)
        {
            case "activation":
                return [new ActivationTrack(target, Items(track, "clips", RangeOf))];
            case "animation":
                return [new AnimationTrack(target, Items(track, "clips", c => new StateRange(RangeOf(c), Text(c, "state"))))];
            case "position": return [Curve(track, target, CurveChannel.Position, "value")!];
            case "rotation": return [Curve(track, target, CurveChannel.Rotation, "value")!];
            case "scale": return [Curve(track, target, CurveChannel.Scale, "value")!];
            case "color": return [Curve(track, target, CurveChannel.Color, "value")!];
            case "alpha": return [Curve(track, target, CurveChannel.Alpha, "value")!];
            case "camera":
                // One camera entry drives two channels from a shared key list. Keys that carry
                // only 'size' make the position curve null, and it is dropped below; if both are
                // null the entry is refused.
                TimelineTrack?[] camera = [Curve(track, target, CurveChannel.Position, "position", optional: true), Curve(track, target, CurveChannel.CameraSize, "size", optional: true)];
                if (camera.All(c => c is null)) throw new TimelineFormatException("its keys have neither 'position' nor 'size'");
                return camera.OfType<TimelineTrack>();
            case "audio":
                // No target is passed on, since AudioBinding plays through a source on the
                // player's own object.
                AudioGroup group = track.TryGetProperty("group", out JsonElement g) ? Named<AudioGroup>(g, "group") : AudioGroup.Sfx;
                return [new AudioTrack(group, Items(track, "clips", SoundOf))];
            case "signal":
                (double, ClipEvent)[] signals = Items(track, "events", SignalOf);
                // Events may be authored in any order, but SignalBinding calls them in list order,
                // so they are sorted by time here.
                Array.Sort(signals, static (a, b) => a.Item1.CompareTo(b.Item1));
                return [new SignalTrack(target, signals)];
            default:
                throw new TimelineFormatException("'kind' is none of activation, animation, position, rotation, scale, color, alpha, camera, audio, signal");
        }
    }

    /// <summary>
    /// Reads each entry of a list field with the given reader and adds its place to any format
    /// error, giving for example "clips[2]: it has no 'start'". A missing list is an error, while
    /// an empty one gives an empty array.
    /// </summary>
    private static T[] Items<T>(JsonElement track, string field, Func<JsonElement, T> read)
    {
        if (!track.TryGetProperty(field, out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw new TimelineFormatException($"it has no '{field}' list");
        var items = new List<T>();
        int i = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            try
            {
                if (item.ValueKind != JsonValueKind.Object) throw new TimelineFormatException("it is not an object");
                items.Add(read(item));
            }
            catch (TimelineFormatException ex)
            {
                throw new TimelineFormatException($"{field}[{i}]: {ex.Message}");
            }
            i++;
        }
        return items.ToArray();
    }

    private static TimeRange RangeOf(JsonElement c)
    {
        double start = NonNegative(Field(c, "start"), "start");
        double end = NonNegative(Field(c, "end"), "end");
        // Equal times are refused too, so a range has a length above zero.
        if (end <= start) throw new TimelineFormatException($"'end' {end} is not after 'start' {start}");
        return new TimeRange(start, end);
    }

    private static SoundRange SoundOf(JsonElement c)
    {
        double start = NonNegative(Field(c, "start"), "start");
        // Without an end a sound plays out; a looping one goes on to the timeline's end.
        double end = c.TryGetProperty("end", out JsonElement e) ? NonNegative(e, "end") : double.PositiveInfinity;
        // A missing end is infinity by now and passes for any start.
        if (end <= start) throw new TimelineFormatException($"'end' {end} is not after 'start' {start}");
        float volume = c.TryGetProperty("volume", out JsonElement v) ? (float)Number(v, "volume") : 1f;
        if (!(volume is >= 0f and <= 1f)) throw new TimelineFormatException($"'volume' {volume} is not from 0 to 1");
        bool loop = c.TryGetProperty("loop", out JsonElement l) && l.GetBoolean();
        return new SoundRange(new TimeRange(start, end), Text(c, "sound"), volume, loop);
    }

    private static (double, ClipEvent) SignalOf(JsonElement c)
    {
        double time = NonNegative(Field(c, "time"), "time");
        string call = Text(c, "call");
        ClipEventArgument argument = ClipEventArgument.None;
        // At most one argument is taken: 'int' wins over 'float', and 'float' over 'string'. With
        // none of them the call has no argument.
        if (c.TryGetProperty("int", out JsonElement i)) argument = ClipEventArgument.Of(i.GetInt32());
        else if (c.TryGetProperty("float", out JsonElement f)) argument = ClipEventArgument.Of((float)Number(f, "float"));
        else if (c.TryGetProperty("string", out JsonElement s)) argument = ClipEventArgument.Of(s.GetString() ?? "");
        return (time, new ClipEvent(0f, call, argument));
    }

    /// <summary>A curve of one channel from the keys' <paramref name="field"/>; with <paramref name="optional"/>, keys without it are left out.</summary>
    private static CurveTrack? Curve(JsonElement track, string target, CurveChannel channel, string field, bool optional = false)
    {
        // Zero until a key has been read; after that, the count which later keys must match.
        int components = 0;
        var keys = new List<CurveKey>();
        int index = 0;
        foreach ((double time, JsonElement key) in Items(track, "keys", k => (NonNegative(Field(k, "time"), "time"), k)))
        {
            // The index also counts keys that are skipped, so it gives the key's place in the
            // authored list.
            string where = $"keys[{index++}]";
            if (!key.TryGetProperty(field, out JsonElement value))
            {
                if (optional) continue;
                // This is thrown outside the try below, so it has to add the key's place itself.
                throw new TimelineFormatException($"{where}: it has no '{field}'");
            }
            try
            {
                Easing ease = key.TryGetProperty("ease", out JsonElement e) ? Named<Easing>(e, "ease") : Easing.Linear;
                (Vector4 v, int n) = ValueOf(value, channel, field);
                // The count holds for the whole track, and CurveBinding uses it to decide whether
                // z is written, so [1, 2] followed by [1, 2, 3] is refused.
                if (components != 0 && n != components) throw new TimelineFormatException($"'{field}' has {n} numbers where the keys before had {components}");
                components = n;
                // Keys are checked rather than sorted. Two keys at the same time are accepted.
                if (keys.Count > 0 && time < keys[^1].Time) throw new TimelineFormatException($"its time {time} comes before the key before it");
                keys.Add(new CurveKey(time, v, ease));
            }
            catch (TimelineFormatException ex)
            {
                throw new TimelineFormatException($"{where}: {ex.Message}");
            }
        }
        if (keys.Count == 0)
        {
            if (optional) return null;
            throw new TimelineFormatException("it has no keys");
        }
        return new CurveTrack(target, channel, components, keys.ToArray());
    }

    /// <summary>
    /// Packs a key's value into a vector and says how many of its numbers were authored. Unused
    /// places are 0, so the count is what tells a position [1, 2] from [1, 2, 0].
    /// </summary>
    private static (Vector4 Value, int Components) ValueOf(JsonElement value, CurveChannel channel, string field)
    {
        switch (channel)
        {
            case CurveChannel.Color when value.ValueKind == JsonValueKind.String:
                try
                {
                    return (Core.Color.FromHex(value.GetString()!).ToVector4(), 4);
                }
                catch (FormatException ex)
                {
                    throw new TimelineFormatException(ex.Message);
                }
            case CurveChannel.Scale when value.ValueKind == JsonValueKind.Number:
                float uniform = (float)Number(value, field);
                // A single number scales x and y alike and reports two components, so 2 becomes
                // (2, 2) and the object's own z scale is kept.
                return (new Vector4(uniform, uniform, 0f, 0f), 2);
            case CurveChannel.Rotation or CurveChannel.Alpha or CurveChannel.CameraSize:
                return (new Vector4((float)Number(value, field), 0f, 0f, 0f), 1);
        }
        // Positions come here, as do colours not written as text and scales not written as one
        // number.
        if (value.ValueKind != JsonValueKind.Array) throw new TimelineFormatException($"'{field}' is not a list of numbers");
        float[] n = value.EnumerateArray().Select(x => (float)Number(x, field)).ToArray();
        (int min, int max) = channel == CurveChannel.Color ? (4, 4) : (2, 3);
        // Colours need exactly four numbers, alpha included; positions and scales take two or
        // three.
        if (n.Length < min || n.Length > max)
            throw new TimelineFormatException($"'{field}' has {n.Length} numbers, not {(min == max ? $"{min}" : $"{min} or {max}")}");
        return (new Vector4(n[0], n[1], n.Length > 2 ? n[2] : 0f, n.Length > 3 ? n[3] : 0f), n.Length);
    }

    private static JsonElement Field(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out JsonElement value) ? value : throw new TimelineFormatException($"it has no '{name}'");

    private static string Text(JsonElement obj, string name)
    {
        JsonElement value = Field(obj, name);
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // An empty text is refused like a missing one, so sound, state and operation names have at
        // least one character.
        return string.IsNullOrEmpty(text) ? throw new TimelineFormatException($"'{name}' is not a text") : text;
    }

    private static double Number(JsonElement value, string what)
    {
        // The type is tested first because GetDouble throws on anything but a number; the finite
        // test refuses literals too large for a double.
        if (value.ValueKind != JsonValueKind.Number || !double.IsFinite(value.GetDouble()))
            throw new TimelineFormatException($"'{what}' is not a number");
        return value.GetDouble();
    }

    private static double NonNegative(JsonElement value, string what)
    {
        double n = Number(value, what);
        return n >= 0d ? n : throw new TimelineFormatException($"'{what}' {n} is negative");
    }

    private static T Named<T>(JsonElement value, string what) where T : struct, Enum
    {
        // TryParse also accepts digits in a text, even for a value the enum lacks, so IsDefined is
        // needed to refuse those.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(value.GetString(), ignoreCase: true, out T parsed) && Enum.IsDefined(parsed))
            return parsed;
        throw new TimelineFormatException($"'{what}' {value.GetRawText()} is none of {string.Join(", ", Enum.GetNames<T>())}");
    }
}
