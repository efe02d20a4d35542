using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// What a level file may hold: its layers, its map properties, and the classes of its objects, one kind record
// each, contributed by the subsystem that owns the kind. assets/levels/README.md describes the same for authors.
public static class LevelCatalogue
{
    public const string GroundLayer = "Ground";
    public const string ObjectLayer = "Objects";

    public static readonly LevelProperty<string> DisplayName = LevelProperty.Text("displayName", null);
    public static readonly LevelProperty<string> Music = LevelProperty.Text("music", "");
    public static readonly LevelProperty<bool> CountdownEnabled = LevelProperty.Flag("countdownEnabled", true);
    public static readonly LevelProperty<string> Place = LevelProperty.OneOf("place", LevelPlaces.NightHills.Name, LevelPlaces.Names, nameof(LevelPlace));

    public static readonly IReadOnlyList<LevelProperty> MapProperties = [DisplayName, Music, CountdownEnabled, Place];

    // The game modes an object is built in; none ticked builds it in every mode. Hard's extra traps and enemies
    // name only Hard.
    public static readonly LevelProperty<IReadOnlyList<GameModeType>> Modes = LevelProperty.ChoiceSet<GameModeType>("modes");

    // What every object may carry besides its kind's own properties.
    public static readonly IReadOnlyList<LevelProperty> CommonObjectProperties = [Modes];

    public static IReadOnlyList<LevelProperty> PropertiesOf(LevelObjectKind kind) => [.. kind.Properties, .. CommonObjectProperties];

    // Whether the object is built when the level is played in the mode.
    public static bool InMode(TiledObject obj, GameModeType mode) => Modes.Read(obj) is var modes && (modes.Count == 0 || modes.Contains(mode));

    // Every kind of level object; a subsystem adds a kind to its own list.
    public static readonly IReadOnlyList<LevelObjectKind> Kinds =
    [
        .. LevelFlowKinds.All,
        .. PickupKinds.All,
        .. PlatformKinds.All,
        .. EnemyKinds.All,
        .. HazardKinds.All,
    ];

    private static readonly Dictionary<string, LevelObjectKind> ByClass = Index(Kinds);

    public static LevelObjectKind? Find(string className) => ByClass.GetValueOrDefault(className);

    public static IEnumerable<string> MapProblems(TiledMap map) => PropertyProblems(map.Properties, MapProperties);

    // Everything wrong with one object: an unknown class, the wrong shape, a missing, unknown or ill-typed property.
    public static IEnumerable<string> ObjectProblems(TiledObject obj)
    {
        var kind = Find(obj.Class);
        if (kind is null)
        {
            yield return obj.Class.Length == 0 ? "the object has no class" : $"class '{obj.Class}' is not in the level catalogue";
            yield break;
        }
        if (obj.Shape != kind.Shape)
            yield return $"a {kind.ClassName} must be a {ShapeName(kind.Shape)}, not a {ShapeName(obj.Shape)}";
        if (kind.Shape == TiledObjectShape.Polyline && obj.Points.Count < 2)
            yield return $"a {kind.ClassName} needs at least two points";
        foreach (var problem in PropertyProblems(obj.Properties, PropertiesOf(kind)))
            yield return problem;
    }

    public static string ShapeName(TiledObjectShape shape) => shape.ToString().ToLowerInvariant();

    private static IEnumerable<string> PropertyProblems(TiledProperties found, IReadOnlyList<LevelProperty> allowed)
    {
        foreach (var property in allowed)
            // A class default is the project's stand-in for a value the author still has to give.
            if (property.Required && (!found.Contains(property.Name) || found.IsClassDefault(property.Name)))
                yield return $"required property '{property.Name}' is missing";
        foreach (var value in found)
        {
            var property = allowed.FirstOrDefault(p => p.Name == value.Name);
            if (property is null) yield return $"property '{value.Name}' is not in the level catalogue";
            else if (property.Check(value) is { } problem) yield return problem;
        }
    }

    private static Dictionary<string, LevelObjectKind> Index(IReadOnlyList<LevelObjectKind> kinds)
    {
        var byClass = new Dictionary<string, LevelObjectKind>(StringComparer.Ordinal);
        foreach (var kind in kinds)
            if (!byClass.TryAdd(kind.ClassName, kind))
                throw new InvalidOperationException($"Two kinds of level object are named '{kind.ClassName}'.");
        return byClass;
    }
}
