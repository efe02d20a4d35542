namespace Moonblade.Content.Tiled;

// Reads custom properties in either syntax: a name, a type ("string" when left out), the editor's custom type name,
// and a value that is a scalar, the members of a class (nested properties) or the items of a list (typed values).
internal static class PropertyReader
{
    // Class members and list items may nest; a file nested deeper than this is damaged, not designed.
    private const int MaxDepth = 32;

    public static TiledProperties Read(TiledNode owner, LevelLocation at) => ReadAll(owner.Children(TiledChildren.Properties), at, 0);

    private static TiledProperties ReadAll(IEnumerable<TiledNode> nodes, LevelLocation at, int depth)
    {
        var properties = new List<TiledProperty>();
        foreach (var node in nodes)
            properties.Add(ReadValue(node, node.String("name") ?? throw at.Error("a property has no name"), at, depth));
        return new TiledProperties(properties, at);
    }

    private static TiledProperty ReadValue(TiledNode node, string name, LevelLocation at, int depth)
    {
        if (depth > MaxDepth) throw at.Error($"properties are nested more than {MaxDepth} deep");
        var typeName = node.String("type", "string");
        var type = TiledProperty.TypeFromName(typeName) ?? throw at.Error($"property '{name}' has unknown type '{typeName}'");
        var className = node.String("propertytype", "");
        var within = at.Within($"property '{name}'");

        switch (type)
        {
            case TiledPropertyType.Class:
                return new TiledProperty(name, type, ReadAll(node.Children(TiledChildren.Members), within, depth + 1), className);
            case TiledPropertyType.List:
                var items = node.Children(TiledChildren.Items).Select((item, index) => ReadValue(item, $"{name}[{index}]", within, depth + 1));
                return new TiledProperty(name, type, new TiledPropertyList(items.ToList(), within), className);
            default:
                var value = node.Content("value") ?? throw at.Error($"property '{name}' has no value");
                return new TiledProperty(name, type, Scalar(value, type, name, at), className);
        }
    }

    private static object Scalar(TiledScalar value, TiledPropertyType type, string name, LevelLocation at)
    {
        object? result = type switch
        {
            TiledPropertyType.String or TiledPropertyType.File when value.TryString(out var s) => s,
            TiledPropertyType.Color when value.TryString(out var s) => TiledColor.Parse(s, at, $"property '{name}'"),
            TiledPropertyType.Int or TiledPropertyType.Object when value.TryInt(out var i) => i,
            TiledPropertyType.Float when value.TryNumber(out var d) => d,
            TiledPropertyType.Bool when value.TryBool(out var b) => b,
            _ => null,
        };
        return result ?? throw at.Error($"property '{name}' is declared {TiledProperty.NameOf(type)} but its value is {value.Describe()}");
    }
}
