/*
 * Cloning an object tree takes two passes. CopyTree walks the source recursively, makes a shallow
 * copy of each live component and records source-to-copy pairs in one map. RemapFields then visits
 * the fields of those component copies, and MapValue decides value by value whether to swap in a
 * mapped copy, duplicate the value or share it. The order matters: the map must hold the whole
 * tree before the first field is looked up. The finished copy is then posed and joined to a parent
 * or a scene.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Kolvane.Engine.Core;

/// <summary>
/// Copies an object tree. Every component is copied field by field; references that point inside the copied
/// tree (objects, transforms, components, delegates bound to them) are remapped to the copies, references
/// outside it are kept. Arrays, lists and [Serializable] plain classes are copied so the copy owns its own
/// authored lists; other classes (data assets, sprites, clips) are shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection over a type's fields gives the same answer each time, so the list is built on
    /// first use and kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent) =>
        Clone(template, position, rotation, parent, out _);

    public static SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent,
        out Dictionary<object, object> map, Scene? into = null)
    {
        if (template.IsDestroyed) throw new ObjectDestroyedException(template);
        // Keys are compared by identity, so two distinct objects that count as equal still get a
        // copy each.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject copy = CopyTree(template, map, pairs);
        foreach ((Component source, Component c) in pairs) RemapFields(c, map);

        // The copy has no parent yet, so these local values are also its world pose, and SetParent
        // is asked to keep that pose. Callers therefore pass world values with or without a
        // parent.
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        if (parent is not null)
        {
            copy.SetParent(parent, keepWorldPose: true);
        }
        else
        {
            // Only a copy without a parent gets here. It goes to the given scene, else to the
            // current runtime's active one; with neither it stays outside any scene.
            Scene? scene = into ?? EngineRuntime.CurrentOrNull?.Scenes.Active;
            if (scene is not null) scene.Add(copy);
        }
        return copy;
    }

    /// <summary>Copies objects and components without hooks; activation happens once the copy joins a scene.</summary>
    private static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (Component c in source.Components)
        {
            // A destroyed component gets no map entry, so a copied field that points to it keeps
            // the source's reference.
            if (c.IsDestroyed) continue;
            // No constructor runs, and the clone shares its source's references until RemapFields
            // replaces them. RemapFields does not visit fields declared on Component itself, so
            // state held there is left to ResetForClone.
            var clone = (Component)CloneShallow(c);
            clone.ResetForClone();
            map[c] = clone;
            pairs.Add((c, clone));
            copy.Attach(clone); // the copy is outside any scene, so no hook runs before remapping
        }

        foreach (Transform child in source.Transform.Children)
        {
            SceneObject childCopy = CopyTree(child.Owner, map, pairs);
            // The recursive call has already copied the child's local pose, which must stay
            // relative to the new parent.
            childCopy.SetParent(copy, keepWorldPose: false);
        }
        return copy;
    }

    /// <summary>
    /// MemberwiseClone is protected, so copying an arbitrary object from outside its class needs
    /// reflection.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object CloneShallow(object o) => MemberwiseCloneMethod.Invoke(o, null)!;

    private static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in FieldsOf(target.GetType()))
        {
            object? value = f.GetValue(target);
            object? mapped = MapValue(value, f.FieldType, map);
            // A struct is remapped inside its box, so the same box can come back with changed
            // contents. Comparing references would miss that, hence value types are written back
            // regardless.
            if (!ReferenceEquals(value, mapped) || f.FieldType.IsValueType) f.SetValue(target, mapped);
        }
    }

    private static object? MapValue(object? value, Type declared, Dictionary<object, object> map)
    {
        if (value is null) return null;
        // The lookup comes before the type checks, so a reference into the tree becomes its copy,
        // while an object or component that reaches the switch is known to lie outside.
        if (map.TryGetValue(value, out object? mapped)) return mapped;
        Type type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string) return value;
        switch (value)
        {
            case SceneObject or Component or Transform:
                return value; // outside the cloned tree: keep
            case Delegate d:
                return MapDelegate(d, map);
            case Routine:
                return null; // a routine belongs to the source's component
            case Array array:
                return MapArray(array, map);
            // Only List<T> itself matches; a class derived from it falls through to the later
            // rules.
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                return MapList(list, type, map);
        }
        // The collection is handed to its own type's constructor, which makes a new container
        // around the same elements; they do not pass through MapValue.
        if (IsCopyableCollection(type)) return Activator.CreateInstance(type, value);
        if (type.IsValueType)
        {
            if (!HasFieldsToRemap(type)) return value;
            object boxed = value; // already a boxed copy
            RemapFields(boxed, map);
            return boxed;
        }
        // The attribute must be on the class itself: a subclass without its own mark is shared
        // even if its base has one.
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            object copy = CloneShallow(value);
            // Mapped before its fields are visited, so a cycle such as A to B and back to A ends
            // at this entry, and two fields sharing one object share one copy.
            map[value] = copy;
            RemapFields(copy, map);
            return copy;
        }
        return value;
    }

    private static bool IsCopyableCollection(Type type)
    {
        if (!type.IsGenericType) return false;
        Type def = type.GetGenericTypeDefinition();
        return def == typeof(Dictionary<,>) || def == typeof(HashSet<>) || def == typeof(Queue<>);
    }

    private static Array MapArray(Array array, Dictionary<object, object> map)
    {
        // Taken from the array rather than the field, so a Derived[] held in a Base[] field stays
        // a Derived[].
        Type element = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(element, array.Length);
        for (int i = 0; i < array.Length; i++) copy.SetValue(MapValue(array.GetValue(i), element, map), i);
        return copy;
    }

    private static IList MapList(IList list, Type listType, Dictionary<object, object> map)
    {
        Type element = listType.GetGenericArguments()[0];
        // The copy keeps its source's room, so a list made with room ahead (a body's colliders) keeps it in every copy.
        int room = Math.Max(list.Count, (int)listType.GetProperty(nameof(List<object>.Capacity))!.GetValue(list)!);
        var copy = (IList)Activator.CreateInstance(listType, room)!;
        foreach (object? item in list) copy.Add(MapValue(item, element, map));
        return copy;
    }

    private static Delegate? MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Each subscriber is handled separately and recombined in order. With one handler bound to
        // a copied component and one to an outside object, the first is rebound to the copy and
        // the second kept; static handlers have no target and are kept too.
        foreach (Delegate single in d.GetInvocationList())
        {
            Delegate piece = single;
            if (single.Target is not null && map.TryGetValue(single.Target, out object? newTarget))
                piece = Delegate.CreateDelegate(single.GetType(), newTarget, single.Method);
            result = Delegate.Combine(result, piece);
        }
        return result;
    }

    /// <summary>
    /// Spares plain structs the reflection pass: a Vector3 holds only floats, so it is returned as
    /// it is. Any other field type, nested structs included, counts as possibly holding a
    /// reference.
    /// </summary>
    private static bool HasFieldsToRemap(Type valueType) =>
        Array.Exists(FieldsOf(valueType), f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string)
            && !(f.FieldType.IsValueType && f.FieldType.Namespace == "System.Numerics"));

    /// <summary>Instance fields declared by the type and its bases below the engine's component base.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of a base class are not returned for a derived type, so each level is
        // asked for its own declared fields.
        for (Type? k = t; k is not null && k != typeof(Component) && k != typeof(object) && k != typeof(ValueType); k = k.BaseType)
            fields.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
