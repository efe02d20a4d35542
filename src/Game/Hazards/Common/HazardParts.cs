using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>Small pieces the trap templates are put together from.</summary>
public static class HazardParts
{
    public static SceneObject Child(SceneObject parent, string name, Vector2 localPosition, float turn = 0f)
    {
        var child = new SceneObject(name) { Layer = parent.Layer };
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(localPosition, 0f);
        if (turn != 0f) child.Transform.LocalRotationZ = turn;
        return child;
    }

    public static BoxCollider TriggerBox(SceneObject obj, Vector2 size, Vector2 offset = default)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Offset = offset;
        return box;
    }

    /// <summary>
    /// A body that never moves by itself. A trap whose trigger lives on a moving child holds one, so the child's
    /// contacts reach the trap on the root.
    /// </summary>
    public static Body2D StillBody(SceneObject obj)
    {
        var body = obj.AddComponent<Body2D>();
        body.Type = BodyType.Kinematic;
        return body;
    }

    /// <summary>A switched-on copy of a template in a scene (built or being built), turned about z by degrees.</summary>
    public static SceneObject Place(Scene scene, string template, Vector2 at, float turn = 0f)
    {
        SceneObject copy = GameTemplates.Current.Get(template).Clone(new Vector3(at, 0f), Angles.FromZDegrees(turn));
        scene.Add(copy);
        copy.SetActive(true);
        return copy;
    }
}
