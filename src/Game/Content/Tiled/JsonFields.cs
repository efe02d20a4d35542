/*
 * Wraps a JSON object together with its location in the level, so that a bad field is reported
 * with its place. The typed getters go through Find, which decides whether a field is present, and
 * then check its kind. What an absent field gives (a default, null, nothing or an error) depends
 * on the getter. The JsonDocument behind the element must not be disposed while fields are read.
 */
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// Typed reads of one JSON object's fields; a wrong kind of value is a LevelFormatException naming the field.
// A field set to null counts as absent.
internal readonly struct JsonFields
{
    private readonly JsonElement element;

    public JsonFields(JsonElement element, LevelLocation at, string what)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw at.Error($"{what} must be a JSON object, found {Kind(element)}");
        this.element = element;
        At = at;
    }

    /// <summary>
    /// Skips the kind check, since With passes on an element that has already been through it.
    /// </summary>
    private JsonFields(JsonElement element, LevelLocation at)
    {
        this.element = element;
        At = at;
    }

    public LevelLocation At { get; }

    // The same fields, reporting errors at a more precise location once it is known.
    public JsonFields With(LevelLocation at) => new(element, at);

    /// <summary>
    /// Names match by exact case, and the last of several fields with the same name wins.
    /// </summary>
    public JsonElement? Find(string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public bool Has(string name) => Find(name) is not null;

    public int RequireInt(string name) => Find(name) is { } v ? AsInt(v, name) : throw Missing(name);
    public int Int(string name, int defaultValue) => Find(name) is { } v ? AsInt(v, name) : defaultValue;

    public float Float(string name, float defaultValue) => Find(name) is { } v ? (float)AsDouble(v, name) : defaultValue;

    public bool Bool(string name, bool defaultValue) => Find(name) is { } v ? AsBool(v, name) : defaultValue;

    public string RequireString(string name) => String(name) ?? throw Missing(name);
    public string String(string name, string defaultValue) => String(name) ?? defaultValue;
    public string? String(string name) =>
        Find(name) is not { } v ? null
        : v.ValueKind == JsonValueKind.String ? v.GetString()!
        : throw WrongKind(name, "a string", v);

    /// <summary>
    /// An absent field gives the default enumerator, over which a foreach runs zero times.
    /// </summary>
    public JsonElement.ArrayEnumerator Array(string name) =>
        Find(name) is not { } v ? default
        : v.ValueKind == JsonValueKind.Array ? v.EnumerateArray()
        : throw WrongKind(name, "an array", v);

    /// <summary>
    /// Unlike Array, this counts a field of another kind as 0 instead of throwing.
    /// </summary>
    public int ArrayLength(string name) => Find(name) is { ValueKind: JsonValueKind.Array } v ? v.GetArrayLength() : 0;

    /// <summary>
    /// The nested object keeps this location until With gives it a closer one.
    /// </summary>
    public JsonFields? Object(string name) => Find(name) is { } v ? new JsonFields(v, At, $"field '{name}'") : null;

    /// <summary>
    /// Returned, not thrown, so that callers can use it in a throw expression.
    /// </summary>
    public LevelFormatException Missing(string name) => At.Error($"required field '{name}' is missing");

    public LevelFormatException WrongKind(string name, string wanted, JsonElement found) =>
        At.Error($"field '{name}' must be {wanted}, found {Kind(found)}");

    public static string Kind(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the string \"{Shorten(value.GetString()!)}\"",
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => $"the value {value.GetRawText()}",
        _ => "null",
    };

    /// <summary>
    /// A text of 40 characters stays whole; one of 41 becomes its first 40 and three dots.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a value that is not a number. 1.5 and
    /// 3000000000 are numbers but fail the second test.
    /// </summary>
    private int AsInt(JsonElement v, string name) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw WrongKind(name, "an integer", v);

    /// <summary>
    /// The bound keeps the cast in Float finite: 1e39 fits a double but would turn into infinity as
    /// a float, so it is refused.
    /// </summary>
    private double AsDouble(JsonElement v, string name) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue
            ? d
            : throw WrongKind(name, "a number", v);

    /// <summary>
    /// Nothing is converted: the string "true" and the number 1 are both refused.
    /// </summary>
    private bool AsBool(JsonElement v, string name) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw WrongKind(name, "true or false", v),
    };
}
