/*
 * Walks a canvas's object tree depth first and turns each enabled graphic into a screen item on
 * the draw context. DrawCanvas starts the walk with an empty placement and a fresh counter;
 * DrawTree hands each object's resolved rectangle down to its children and shares the counter by
 * reference, so numbering runs on across branches. SetSort comes before each draw call, since it
 * gives the item its place. Images and text then map their local rectangle to the reference screen
 * before drawing.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// Draws a canvas's graphics into the frame's screen items, in tree order: parents under their children, earlier
/// siblings under later ones. The render module sorts screen items by texture within one sort key, so each graphic
/// gets its own depth (later ones nearer) and the tree order survives the sort.
/// </summary>
internal static class UIRenderer
{
    public static void DrawCanvas(UICanvas canvas, DrawContext context)
    {
        int index = 0;
        DrawTree(canvas.SceneObject, default, canvas, context, ref index);
    }

    // Rectangles are resolved on the way down (UIPlacement): the whole HUD is drawn every frame.
    private static void DrawTree(SceneObject obj, in UIPlacement parent, UICanvas canvas, DrawContext context, ref int index)
    {
        // An inactive object ends the walk for its whole subtree, while a disabled graphic below
        // is skipped alone and its children still draw.
        if (!obj.ActiveInHierarchy) return;
        UIPlacement own = UIPlacement.Of(obj, parent);
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIGraphic { IsActiveAndEnabled: true } graphic) continue;
            // The counter is negated so that later means nearer: a panel followed by two child
            // images gets depths 0, -1 and -2.
            context.SetSort(0, canvas.SortOrder, -(index++), canvas.Serial);
            UIRect rect = graphic.Rect;
            // Without this the children would receive an empty parent placement and resolve as
            // roots covering the whole reference screen.
            if (own.Rect is null) own = UIPlacement.Of(obj, parent); // the graphic has just made its rectangle
            own.Resolve(rect, out ScreenRect local, out ScreenMapping map);
            if (graphic is UIImage image) DrawImage(image, local, map, context);
            else if (graphic is UIText text) DrawText(text, local, map, context);
        }
        Transform transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) DrawTree(transform.GetChild(i).Owner, own, canvas, context, ref index);
    }

    private static void DrawImage(UIImage image, ScreenRect local, ScreenMapping map, DrawContext context)
    {
        ScreenRect rect = OnScreen(local, map);
        Sprite sprite = image.DrawnSprite ?? context.Module.WhiteSprite;
        // The smaller axis magnitude counts, so a scale of (2, 0.5) halves the pixel scale and a
        // mirrored axis cannot make it negative.
        float pixelScale = image.PixelScale * MathF.Min(MathF.Abs(map.Scale.X), MathF.Abs(map.Scale.Y));
        switch (image.DrawMode)
        {
            case ImageDrawMode.Sliced:
                context.Image(sprite, rect, image.DrawColor, DrawMode.Sliced, FillMethod.None, 1f, pixelScale);
                break;
            // Must stay ahead of the unguarded Filled case, which takes the remaining fills as
            // horizontal ones.
            case ImageDrawMode.Filled when image.Fill is ImageFill.Radial or ImageFill.Radial180:
                context.RadialImage(sprite, rect, image.DrawColor, RadialCut(image));
                break;
            case ImageDrawMode.Filled:
                FillMethod fill = image.FillReversed ? FillMethod.RightToLeft : FillMethod.LeftToRight;
                if (image.FillAmount > 0f) context.Image(sprite, rect, image.DrawColor, DrawMode.Simple, fill, image.FillAmount, pixelScale);
                break;
            default:
                context.Image(sprite, rect, image.DrawColor, DrawMode.Simple, FillMethod.None, 1f, pixelScale);
                break;
        }
    }

    private static void DrawText(UIText text, ScreenRect local, ScreenMapping map, DrawContext context)
    {
        ScreenRect rect = OnScreen(local, map);
        // The anchor point lies on the edge or centre that the alignment names: with X 100 and
        // width 200, left gives 100, right 300 and centre 200.
        float x = text.Align switch
        {
            HorizontalAlign.Left => rect.X,
            HorizontalAlign.Right => rect.X + rect.Width,
            _ => rect.X + rect.Width * 0.5f,
        };
        float y = text.VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Y + rect.Height,
            _ => rect.Y + rect.Height * 0.5f,
        };
        TextAlign align = text.Align switch
        {
            HorizontalAlign.Left => TextAlign.Left,
            HorizontalAlign.Right => TextAlign.Right,
            _ => TextAlign.Center,
        };
        TextBaseline baseline = text.VerticalAlign switch
        {
            VerticalAlign.Top => TextBaseline.Top,
            VerticalAlign.Bottom => TextBaseline.Bottom,
            _ => TextBaseline.Middle,
        };
        // The width is already scaled to the screen, as is the font size below; zero stands for no
        // wrapping, as in UIText.Measure.
        float wrap = text.Wrap ? rect.Width : 0f;
        context.Text(text.Text, new Vector2(x, y), text.FontSize * MathF.Abs(map.Scale.Y), text.DrawColor, text.Font, align, baseline, wrap);
    }

    /// <summary>
    /// Two opposite corners are enough because the mapping only translates and scales.
    /// </summary>
    private static ScreenRect OnScreen(ScreenRect local, ScreenMapping map) =>
        ScreenRectPoints.Spanning(map.Apply(local.Position), map.Apply(local.End()));

    private static RadialFill RadialCut(UIImage image) => image.Fill == ImageFill.Radial180
        ? RadialFill.HalfAround(image.FillOrigin, !image.FillReversed, image.FillAmount)
        : RadialFill.Around(image.FillOrigin, !image.FillReversed, image.FillAmount);
}
