using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// One map object on its way into the scene, with its world positions and its values as its kind reads them.
public sealed class LevelObjectPlacement(Scene scene, TiledObject obj, TiledObjectLayer layer, TiledCoordinates world, LevelLinks links)
{
    public Scene Scene { get; } = scene;
    public TiledObject Object { get; } = obj;
    public LevelObjectKind Kind { get; } = LevelCatalogue.Find(obj.Class)!;

    public T Get<T>(LevelProperty<T> property) => property.Read(Object);

    // The object as a log line names it.
    public string Where => $"{Scene.Name}: object {Object.Id} ({Object.Class})";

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
    // The copy can be set up before it wakes, while it is still inactive.
    public SceneObject Place(string template, Vector2 at, Action<SceneObject>? setUp = null)
    {
        SceneObject copy = LevelSpawn.Place(Scene, GameTemplates.Current.Get(template), at, setUp);
        copy.Name = Object.Name.Length > 0 ? Object.Name : $"{Object.Class} {Object.Id}";
        links.Placed(Object, copy);
        return copy;
    }

    // An object a kind built by hand, so that other objects may refer to it.
    public void Placed(SceneObject built) => links.Placed(Object, built);

    // Runs once every object of the map is in the scene, to follow a reference to another object: the target's
    // object, or null when the property chose none. A reference to a missing object or one of another class fails
    // the load, naming both.
    public void Link(LevelProperty<int> reference, string targetClass, Action<SceneObject?> link)
    {
        int id = Get(reference);
        TiledObject source = Object;
        links.Later(() => link(id == 0 ? null : links.Find(source, reference.Name, id, targetClass)));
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
