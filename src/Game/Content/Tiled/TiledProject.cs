using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// What a custom class of a project may be the class of, as the editor's "use as" choices name them.
[Flags]
public enum TiledClassUse
{
    None = 0,
    Property = 1,
    Map = 2,
    Layer = 4,
    Object = 8,
    Tile = 16,
    Tileset = 32,
}

// A class declared in a project: its members with their default values, what it may be the class of, and the
// colour the editor draws its objects in.
public sealed record TiledCustomClass(string Name, TiledClassUse UseAs, Color32 Color, IReadOnlyList<TiledProperty> Members);

// A string enum declared in a project: a property of this type holds one of the values, or, as flags, any of them
// separated by commas.
public sealed record TiledCustomEnum(string Name, IReadOnlyList<string> Values, bool AsFlags = false);

// The custom types of a Tiled project. Reading a map with a project shows every object and tile as the editor
// does with that project open: the members of its class, at their defaults, wherever the map sets no value.
public sealed class TiledProject(IReadOnlyList<TiledCustomEnum> enums, IReadOnlyList<TiledCustomClass> classes)
{
    public static readonly TiledProject None = new([], []);

    public IReadOnlyList<TiledCustomEnum> Enums { get; } = enums;
    public IReadOnlyList<TiledCustomClass> Classes { get; } = classes;

    public TiledCustomClass? FindClass(string name, TiledClassUse use)
    {
        foreach (var type in Classes)
            if (type.Name == name && (type.UseAs & use) != 0) return type;
        return null;
    }

    // The properties with the members of the class added at their defaults where the owner sets none.
    internal TiledProperties WithClassDefaults(TiledProperties properties, string className, TiledClassUse use) =>
        className.Length > 0 && FindClass(className, use) is { } type ? TiledProperties.WithDefaults(properties, type.Members) : properties;
}
