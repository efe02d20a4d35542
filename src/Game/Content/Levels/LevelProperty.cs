using System.Globalization;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// One custom property a level author may set, as the file holds it: its type, its default (none means the author
// must set it), the range of a number (inclusive) and the choices of a string.
public abstract class LevelProperty(string name, TiledPropertyType type, object? fallback, float? min, float? max, IReadOnlyList<string>? choices)
{
    // The editor's name for the choices' enum, so the project file can offer them as a list.
    public string? ChoiceType { get; private init; }

    // The value names any of the choices, separated by commas (the editor shows a box to tick for each).
    public bool ChoicesAsFlags { get; private init; }

    public string Name { get; } = name;
    public TiledPropertyType Type { get; } = type;
    public object? Default { get; } = fallback;
    public float? Min { get; } = min;
    public float? Max { get; } = max;
    public IReadOnlyList<string>? Choices { get; } = choices;

    public bool Required => Default is null;

    public static LevelProperty<float> Float(string name, float? fallback, float? min = null, float? max = null) =>
        new(name, TiledPropertyType.Float, fallback, min, max, null,
            found => fallback is { } value ? found.GetFloat(name, value) : found.RequireFloat(name));

    public static LevelProperty<int> Int(string name, int? fallback, int? min = null, int? max = null) =>
        new(name, TiledPropertyType.Int, fallback, min, max, null,
            found => fallback is { } value ? found.GetInt(name, value) : found.RequireInt(name));

    public static LevelProperty<bool> Flag(string name, bool? fallback) =>
        new(name, TiledPropertyType.Bool, fallback, null, null, null,
            found => fallback is { } value ? found.GetBool(name, value) : found.RequireBool(name));

    public static LevelProperty<string> Text(string name, string? fallback) =>
        new(name, TiledPropertyType.String, fallback, null, null, null,
            found => fallback is { } value ? found.GetString(name, value) : found.RequireString(name));

    // Another object of the map, by its id; 0 (the editor's empty choice, and the default) means none.
    public static LevelProperty<int> ObjectReference(string name) =>
        new(name, TiledPropertyType.Object, 0, null, null, null, found => found.GetObjectId(name, 0));
    // A string that must be one of a list of names, offered in the editor as the enum choiceType.
    public static LevelProperty<string> OneOf(string name, string fallback, IReadOnlyList<string> choices, string choiceType) =>
        new(name, TiledPropertyType.String, fallback, null, null, choices, found => found.GetString(name, fallback))
        { ChoiceType = choiceType };

    // A string naming one of the enum's values.
    public static LevelProperty<T> Choice<T>(string name, T fallback) where T : struct, Enum =>
        new(name, TiledPropertyType.String, fallback.ToString(), null, null, Enum.GetNames<T>(),
            found => Enum.Parse<T>(found.GetString(name, fallback.ToString())))
        { ChoiceType = typeof(T).Name };

    // Any of the enum's values, as a comma-separated list; empty names none of them.
    public static LevelProperty<IReadOnlyList<T>> ChoiceSet<T>(string name) where T : struct, Enum =>
        new(name, TiledPropertyType.String, "", null, null, Enum.GetNames<T>(),
            found => [.. Names(found.GetString(name, "")).Select(Enum.Parse<T>)])
        { ChoiceType = typeof(T).Name, ChoicesAsFlags = true };

    private static IEnumerable<string> Names(string list) => list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    // What is wrong with a value found in a file, or null when it fits.
    public string? Check(TiledProperty found)
    {
        bool typeFits = found.Type == Type || (Type == TiledPropertyType.Float && found.Type == TiledPropertyType.Int);
        if (!typeFits) return $"property '{Name}' is {TiledProperty.NameOf(found.Type)}, expected {TiledProperty.NameOf(Type)}";
        if (Choices is not null && found.Value is string text)
        {
            if (ChoicesAsFlags && Names(text).FirstOrDefault(n => !Choices.Contains(n)) is { } unknown)
                return $"property '{Name}' names \"{unknown}\", expected any of {string.Join(", ", Choices)} separated by commas";
            if (!ChoicesAsFlags && !Choices.Contains(text))
                return $"property '{Name}' is \"{text}\", expected one of {string.Join(", ", Choices)}";
        }
        if (found.Value is int or double)
        {
            double number = Convert.ToDouble(found.Value, CultureInfo.InvariantCulture);
            if (number < Min || number > Max)
                return $"property '{Name}' is {number.ToString(CultureInfo.InvariantCulture)}, outside {Bound(Min)}..{Bound(Max)}";
        }
        return null;
    }

    private static string Bound(float? limit) => limit?.ToString(CultureInfo.InvariantCulture) ?? "…";
}

// A property read as the value the game uses: the object's own, or the default when the author left it out.
public sealed class LevelProperty<T>(
    string name, TiledPropertyType type, object? fallback, float? min, float? max, IReadOnlyList<string>? choices,
    Func<TiledProperties, T> read) : LevelProperty(name, type, fallback, min, max, choices)
{
    public T Read(TiledProperties found) => read(found);

    public T Read(TiledObject obj) => read(obj.Properties);
}
