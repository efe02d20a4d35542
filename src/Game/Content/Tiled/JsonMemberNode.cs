/*
 * Presents one name and value pair of a JSON class value through the same TiledNode interface as a
 * declared property. MembersOf creates the nodes, and Children calls it again for a nested class,
 * so nesting unfolds one level at a time as callers ask. Lists leave this scheme: ItemsOf wraps
 * their entries as JsonTiledNode, because those carry their own type.
 */
using System.Text.Json;

namespace Moonblade.Content.Tiled;

// A member of a class value in JSON: "value": { "hp": 5, "look": { ... } }. Members carry no declared type, so
// the node reads it off the value: a number with no fraction is an int, an object a class, an array a list.
internal sealed class JsonMemberNode : TiledNode
{
    private readonly string name;
    private readonly JsonElement value;

    private JsonMemberNode(string name, JsonElement value, LevelLocation at) : base(at)
    {
        this.name = name;
        this.value = value;
    }

    /// <summary>
    /// An absent value gives no members, and members that are JSON null are skipped. As an iterator
    /// it runs only when enumerated, so the wrong-kind error appears then and not at the call.
    /// </summary>
    public static IEnumerable<TiledNode> MembersOf(JsonElement? value, LevelLocation at, string field)
    {
        if (value is not { } members) yield break;
        if (members.ValueKind != JsonValueKind.Object)
            throw at.Error($"{field} must be an object of class members, found {TiledScalar.Describe(members)}");
        foreach (var member in members.EnumerateObject())
            if (member.Value.ValueKind != JsonValueKind.Null) yield return new JsonMemberNode(member.Name, member.Value, at);
    }

    // List items are typed like properties: { "type": "int", "value": 3 }.
    public static IEnumerable<TiledNode> ItemsOf(JsonElement? value, LevelLocation at, string field)
    {
        if (value is not { } items) yield break;
        if (items.ValueKind != JsonValueKind.Array)
            throw at.Error($"{field} must be an array of list items, found {TiledScalar.Describe(items)}");
        foreach (var item in items.EnumerateArray()) yield return new JsonTiledNode(item, at, "a list item");
    }

    /// <summary>
    /// Only the place named in errors changes; the name and value are carried over.
    /// </summary>
    public override TiledNode Located(LevelLocation at) => new JsonMemberNode(name, value, at);

    public override string? Kind => null;

    public override TiledScalar? Field(string field) => field switch
    {
        "name" => TiledScalar.Of(name),
        "type" => TypeOf(value) is { } type ? TiledScalar.Of(type) : null,
        "value" => TiledScalar.Of(value),
        _ => null,
    };

    public override TiledNode? Child(string field) => null;

    /// <summary>
    /// The caller should pick the list that fits the type: asking for the members of a number, or
    /// the items of an object, throws on enumeration.
    /// </summary>
    public override IEnumerable<TiledNode> Children(TiledChildren list) => list switch
    {
        TiledChildren.Members => MembersOf(value, At, $"member '{name}'"),
        TiledChildren.Items => ItemsOf(value, At, $"member '{name}'"),
        _ => [],
    };

    protected override string Describe(string field) => $"member '{name}'";

    /// <summary>
    /// An int must fit 32 bits and be written plainly: 5 gives "int", while 5.5, 5.0 and 3000000000
    /// give "float".
    /// </summary>
    private static string? TypeOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "string",
        JsonValueKind.True or JsonValueKind.False => "bool",
        JsonValueKind.Number => value.TryGetInt32(out _) ? "int" : "float",
        JsonValueKind.Object => "class",
        JsonValueKind.Array => "list",
        _ => null,
    };
}
