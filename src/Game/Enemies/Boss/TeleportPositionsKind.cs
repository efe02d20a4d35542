/*
 * Turns a level's polyline into a root object at the first vertex with a child at each later one,
 * the shape TeleportPositions gathers its points from when it starts.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>The points a boss teleports between, one per vertex of a polyline, each where his feet land.</summary>
public static class TeleportPositionsKind
{
    public const string ClassName = "TeleportPositions";

    public static readonly LevelObjectKind Kind = new(ClassName, TiledObjectShape.Polyline, Color32.FromHex("#b080ff"),
        "The places a boss may teleport to: each vertex is where his feet land. The boss refers to it.")
    {
        Place = Place,
    };

    private static void Place(LevelObjectPlacement p)
    {
        Vector2[] points = p.Points;
        // An unnamed object takes the class name and its id, such as "TeleportPositions 12".
        SceneObject root = p.Scene.CreateObject(p.Object.Name.Length > 0 ? p.Object.Name : $"{ClassName} {p.Object.Id}");
        root.Transform.Position = new Vector3(points[0], 0f);
        // Starts at 1 because the root already stands for vertex 0; three vertices give the root,
        // Point 1 and Point 2.
        for (int i = 1; i < points.Length; i++) p.Scene.CreateObject($"Point {i}", root).Transform.Position = new Vector3(points[i], 0f);
        root.AddComponent<TeleportPositions>();
        p.Placed(root);
    }
}
