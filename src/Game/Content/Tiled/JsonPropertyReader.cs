/*
 * Turns a "properties" array into TiledProperties, checking that each value fits its type. Read
 * passes the entries to ReadOne, which sends plain values to ReadTyped and class values to
 * ReadMembers. ReadMembers and ReadMember call each other for classes nested in classes. Top-level
 * properties follow their declared type, while class members are typed by their JSON value, so the
 * two paths can give different types for the same number.
 */
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// Reads a "properties" array: [{ "name", "type", "propertytype", "value" }, ...].
internal static class JsonPropertyReader
{
    public static TiledProperties Read(JsonFields owner, LevelLocation at)
    {
        // An owner without properties still gets a set that knows its location, not null.
        if (owner.Find("properties") is not { } list) return TiledProperties.None(at);
        if (list.ValueKind != JsonValueKind.Array)
            throw at.Error($"'properties' must be an array of properties, found {JsonFields.Kind(list)}");

        var properties = new List<TiledProperty>();
        foreach (var entry in list.EnumerateArray())
            properties.Add(ReadOne(new JsonFields(entry, at, "a property"), at));
        return new TiledProperties(properties, at);
    }

    private static TiledProperty ReadOne(JsonFields fields, LevelLocation at)
    {
        var name = fields.RequireString("name");
        // An entry without a type counts as a string, so a bare number such as 5 is then refused
        // by ReadTyped.
        var typeName = fields.String("type", "string");
        var type = TiledProperty.TypeFromName(typeName)
                   ?? throw at.Error($"property '{name}' has unknown type '{typeName}'");
        var className = fields.String("propertytype", "");
        var memberAt = at.Within($"property '{name}'");

        if (type == TiledPropertyType.Class)
        {
            // A class may lack a value and then has no members; for the other types a missing
            // value is an error.
            var members = fields.Find("value") is { } v ? ReadMembers(v, name, memberAt, at) : TiledProperties.None(memberAt);
            return new TiledProperty(name, type, members, className);
        }

        var value = fields.Find("value") ?? throw at.Error($"property '{name}' has no value");
        return new TiledProperty(name, type, ReadTyped(value, type, name, at), className);
    }

    /// <summary>
    /// Values are not converted between kinds: a failed guard falls through to null and so to the
    /// error. An Int of 2.5 or 3000000000 fails because TryGetInt32 refuses it. Results are boxed
    /// by type, Int and Object as int and Float as double, so a Float written as 5 is still a
    /// double.
    /// </summary>
    private static object ReadTyped(JsonElement value, TiledPropertyType type, string name, LevelLocation at)
    {
        object? result = type switch
        {
            TiledPropertyType.String or TiledPropertyType.File when value.ValueKind == JsonValueKind.String => value.GetString()!,
            TiledPropertyType.Color when value.ValueKind == JsonValueKind.String =>
                TiledColor.Parse(value.GetString()!, at, $"property '{name}'"),
            TiledPropertyType.Int or TiledPropertyType.Object when value.ValueKind == JsonValueKind.Number
                                                                   && value.TryGetInt32(out var i) => i,
            TiledPropertyType.Float when value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var d) => d,
            TiledPropertyType.Bool when value.ValueKind is JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
            _ => null,
        };
        return result ?? throw at.Error(
            $"property '{name}' is declared {TiledProperty.NameOf(type)} but its value is {JsonFields.Kind(value)}");
    }

    // Class members carry no declared type in the file: take the type from the JSON value itself.
    private static TiledProperties ReadMembers(JsonElement value, string name, LevelLocation memberAt, LevelLocation at)
    {
        // Uses the outer location because the message already names the property; memberAt would
        // name it twice.
        if (value.ValueKind != JsonValueKind.Object)
            throw at.Error($"property '{name}' is declared class but its value is {JsonFields.Kind(value)}");

        var members = new List<TiledProperty>();
        foreach (var member in value.EnumerateObject())
            members.Add(ReadMember(member, memberAt));
        return new TiledProperties(members, memberAt);
    }

    /// <summary>
    /// The int test must come before the double test, which would accept whole numbers too. So 3
    /// becomes Int, while 3.5 and 3000000000 become Float, and a colour stays a plain String. Code
    /// reading a float member must expect an Int when its value is whole. Null and arrays are
    /// refused.
    /// </summary>
    private static TiledProperty ReadMember(JsonProperty member, LevelLocation at)
    {
        var v = member.Value;
        return v.ValueKind switch
        {
            JsonValueKind.String => new TiledProperty(member.Name, TiledPropertyType.String, v.GetString()!),
            JsonValueKind.True or JsonValueKind.False => new TiledProperty(member.Name, TiledPropertyType.Bool, v.GetBoolean()),
            JsonValueKind.Number when v.TryGetInt32(out var i) => new TiledProperty(member.Name, TiledPropertyType.Int, i),
            JsonValueKind.Number when v.TryGetDouble(out var d) => new TiledProperty(member.Name, TiledPropertyType.Float, d),
            JsonValueKind.Object => new TiledProperty(member.Name, TiledPropertyType.Class,
                ReadMembers(v, member.Name, at.Within($"property '{member.Name}'"), at)),
            _ => throw at.Error($"member '{member.Name}' has an unsupported value: {JsonFields.Kind(v)}"),
        };
    }
}
