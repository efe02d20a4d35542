namespace Moonblade.Content.Levels;

// The "objects" art set: the pictures every kind of level object brings.
public static class LevelObjectArt
{
    public const string Set = "objects";

    public static ArtSet Paint() => new(Set, [.. LevelCatalogue.Kinds.SelectMany(kind => kind.Art())]);
}
