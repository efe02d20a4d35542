using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// One map object on its way into the scene, with its world positions and its values as its kind reads them.
public sealed class LevelObjectPlacement(Scene scene, TiledObject obj, TiledObjectLayer layer, TiledCoordinates world)
{
    public Scene Scene { get; } = scene;
    public TiledObject Object { get; } = obj;
    public LevelObjectKind Kind { get; } = LevelCatalogue.Find(obj.Class)!;

    public T Get<T>(LevelProperty<T> property) => property.Read(Object);

    // A point object's place.
    public Vector2 Point => world.Origin(Object, layer);

    public Vector2 Size => world.Size(Object);

    // A rectangle's bottom centre, where gates and lanterns stand.
    public Vector2 Foot
    {
        get
        {
            Vector2 topLeft = world.Origin(Object, layer);
            return new Vector2(topLeft.X + Size.X / 2f, topLeft.Y - Size.Y);
        }
    }

    public Vector2 Center => world.Center(Object, layer);

    public Vector2[] Points => world.Points(Object, layer);

    // A copy of a template in this scene at a world point, active; the name says which map object it came from.
    public SceneObject Place(string template, Vector2 at)
    {
        SceneObject copy = LevelSpawn.Place(Scene, GameTemplates.Current.Get(template), at);
        copy.Name = Object.Name.Length > 0 ? Object.Name : $"{Object.Class} {Object.Id}";
        return copy;
    }

    // A copy of a template standing at the rectangle's bottom centre, with the rectangle as its trigger.
    public SceneObject PlaceOnTriggerArea(string template)
    {
        SceneObject copy = Place(template, Foot);
        var trigger = copy.GetComponent<BoxCollider>()!;
        trigger.Size = Size;
        trigger.Offset = new Vector2(0f, Size.Y / 2f);
        return copy;
    }
}

public static class LevelSpawn
{
    // Templates are inactive, so the copy runs no hook before it has joined the scene being built.
    public static SceneObject Place(Scene scene, SceneObject template, Vector2 at)
    {
        SceneObject copy = template.Clone(new Vector3(at, 0f), Quaternion.Identity);
        scene.Add(copy);
        copy.SetActive(true);
        return copy;
    }
}
