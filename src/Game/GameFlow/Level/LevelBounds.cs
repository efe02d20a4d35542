using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>The level's extent in world units, which the camera never looks beyond.</summary>
public class LevelBounds : Component
{
    private static readonly SceneSingleton<LevelBounds> _current = new();

    public Vector2 min;
    public Vector2 max;

    public static LevelBounds? Current => _current.Instance;

    public WorldRect Area => new(min, max);

    /// <summary>
    /// The area a player may be in: the level's bounds together with every ground grid of the scene (a playground
    /// has grids and no bounds). None in a scene with neither.
    /// </summary>
    public static WorldRect? World(Scene scene)
    {
        WorldRect? area = scene.FindFirst<LevelBounds>()?.Area;
        var grids = new List<TileGridCollider>();
        scene.FindAll(grids);
        foreach (TileGridCollider grid in grids)
        {
            if (grid.SceneObject.Layer != GameLayers.Ground) continue;
            var cells = new WorldRect(grid.Origin, grid.Origin + new Vector2(grid.Columns, grid.Rows));
            area = area is { } a ? new WorldRect(Vector2.Min(a.Min, cells.Min), Vector2.Max(a.Max, cells.Max)) : cells;
        }
        return area;
    }

    protected override void OnCreate() => _current.Register(this);

    protected override void OnDestroy() => _current.Unregister(this);
}
