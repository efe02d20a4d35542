using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>Small pieces templates are built from.</summary>
public static class TemplateParts
{
    public static BoxCollider Trigger(SceneObject obj, Vector2 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }

    /// <summary>A child on the parent's layer, at a local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name) { Layer = parent.Layer };
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>A detached copy of a template: made under a holder that belongs to no scene, so it never joins the scene being played.</summary>
    public static SceneObject Copy(SceneObject template)
    {
        var holder = new SceneObject("Holder");
        SceneObject copy = template.Clone(Vector3.Zero, Quaternion.Identity, holder);
        copy.SetParent(null);
        holder.Destroy();
        return copy;
    }
}
