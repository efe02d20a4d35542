using System.Globalization;
using System.Numerics;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// The objects a character stands at (the start, checkpoints, the gate) must have their feet on the ground, not in
// it, or the player is dropped through it; the start must have ground below it inside the map, or the player falls
// out of the world. Every object lies inside the map. Errors name the object and, for a buried one, where it
// would stand free, in the editor's pixels.
public static class LevelFooting
{
    public static void Check(TiledMap map, LevelGround ground, IEnumerable<TiledObjectLayer> layers, LevelLocation at)
    {
        var world = new TiledCoordinates(map);
        foreach (TiledObjectLayer layer in layers)
            foreach (TiledObject obj in layer.Objects)
            {
                var objectAt = at.InLayer(layer.Name).AtObject(obj.Id);
                LevelObjectKind kind = LevelCatalogue.Find(obj.Class)!;
                Vector2 origin = world.Origin(obj, layer);
                if (!Inside(map, origin))
                    throw LevelValidator.Fail(objectAt, $"the {kind.ClassName} at ({Px(obj.X)}, {Px(obj.Y)}) px lies outside the map");
                if (!kind.StandsOnGround) continue;

                Vector2 foot = kind.Shape == TiledObjectShape.Point ? origin : new Vector2(origin.X + obj.Width / map.TileWidth / 2f, origin.Y - obj.Height / map.TileHeight);
                if (ground.Buries(foot))
                {
                    string spot = ground.FreeSpotAbove(foot) is { } free
                        ? $"the nearest free spot is {EditorY(obj, foot, free, map)}"
                        : "there is no free spot above it inside the map";
                    throw LevelValidator.Fail(objectAt, $"the {kind.ClassName}'s foot is inside the ground; {spot}");
                }
                if (kind.OnePerMap && !ground.HasGroundBelow(foot))
                    throw LevelValidator.Fail(objectAt, $"the {kind.ClassName} has no ground below it inside the map");
            }
    }

    private static bool Inside(TiledMap map, Vector2 world) =>
        world.X >= 0f && world.Y >= 0f && world.X <= map.Bounds.Width && world.Y <= map.Bounds.Height;

    // The same object moved up so its feet stand on the free spot: what the designer types into the editor.
    private static string EditorY(TiledObject obj, Vector2 foot, Vector2 free, TiledMap map)
    {
        float y = obj.Y - (free.Y - foot.Y) * map.TileHeight;
        return $"({Px(obj.X)}, {Px(y)}) px";
    }

    private static string Px(float value) => MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);
}
