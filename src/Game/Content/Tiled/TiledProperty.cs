using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

public enum TiledPropertyType
{
    String,
    Int,
    Float,
    Bool,
    Color,
    File,
    Object,
    Class,
    List,
}

// Value holds string (String, File), int (Int, Object id), double (Float), bool, Color32, TiledProperties (Class)
// or TiledPropertyList (List). ClassName is the editor's custom type name for class and enum values.
// List items are properties named after their list and place: "waypoints[2]".
public sealed record TiledProperty(string Name, TiledPropertyType Type, object Value, string ClassName = "")
{
    public static TiledPropertyType? TypeFromName(string name) => name switch
    {
        "string" => TiledPropertyType.String,
        "int" => TiledPropertyType.Int,
        "float" => TiledPropertyType.Float,
        "bool" => TiledPropertyType.Bool,
        "color" => TiledPropertyType.Color,
        "file" => TiledPropertyType.File,
        "object" => TiledPropertyType.Object,
        "class" => TiledPropertyType.Class,
        "list" => TiledPropertyType.List,
        _ => null,
    };

    public static string NameOf(TiledPropertyType type) => type.ToString().ToLowerInvariant();

    internal static string Describe(object value) => value switch
    {
        string s => $"\"{s}\"",
        Color32 c => $"#{c.A:x2}{c.R:x2}{c.G:x2}{c.B:x2}",
        TiledProperties => "a class value",
        TiledPropertyList list => $"a list of {list.Count}",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
