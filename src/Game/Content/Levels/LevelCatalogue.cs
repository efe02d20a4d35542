/*
 * Holds the table of map properties and object classes a level may use, and serves both checking
 * and building from it. MapProblems and ObjectProblems compare a map with the table and yield a
 * message for each mismatch. When an object is built, LevelObjectPlacement finds its class here
 * and reads values through GetFloat and GetString, which fill in the table's defaults. Those
 * readers do not repeat the range and choice checks, so problems have to be caught beforehand.
 */
using System.Globalization;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// One custom property a level author may set. A property without a default must be present.
// Min and Max bound numbers (inclusive); Choices limit strings.
public sealed record LevelProperty(
    string Name,
    TiledPropertyType Type,
    object? Default,
    float? Min = null,
    float? Max = null,
    IReadOnlyList<string>? Choices = null)
{
    /// <summary>
    /// Null stands for "no default", so an optional property needs a non-null one.
    /// </summary>
    public bool Required => Default is null;

    // What is wrong with a value found in a file, or null when it fits.
    public string? Check(TiledProperty found)
    {
        // A whole number is accepted where a Float is expected, so a width of 3 passes, but a
        // Float is refused for the Int currentLevel.
        bool typeFits = found.Type == Type || (Type == TiledPropertyType.Float && found.Type == TiledPropertyType.Int);
        if (!typeFits) return $"property '{Name}' is {TiledProperty.NameOf(found.Type)}, expected {TiledProperty.NameOf(Type)}";
        // The match is exact, case included: "loop" is refused where "Loop" is listed.
        if (Choices is not null && found.Value is string text && !Choices.Contains(text))
            return $"property '{Name}' is \"{text}\", expected one of {string.Join(", ", Choices)}";
        if (found.Value is int or double)
        {
            double number = Convert.ToDouble(found.Value, CultureInfo.InvariantCulture);
            // Comparing with a null bound gives false, so a missing Min or Max sets no limit. For
            // currentLevel, with Min 0 and no Max, 0 passes and -1 is reported as outside 0..….
            if (number < Min || number > Max)
                return $"property '{Name}' is {number.ToString(CultureInfo.InvariantCulture)}, outside {Min?.ToString(CultureInfo.InvariantCulture) ?? "…"}..{Max?.ToString(CultureInfo.InvariantCulture) ?? "…"}";
        }
        return null;
    }
}

public sealed record LevelObjectClass(string Name, TiledObjectShape Shape, IReadOnlyList<LevelProperty> Properties)
{
    public LevelProperty? FindProperty(string name)
    {
        foreach (var property in Properties)
            if (property.Name == name) return property;
        return null;
    }

    // The object's value, or the catalogue's default when the author left an optional property out.
    public float GetFloat(TiledObject obj, string name) => Property(name).Default is { } fallback
        ? obj.Properties.GetFloat(name, Convert.ToSingle(fallback, CultureInfo.InvariantCulture))
        : obj.Properties.RequireFloat(name);

    /// <summary>
    /// The default is cast, not converted, so asking for a property with a numeric default, such as
    /// width, throws InvalidCastException.
    /// </summary>
    public string GetString(TiledObject obj, string name) => Property(name).Default is { } fallback
        ? obj.Properties.GetString(name, (string)fallback)
        : obj.Properties.RequireString(name);

    /// <summary>
    /// A name missing from the table is a mistake in the calling code rather than in the map, hence
    /// an exception instead of a problem message.
    /// </summary>
    private LevelProperty Property(string name) =>
        FindProperty(name) ?? throw new ArgumentException($"'{Name}' has no property '{name}'.", nameof(name));
}

// The single table of what a level file may hold; assets/levels/README.md describes the same table for authors.
public static class LevelCatalogue
{
    public const string GroundLayer = "Ground";
    public const string ObjectLayer = "Objects";

    /// <summary>
    /// MovingPlatform's factory passes the chosen text to Enum.Parse, so each entry must be spelled
    /// like a PlatformMode member. Classes reads this list during static initialisation, which runs
    /// in textual order, so it has to stay above Classes; otherwise Choices would be null and no
    /// mode would be refused.
    /// </summary>
    public static readonly IReadOnlyList<string> PlatformModes = ["Loop", "PingPong", "Once"];

    // Platforms turn only within 0.05 of a waypoint each 0.02 s step, so a deck may move at most 0.1 per step.
    public const float MaxPlatformSpeed = 5f;

    public static readonly IReadOnlyList<LevelProperty> MapProperties =
    [
        new("displayName", TiledPropertyType.String, null),
        new("music", TiledPropertyType.String, ""),
        new("countdownEnabled", TiledPropertyType.Bool, true),
    ];

