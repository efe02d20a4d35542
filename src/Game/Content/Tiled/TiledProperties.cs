using System.Collections;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// The custom properties of one map, layer, tileset, tile or object, with typed look-ups that fail loudly.
// Members of class values carry no declared type in the file, so look-ups accept any compatible
// representation: a float accepts an int, a colour or file accepts a string, an object id accepts an int.
public sealed class TiledProperties : IEnumerable<TiledProperty>
{
    private readonly Dictionary<string, TiledProperty> byName;

    public TiledProperties(IEnumerable<TiledProperty> properties, LevelLocation owner)
    {
        byName = new Dictionary<string, TiledProperty>(StringComparer.Ordinal);
        foreach (var property in properties) byName[property.Name] = property;
        Owner = owner;
    }

    public static TiledProperties None(LevelLocation owner) => new([], owner);

    public LevelLocation Owner { get; }
    public int Count => byName.Count;

    public bool Contains(string name) => byName.ContainsKey(name);

    public bool TryGet(string name, out TiledProperty property) => byName.TryGetValue(name, out property!);

    public string GetString(string name, string defaultValue) => Find(name) is { } p ? AsString(p) : defaultValue;
    public string RequireString(string name) => AsString(Require(name));

    public int GetInt(string name, int defaultValue) => Find(name) is { } p ? AsInt(p) : defaultValue;
    public int RequireInt(string name) => AsInt(Require(name));

    public float GetFloat(string name, float defaultValue) => Find(name) is { } p ? AsFloat(p) : defaultValue;
    public float RequireFloat(string name) => AsFloat(Require(name));

    public bool GetBool(string name, bool defaultValue) => Find(name) is { } p ? AsBool(p) : defaultValue;
    public bool RequireBool(string name) => AsBool(Require(name));

    public Color32 GetColor(string name, Color32 defaultValue) => Find(name) is { } p ? AsColor(p) : defaultValue;
    public Color32 RequireColor(string name) => AsColor(Require(name));

    // A path as written in the file, relative to the file that holds the property.
    public string GetFile(string name, string defaultValue) => Find(name) is { } p ? AsFile(p) : defaultValue;
    public string RequireFile(string name) => AsFile(Require(name));

    // The id of another object in the same map; 0 means none was chosen.
    public int GetObjectId(string name, int defaultValue) => Find(name) is { } p ? AsObjectId(p) : defaultValue;
    public int RequireObjectId(string name) => AsObjectId(Require(name));

    // A missing class value reads as an empty set of members, so its members fall back to their defaults.
    public TiledProperties GetClass(string name) =>
        Find(name) is { } p ? AsClass(p) : None(Owner.Within($"property '{name}'"));
    public TiledProperties RequireClass(string name) => AsClass(Require(name));

    public IEnumerator<TiledProperty> GetEnumerator() => byName.Values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private TiledProperty? Find(string name) => byName.GetValueOrDefault(name);

    private TiledProperty Require(string name) =>
        Find(name) ?? throw Owner.Error($"required property '{name}' is missing");

    private string AsString(TiledProperty p) =>
        p.Type == TiledPropertyType.String ? (string)p.Value : throw WrongType(p, "string");

    private int AsInt(TiledProperty p) =>
        p.Type == TiledPropertyType.Int ? (int)p.Value : throw WrongType(p, "int");

    private float AsFloat(TiledProperty p) => p.Type switch
    {
        TiledPropertyType.Float => (float)(double)p.Value,
        TiledPropertyType.Int => (int)p.Value,
        _ => throw WrongType(p, "float"),
    };

    private bool AsBool(TiledProperty p) =>
        p.Type == TiledPropertyType.Bool ? (bool)p.Value : throw WrongType(p, "bool");

    private Color32 AsColor(TiledProperty p) => p.Type switch
    {
        TiledPropertyType.Color => (Color32)p.Value,
        TiledPropertyType.String => TiledColor.Parse((string)p.Value, Owner, $"property '{p.Name}'"),
        _ => throw WrongType(p, "color"),
    };

    private string AsFile(TiledProperty p) =>
        p.Type is TiledPropertyType.File or TiledPropertyType.String ? (string)p.Value : throw WrongType(p, "file");

    private int AsObjectId(TiledProperty p) =>
        p.Type is TiledPropertyType.Object or TiledPropertyType.Int ? (int)p.Value : throw WrongType(p, "object");

    private TiledProperties AsClass(TiledProperty p) =>
        p.Type == TiledPropertyType.Class ? (TiledProperties)p.Value : throw WrongType(p, "class");

    private LevelFormatException WrongType(TiledProperty p, string wanted) =>
        Owner.Error($"property '{p.Name}' is {TiledProperty.NameOf(p.Type)} {TiledProperty.Describe(p.Value)}, expected {wanted}");
}
