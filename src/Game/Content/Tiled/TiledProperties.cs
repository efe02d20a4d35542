using System.Collections;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// The custom properties of one map, layer, tileset, tile or object, with typed look-ups that fail loudly
// (see TiledValues for what each accepts). Read with a project, they include the members of the owner's class the
// file leaves out, at the class's defaults, as the editor shows them; IsClassDefault tells those apart.
public sealed class TiledProperties : IEnumerable<TiledProperty>
{
    private static readonly HashSet<string> NoDefaults = [];

    private readonly Dictionary<string, TiledProperty> byName;
    private readonly HashSet<string> classDefaults;

    public TiledProperties(IEnumerable<TiledProperty> properties, LevelLocation owner) : this(properties, owner, NoDefaults) { }

    private TiledProperties(IEnumerable<TiledProperty> properties, LevelLocation owner, HashSet<string> classDefaults)
    {
        byName = new Dictionary<string, TiledProperty>(StringComparer.Ordinal);
        foreach (var property in properties) byName[property.Name] = property;
        Owner = owner;
        this.classDefaults = classDefaults;
    }

    public static TiledProperties None(LevelLocation owner) => new([], owner);

    public LevelLocation Owner { get; }
    public int Count => byName.Count;

    public bool Contains(string name) => byName.ContainsKey(name);

    // True when the value is the class's default, shown because neither the owner, its template nor its tile set one.
    public bool IsClassDefault(string name) => classDefaults.Contains(name);

    public bool TryGet(string name, out TiledProperty property) => byName.TryGetValue(name, out property!);

    public string GetString(string name, string defaultValue) => Find(name) is { } p ? TiledValues.AsString(p, Owner) : defaultValue;
    public string RequireString(string name) => TiledValues.AsString(Require(name), Owner);

    public int GetInt(string name, int defaultValue) => Find(name) is { } p ? TiledValues.AsInt(p, Owner) : defaultValue;
    public int RequireInt(string name) => TiledValues.AsInt(Require(name), Owner);

    public float GetFloat(string name, float defaultValue) => Find(name) is { } p ? TiledValues.AsFloat(p, Owner) : defaultValue;
    public float RequireFloat(string name) => TiledValues.AsFloat(Require(name), Owner);

    public bool GetBool(string name, bool defaultValue) => Find(name) is { } p ? TiledValues.AsBool(p, Owner) : defaultValue;
    public bool RequireBool(string name) => TiledValues.AsBool(Require(name), Owner);

    public Color32 GetColor(string name, Color32 defaultValue) => Find(name) is { } p ? TiledValues.AsColor(p, Owner) : defaultValue;
    public Color32 RequireColor(string name) => TiledValues.AsColor(Require(name), Owner);

    // A path as written in the file, relative to the file that holds the property.
    public string GetFile(string name, string defaultValue) => Find(name) is { } p ? TiledValues.AsFile(p, Owner) : defaultValue;
    public string RequireFile(string name) => TiledValues.AsFile(Require(name), Owner);

    // The id of another object in the same map (TiledMap.FindObject); 0 means none was chosen.
    public int GetObjectId(string name, int defaultValue) => Find(name) is { } p ? TiledValues.AsObjectId(p, Owner) : defaultValue;
    public int RequireObjectId(string name) => TiledValues.AsObjectId(Require(name), Owner);

    // A missing class value reads as an empty set of members, so its members fall back to their defaults.
    public TiledProperties GetClass(string name) =>
        Find(name) is { } p ? TiledValues.AsClass(p, Owner) : None(Owner.Within($"property '{name}'"));
    public TiledProperties RequireClass(string name) => TiledValues.AsClass(Require(name), Owner);

    // A missing list reads as an empty one.
    public TiledPropertyList GetList(string name) =>
        Find(name) is { } p ? TiledValues.AsList(p, Owner) : new TiledPropertyList([], Owner.Within($"property '{name}'"));
    public TiledPropertyList RequireList(string name) => TiledValues.AsList(Require(name), Owner);

    public IEnumerator<TiledProperty> GetEnumerator() => byName.Values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The editor's view of an object made from a template or a tile: the template's (or tile's) properties, each
    // replaced whole by the object's own where it sets one; a class value set on the object replaces the
    // template's class value rather than mixing members from both.
    internal static TiledProperties Overlay(TiledProperties under, TiledProperties over)
    {
        if (under.Count == 0) return over;
        var merged = new Dictionary<string, TiledProperty>(under.byName, StringComparer.Ordinal);
        foreach (var property in over) merged[property.Name] = property;
        var defaults = new HashSet<string>(under.classDefaults, StringComparer.Ordinal);
        defaults.ExceptWith(over.byName.Keys);
        defaults.UnionWith(over.classDefaults);
        return new TiledProperties(merged.Values, over.Owner, defaults);
    }

    // The properties with every member the class declares that they leave out, at its default.
    internal static TiledProperties WithDefaults(TiledProperties set, IReadOnlyList<TiledProperty> members)
    {
        var merged = new Dictionary<string, TiledProperty>(set.byName, StringComparer.Ordinal);
        var defaults = new HashSet<string>(set.classDefaults, StringComparer.Ordinal);
        foreach (var member in members)
            if (merged.TryAdd(member.Name, member)) defaults.Add(member.Name);
        return defaults.Count == set.classDefaults.Count ? set : new TiledProperties(merged.Values, set.Owner, defaults);
    }

    private TiledProperty? Find(string name) => byName.GetValueOrDefault(name);

    private TiledProperty Require(string name) =>
        Find(name) ?? throw Owner.Error($"required property '{name}' is missing");
}
