using System.Globalization;
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// One value as a file holds it: a JSON value, which has its own kind, or XML text, which is parsed on demand.
internal readonly struct TiledScalar
{
    private readonly JsonElement json;
    private readonly string? text;

    private TiledScalar(JsonElement json, string? text)
    {
        this.json = json;
        this.text = text;
    }

    public static TiledScalar Of(JsonElement value) => new(value, null);
    public static TiledScalar Of(string text) => new(default, text);

    public bool TryString(out string value)
    {
        value = text ?? (json.ValueKind == JsonValueKind.String ? json.GetString()! : "");
        return text is not null || json.ValueKind == JsonValueKind.String;
    }

    public bool TryInt(out int value)
    {
        if (text is not null) return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        value = 0;
        return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out value);
    }

    // A gid with its flip bits, as an unsigned 32-bit number.
    public bool TryGid(out uint value)
    {
        if (text is not null) return uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
        value = 0;
        return json.ValueKind == JsonValueKind.Number && json.TryGetUInt32(out value);
    }

    // Numbers outside the float range are damage, not data: every number ends up in a float.
    public bool TryNumber(out double value)
    {
        value = 0;
        bool parsed = text is not null
            ? double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            : json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out value);
        return parsed && Math.Abs(value) <= float.MaxValue;
    }

    // XML writes flags as 1 and 0 and bool properties as true and false.
    public bool TryBool(out bool value)
    {
        value = text is "1" or "true" || json.ValueKind == JsonValueKind.True;
        return text is "1" or "0" or "true" or "false" || json.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    public string Describe() => text is not null ? $"\"{Shorten(text)}\"" : Describe(json);

    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the string \"{Shorten(value.GetString()!)}\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => $"the value {value.GetRawText()}",
        _ => "null",
    };

    private static string Shorten(string value) => value.Length <= 40 ? value : value[..40] + "...";
}
