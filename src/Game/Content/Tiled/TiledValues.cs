using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// The typed reading of one property, shared by named properties and list items. Members of class values carry no
// declared type in JSON files, so each accepts any compatible representation: a float accepts an int, a colour or
// file accepts a string, an object id accepts an int. A mismatch fails naming where the property was found.
internal static class TiledValues
{
    public static string AsString(TiledProperty p, LevelLocation owner) =>
        p.Type == TiledPropertyType.String ? (string)p.Value : throw WrongType(p, "string", owner);

    public static int AsInt(TiledProperty p, LevelLocation owner) =>
        p.Type == TiledPropertyType.Int ? (int)p.Value : throw WrongType(p, "int", owner);

    public static float AsFloat(TiledProperty p, LevelLocation owner) => p.Type switch
    {
        TiledPropertyType.Float => (float)(double)p.Value,
        TiledPropertyType.Int => (int)p.Value,
        _ => throw WrongType(p, "float", owner),
    };

    public static bool AsBool(TiledProperty p, LevelLocation owner) =>
        p.Type == TiledPropertyType.Bool ? (bool)p.Value : throw WrongType(p, "bool", owner);

    public static Color32 AsColor(TiledProperty p, LevelLocation owner) => p.Type switch
    {
        TiledPropertyType.Color => (Color32)p.Value,
        TiledPropertyType.String => TiledColor.Parse((string)p.Value, owner, $"property '{p.Name}'"),
        _ => throw WrongType(p, "color", owner),
    };

    public static string AsFile(TiledProperty p, LevelLocation owner) =>
        p.Type is TiledPropertyType.File or TiledPropertyType.String ? (string)p.Value : throw WrongType(p, "file", owner);

    public static int AsObjectId(TiledProperty p, LevelLocation owner) =>
        p.Type is TiledPropertyType.Object or TiledPropertyType.Int ? (int)p.Value : throw WrongType(p, "object", owner);

    public static TiledProperties AsClass(TiledProperty p, LevelLocation owner) =>
        p.Type == TiledPropertyType.Class ? (TiledProperties)p.Value : throw WrongType(p, "class", owner);

    public static TiledPropertyList AsList(TiledProperty p, LevelLocation owner) =>
        p.Type == TiledPropertyType.List ? (TiledPropertyList)p.Value : throw WrongType(p, "list", owner);

    private static LevelFormatException WrongType(TiledProperty p, string wanted, LevelLocation owner) =>
        owner.Error($"property '{p.Name}' is {TiledProperty.NameOf(p.Type)} {TiledProperty.Describe(p.Value)}, expected {wanted}");
}
