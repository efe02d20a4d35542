/*
 * Switches one component's Enabled flag on and off from a timeline of bool keys. FindTarget
 * resolves path and type to a component, and Apply later casts that same object back, so it must
 * only be given what FindTarget returned.
 */
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

public sealed class ComponentToggleTrack : ClipTrack<bool>
{
    public ComponentToggleTrack(string path, Type componentType) : base(path)
    {
        if (!typeof(Component).IsAssignableFrom(componentType))
            throw new ArgumentException($"{componentType.Name} is not a component type.", nameof(componentType));
        ComponentType = componentType;
    }

    public Type ComponentType { get; }

    internal override object? FindTarget(SceneObject root)
    {
        SceneObject? obj = FindObject(root, Path);
        if (obj is null) return null;
        // The first live match in component order wins, and a subclass of ComponentType matches
        // too.
        foreach (Component c in obj.Components)
            if (!c.IsDestroyed && ComponentType.IsInstanceOfType(c)) return c;
        return null;
    }

    protected override void Apply(object target, bool value) => ((Component)target).Enabled = value;
    internal override string Describe() => $"{ComponentType.Name} on '{Path}'";
}
