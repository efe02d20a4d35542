using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kolvane.Engine.Core;

/// <summary>
/// JSON of an object's fields (private ones included) in declared order, base class first; properties are
/// not written. This is how data assets and the save file see a record.
/// </summary>
public static class FieldJson
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFieldsOnly } },
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Serialisable instance fields of a type in declared order, base classes first.</summary>
    public static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var chain = new Stack<Type>();
        // The walk goes from derived to base, and the stack turns it round. Stopping at DataAsset
        // keeps its own state, such as Name, out of the JSON.
        for (Type? k = t; k is not null && k != typeof(object) && k != typeof(DataAsset) && k != typeof(ValueType); k = k.BaseType)
            chain.Push(k);
        var fields = new List<FieldInfo>();
        foreach (Type k in chain)
        {
            // DeclaredOnly makes each level give just its own fields; without it, inherited public
            // ones would be listed twice.
            FieldInfo[] own = k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Reflection promises no order, so the metadata tokens, which follow declaration
            // within a type, supply it.
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (FieldInfo f in own)
                if (IsSerialisable(f)) fields.Add(f);
        }
        return fields.ToArray();
    });

    private static bool IsSerialisable(FieldInfo f) =>
        !f.IsDefined(typeof(JsonIgnoreAttribute))
        && !f.Name.Contains('<') // compiler-generated backing fields
        && !IsCallback(f.FieldType)
        && !typeof(SceneObject).IsAssignableFrom(f.FieldType)
        && !typeof(Component).IsAssignableFrom(f.FieldType)
        && f.FieldType != typeof(Transform);

    /// <summary>Callbacks (also a subscriber array) belong to the running game, never to its data.</summary>
    private static bool IsCallback(Type t) => typeof(Delegate).IsAssignableFrom(t) || (t.IsArray && IsCallback(t.GetElementType()!));

    private static void UseFieldsOnly(JsonTypeInfo info)
    {
        // Framework types keep their normal contract, since their private fields are internals; a
        // Vector3 still writes X, Y and Z because IncludeFields is on. Collections are not of
        // Object kind and pass through as well.
        if (info.Kind != JsonTypeInfoKind.Object || IsFrameworkType(info.Type)) return;
        info.Properties.Clear();
        foreach (FieldInfo f in FieldsOf(info.Type))
        {
            JsonPropertyInfo p = info.CreateJsonPropertyInfo(f.FieldType, f.Name);
            p.Get = f.GetValue;
            p.Set = f.SetValue;
            info.Properties.Add(p);
        }
    }

    internal static bool IsFrameworkType(Type t) => t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));
}
