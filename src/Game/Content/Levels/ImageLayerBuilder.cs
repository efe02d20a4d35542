using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// Draws a map's image layers as the editor shows them: the picture's top-left corner at the layer's offset, tinted
// and faded as the layer is, repeated across the map where the layer repeats, and scrolled by its parallax. The game
// paints its own pictures, so an image names one by its folder and file: ".../background/far.png" is the picture
// "far" of the art set "background" (what `--export-art` shows).
public static class ImageLayerBuilder
{
    public static (string Set, string Picture)? PictureOf(TiledImage? image)
    {
        if (image is null) return null;
        string picture = Path.GetFileNameWithoutExtension(image.Source);
        string set = Path.GetFileName(Path.GetDirectoryName(image.Source) ?? "");
        return set.Length > 0 && picture.Length > 0 ? (set, picture) : null;
    }

    public static SceneObject Build(Scene scene, TiledMap map, TiledImageLayer layer, bool inFront)
    {
        var (set, picture) = PictureOf(layer.Image)!.Value;
        Sprite sprite = GameArt.Shared.Sprite(set, picture);
        SceneObject obj = scene.CreateObject(layer.Name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = inFront ? LevelDrawOrder.ImagesFront : LevelDrawOrder.ImagesBehind;
        Color tint = layer.Tint.ToColor();
        renderer.Color = tint with { A = tint.A * layer.Opacity };

        var world = new TiledCoordinates(map);
        Vector2 topLeft = world.ToWorld(layer.Offset);
        Vector2 one = sprite.WorldSize, size = one;
        if (layer.RepeatX)
        {
            topLeft.X -= one.X * MathF.Ceiling(topLeft.X / one.X);
            size.X = MathF.Ceiling((map.Bounds.Width - topLeft.X) / one.X) * one.X;
        }
        if (layer.RepeatY)
        {
            topLeft.Y += one.Y * MathF.Ceiling((map.Bounds.Height - topLeft.Y) / one.Y);
            size.Y = MathF.Ceiling(topLeft.Y / one.Y) * one.Y;
        }
        if (layer.RepeatX || layer.RepeatY)
        {
            renderer.DrawMode = DrawMode.Tiled;
            renderer.Size = size;
        }
        // The pivot is measured from the picture's top-left corner, downwards.
        var pivot = new Vector2(sprite.PivotPixels.X / sprite.Region.Width, sprite.PivotPixels.Y / sprite.Region.Height);
        obj.Transform.Position = new Vector3(topLeft + new Vector2(pivot.X * size.X, -pivot.Y * size.Y), 0f);
        LayerScrolling.Apply(obj, map, layer);
        return obj;
    }
}
