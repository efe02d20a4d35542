/*
 * Sets up a LayerParallax component from the map's data; that component then moves the object in
 * its late frame.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Gives a drawn layer its parallax, when it has any.
public static class LayerScrolling
{
    public static void Apply(SceneObject obj, TiledMap map, TiledLayer layer)
    {
        // At factor one the shift is always zero.
        if (layer.Parallax == Vector2.One) return;
        var parallax = obj.AddComponent<LayerParallax>();
        // Read once as the resting place, so the object must be positioned before this call.
        parallax.basePosition = new Vector2(obj.Transform.Position.X, obj.Transform.Position.Y);
        parallax.factor = layer.Parallax;
        parallax.origin = new TiledCoordinates(map).ToWorld(map.ParallaxOrigin);
    }
}
