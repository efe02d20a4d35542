/*
 * Converts XML properties into the typed values that TiledProperties later casts back. Read
 * gathers an element's properties, ReadOne settles each one's name and type, and Parse converts
 * its text. Class properties send ReadOne back into Read one level deeper, and the location grows
 * with each level so that errors name the enclosing properties.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Moonblade.Content.Tiled;

// Reads a <properties> element of an XML tileset: <property name type propertytype value/>, where a class
// property holds its members in a nested <properties> and a long string may be the element's text.
internal static class XmlPropertyReader
{
    // The JSON reader gets the same bound from its parser's depth limit.
    private const int MaxClassDepth = 32;

    public static TiledProperties Read(XElement owner, LevelLocation at) => Read(owner, at, 0);

    private static TiledProperties Read(XElement owner, LevelLocation at, int depth)
    {
        // The owner's own properties are at depth 0 and each class adds one, so 32 nested classes
        // pass and the 33rd throws.
        if (depth > MaxClassDepth) throw at.Error($"class properties are nested more than {MaxClassDepth} deep");
        var properties = new List<TiledProperty>();
        // An owner without a properties element yields an empty set.
        foreach (var element in owner.Elements("properties").Elements("property"))
            properties.Add(ReadOne(element, at, depth));
        return new TiledProperties(properties, at);
    }

    private static TiledProperty ReadOne(XElement element, LevelLocation at, int depth)
    {
        var name = (string?)element.Attribute("name") ?? throw at.Error("a property has no name");
        var typeName = (string?)element.Attribute("type") ?? "string";
        var type = TiledProperty.TypeFromName(typeName)
                   ?? throw at.Error($"property '{name}' has unknown type '{typeName}'");
        var className = (string?)element.Attribute("propertytype") ?? "";

        if (type == TiledPropertyType.Class)
            return new TiledProperty(name, type, Read(element, at.Within($"property '{name}'"), depth + 1), className);

        // The value attribute wins even when it is empty; the element's text is used only when the
        // attribute is absent.
        var text = (string?)element.Attribute("value") ?? element.Value;
        return new TiledProperty(name, type, Parse(text, type, name, at), className);
    }

    private static object Parse(string text, TiledPropertyType type, string name, LevelLocation at)
    {
        var invariant = CultureInfo.InvariantCulture;
        // A failed guard falls through to null and so to the error below: "1.5" is no int, "True"
        // no bool, and NaN no float. Each result is boxed as the exact type the look-ups unbox, so
        // a float must stay a double here.
        object? value = type switch
        {
            TiledPropertyType.String or TiledPropertyType.File => text,
            TiledPropertyType.Color => TiledColor.Parse(text, at, $"property '{name}'"),
            TiledPropertyType.Int or TiledPropertyType.Object when int.TryParse(text, NumberStyles.AllowLeadingSign, invariant, out var i) => i,
            TiledPropertyType.Float when double.TryParse(text, NumberStyles.Float, invariant, out var d) && double.IsFinite(d) => d,
            TiledPropertyType.Bool when text is "true" or "false" => text == "true",
            _ => null,
        };
        return value ?? throw at.Error($"property '{name}' is declared {TiledProperty.NameOf(type)} but its value is \"{text}\"");
    }
}
