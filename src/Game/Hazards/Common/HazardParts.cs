using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;

/// <summary>Small pieces the trap templates are put together from, and the placing of their copies.</summary>
public static class HazardParts
{
    /// <summary>A child on the parent's layer at a local place, turned about z by degrees.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 localPosition, float turn = 0f)
    {
        SceneObject child = TemplateParts.Child(parent, name, new Vector3(localPosition, 0f));
        if (turn != 0f) child.Transform.LocalRotationZ = turn;
        return child;
    }

    public static BoxCollider TriggerBox(SceneObject obj, Vector2 size, Vector2 offset = default)
    {
        BoxCollider box = TemplateParts.Trigger(obj, size);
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
        SceneObject copy = LevelSpawn.Place(scene, GameTemplates.Current.Get(template), at);
        if (turn != 0f) copy.Transform.LocalRotationZ = turn;
        return copy;
    }

    /// <summary>The author's value of a property, or null when it was left out so the trap keeps its tuning.</summary>
    public static T? Given<T>(this LevelObjectPlacement placement, LevelProperty<T> property) where T : struct =>
        placement.Object.Properties.Contains(property.Name) ? placement.Get(property) : null;
}