    /// <summary>
    /// Each name here needs a factory under the same key in LevelObjectFactories.ByClass. An empty
    /// property list means that any property set on the object is reported as unknown.
    /// </summary>
    public static readonly IReadOnlyList<LevelObjectClass> Classes =
    [
        new("PlayerStart", TiledObjectShape.Point, []),
        new("CheckPoint", TiledObjectShape.Rectangle, []),
        new("Coin", TiledObjectShape.Point, []),
        new("StarPickup", TiledObjectShape.Point, []),
        new("TreasurePickup", TiledObjectShape.Point, []),
        new("HourglassPickup", TiledObjectShape.Point, []),
        new("LevelEnd", TiledObjectShape.Rectangle, [new("currentLevel", TiledPropertyType.Int, null, Min: 0)]),
        new("MovingPlatform", TiledObjectShape.Polyline,
        [
            new("width", TiledPropertyType.Float, 3f, Min: 0.5f, Max: 12f),
            new("height", TiledPropertyType.Float, 0.5f, Min: 0.25f, Max: 8f),
            new("speed", TiledPropertyType.Float, MaxPlatformSpeed, Min: 0.1f, Max: MaxPlatformSpeed),
            new("mode", TiledPropertyType.String, "Loop", Choices: PlatformModes),
        ]),
        new("ChainPlatform", TiledObjectShape.Point,
        [
            new("chainLength", TiledPropertyType.Float, null, Min: 0.5f, Max: 16f),
            new("width", TiledPropertyType.Float, 3f, Min: 1f, Max: 8f),
            new("swingAngle", TiledPropertyType.Float, 0f, Min: 0f, Max: 45f),
            new("swingPeriod", TiledPropertyType.Float, 3f, Min: 0.5f, Max: 20f),
        ]),
        new("NonTilePlatform", TiledObjectShape.Rectangle, []),
        new("TutorialTip", TiledObjectShape.Rectangle,
        [
            new("text_en", TiledPropertyType.String, null),
            new("text_tr", TiledPropertyType.String, null),
            new("text_es", TiledPropertyType.String, null),
            new("text_ja", TiledPropertyType.String, null),
        ]),
        new("TrainingDummy", TiledObjectShape.Point, [new("reviveDelay", TiledPropertyType.Float, 2f, Min: 0f, Max: 30f)]),
    ];

    /// <summary>
    /// LevelObjectPlacement takes the result as non-null, so a class must be known before its
    /// object is built.
    /// </summary>
    public static LevelObjectClass? Find(string className)
    {
        foreach (var entry in Classes)
            if (entry.Name == className) return entry;
        return null;
    }

    public static IEnumerable<string> MapProblems(TiledMap map) => PropertyProblems(map.Properties, MapProperties);

    // Everything wrong with one object: an unknown class, the wrong shape, a missing, unknown or ill-typed property.
    public static IEnumerable<string> ObjectProblems(TiledObject obj)
    {
        var entry = Find(obj.Class);
        if (entry is null)
        {
            yield return obj.Class.Length == 0 ? "the object has no class" : $"class '{obj.Class}' is not in the level catalogue";
            yield break;
        }
        if (obj.Shape != entry.Shape)
            yield return $"a {entry.Name} must be a {ShapeName(entry.Shape)}, not a {ShapeName(obj.Shape)}";
        // Tests the expected shape, so an object of the wrong shape with fewer than two points
        // gets both messages.
        if (entry.Shape == TiledObjectShape.Polyline && obj.Points.Count < 2)
            yield return $"a {entry.Name} needs at least two points";
        foreach (var problem in PropertyProblems(obj.Properties, entry.Properties))
            yield return problem;
    }

    public static string ShapeName(TiledObjectShape shape) => shape.ToString().ToLowerInvariant();

    /// <summary>
    /// Works in two passes, so missing properties are reported first. A LevelEnd with no
    /// currentLevel but a speed yields the missing currentLevel, then speed as not in the
    /// catalogue. As an iterator, it checks nothing until the caller enumerates it.
    /// </summary>
    private static IEnumerable<string> PropertyProblems(TiledProperties found, IReadOnlyList<LevelProperty> allowed)
    {
        foreach (var property in allowed)
            if (property.Required && !found.Contains(property.Name))
                yield return $"required property '{property.Name}' is missing";
        foreach (var value in found)
        {
            var property = allowed.FirstOrDefault(p => p.Name == value.Name);
            if (property is null) yield return $"property '{value.Name}' is not in the level catalogue";
            else if (property.Check(value) is { } problem) yield return problem;
        }
    }
}
