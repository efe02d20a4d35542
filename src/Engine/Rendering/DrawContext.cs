using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// What a renderer draws into during the build of a frame's draw list. Positions are reference pixels; the
/// world helpers convert from units through <see cref="View"/>. The sort keys of the renderer being drawn are
/// already set, so renderers only say what to draw.
/// </summary>
public sealed class DrawContext
{
    private const int MaxPartsPerImage = 4096;

    private ItemBuffer<DrawItem> items = null!;
    private ItemBuffer<SortEntry> keys = null!;
    private ulong primaryKey;
    private int serial;
    private bool warnedTooManyParts;

    internal DrawContext(RenderModule module) => Module = module;

    internal RenderModule Module { get; }

    /// <summary>The drawn camera view (interpolated, clamped to bounds).</summary>
    public View View { get; internal set; }
    /// <summary>The drawn pose of the renderer being asked: interpolated between physics steps where it moved in them.</summary>
    public Vector3 Position { get; internal set; }
    public float RotationZ { get; internal set; }
    public Vector3 Scale { get; internal set; }
    /// <summary>A 1×1 white texture for solid rectangles and untextured particles.</summary>
    public Texture White => Module.WhiteTexture;

    internal void Begin(ItemBuffer<DrawItem> into, ItemBuffer<SortEntry> sortKeys)
    {
        items = into;
        keys = sortKeys;
    }

    internal void SetSort(int layer, int order, float depth, int rendererSerial)
    {
        primaryKey = SortEntry.PrimaryKey(layer, order, depth);
        serial = rendererSerial;
    }

    // ----- raw items -----

    public void Quad(Texture texture, PixelRect source, Vector2 position, Vector2 offset, Vector2 size, float rotation, Color color,
        bool flipX = false, bool flipY = false)
    {
        if (size.X == 0f || size.Y == 0f || source.Width <= 0 || source.Height <= 0 || color.A <= 0f) return;
        ref DrawItem item = ref Push(texture.Id);
        item.Kind = DrawKind.Quad;
        item.Texture = texture;
        item.Source = source;
        item.Position = position;
        item.Offset = offset;
        item.Size = size;
        item.Rotation = rotation;
        item.Color = color;
        item.FlipX = flipX;
        item.FlipY = flipY;
    }

    /// <summary>A solid rectangle in reference pixels.</summary>
    public void Fill(ScreenRect rect, Color color) =>
        Quad(White, new PixelRect(0, 0, 1, 1), rect.Position, Vector2.Zero, rect.Size, 0f, color);

    /// <summary>
    /// Text anchored at a point in reference pixels; a null font is the game's font. A wrap width above zero
    /// breaks lines no wider than it; the backend lays them out with the real glyphs.
    /// </summary>
    public void Text(string text, Vector2 position, float sizePixels, Color color, Font? font = null,
        TextAlign align = TextAlign.Left, TextBaseline baseline = TextBaseline.Top, float wrapWidth = 0f)
    {
        font ??= Module.DefaultFont;
        if (font is null || string.IsNullOrEmpty(text) || !(sizePixels > 0f) || color.A <= 0f) return;
        // Text sorts after quads at the same place in the order: labels sit on their panels.
        ref DrawItem item = ref Push(int.MaxValue);
        item.Kind = DrawKind.Text;
        item.Text = text;
        item.Font = font;
        item.FontSize = sizePixels;
        item.Position = position;
        item.Color = color;
        item.Align = align;
        item.Baseline = baseline;
        item.WrapWidth = wrapWidth > 0f && float.IsFinite(wrapWidth) ? wrapWidth : 0f;
    }

    // ----- sprites -----

    /// <summary>A world sprite at its natural size (times scale), pivot at the world point.</summary>
    public void Sprite(Sprite sprite, Vector2 worldPosition, float rotationZ, Vector2 scale, Color color, bool flipX = false, bool flipY = false)
    {
        Vector2 k = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * (View.PixelsPerUnit / sprite.PixelsPerUnit);
        Vector2 size = new Vector2(sprite.Region.Width, sprite.Region.Height) * k;
        var place = new Placement(View.ToScreen(worldPosition), sprite.PivotPixels * k, ToScreenRotation(rotationZ), color,
            flipX ^ (scale.X < 0f), flipY ^ (scale.Y < 0f));
        Layout(sprite, place, size, k, DrawMode.Simple, FillMethod.None, 1f);
    }

    /// <summary>A world sprite drawn to a size in units (sliced, tiled or stretched), pivot at the world point.</summary>
    public void Sprite(Sprite sprite, Vector2 worldPosition, float rotationZ, Vector2 scale, Color color, DrawMode mode, Vector2 drawnSize,
        bool flipX = false, bool flipY = false)
    {
        Vector2 abs = new(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Vector2 k = abs * (View.PixelsPerUnit / sprite.PixelsPerUnit);
        Vector2 size = drawnSize * abs * View.PixelsPerUnit;
        Vector2 pivot = RelativePivot(sprite) * size;
        var place = new Placement(View.ToScreen(worldPosition), pivot, ToScreenRotation(rotationZ), color, flipX ^ (scale.X < 0f), flipY ^ (scale.Y < 0f));
        Layout(sprite, place, size, k, mode, FillMethod.None, 1f);
    }

    /// <summary>A sprite filling a rectangle of reference pixels; borders and tiles keep the sprite's own pixel size times <paramref name="pixelScale"/>.</summary>
    public void Image(Sprite sprite, ScreenRect rect, Color color, DrawMode mode = DrawMode.Simple, FillMethod fill = FillMethod.None,
        float fillAmount = 1f, float pixelScale = 2f)
    {
        var place = new Placement(rect.Position, Vector2.Zero, 0f, color, false, false);
        Layout(sprite, place, rect.Size, new Vector2(pixelScale), mode, fill, Math.Clamp(fillAmount, 0f, 1f));
    }

    /// <summary>A sprite stretched over a rectangle of reference pixels, showing only a radial cut of it.</summary>
    public void RadialImage(Sprite sprite, ScreenRect rect, Color color, in RadialFill fill)
    {
        PixelRect source = sprite.Region;
        if (fill.Amount <= 0f || rect.Width <= 0f || rect.Height <= 0f || source.Width <= 0 || source.Height <= 0 || color.A <= 0f) return;
        ref DrawItem item = ref Push(sprite.Texture.Id);
        item.Kind = DrawKind.RadialImage;
        item.Texture = sprite.Texture;
        item.Source = source;
        item.Position = rect.Position;
        item.Size = rect.Size;
        item.Color = color;
        item.Radial = fill;
    }

    /// <summary>A point light at a world position, radii in units, over the darkness layer.</summary>
    public void Light(Vector2 worldPosition, float innerRadius, float outerRadius, Color color, float intensity)
    {
        if (!(outerRadius > 0f) || !(intensity > 0f)) return;
        ref LightItem light = ref Module.Lights.Add();
        light.Position = View.ToScreen(worldPosition);
        light.OuterRadius = outerRadius * View.PixelsPerUnit;
        light.InnerRadius = Math.Clamp(innerRadius, 0f, outerRadius) * View.PixelsPerUnit;
        light.Color = new Color(color.R * intensity, color.G * intensity, color.B * intensity, 1f);
    }

    // ----- layout -----

    /// <summary>Where an image goes: its pivot lands on the anchor; parts are laid out from the drawn area's top-left.</summary>
    private readonly record struct Placement(Vector2 Anchor, Vector2 Pivot, float Rotation, Color Color, bool FlipX, bool FlipY);

    private void Layout(Sprite sprite, in Placement place, Vector2 size, Vector2 k, DrawMode mode, FillMethod fill, float fillAmount)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        switch (mode)
        {
            case DrawMode.Sliced when sprite.Border != Vector4.Zero: Sliced(sprite, place, size, k); break;
            case DrawMode.Tiled: Tiled(sprite, place, size, k); break;
            default: Filled(sprite, place, size, fill, fillAmount); break;
        }
    }

    private void Filled(Sprite sprite, in Placement place, Vector2 size, FillMethod fill, float amount)
    {
        PixelRect r = sprite.Region;
        float x = 0f, y = 0f, w = size.X, h = size.Y;
        int sx = r.X, sy = r.Y, sw = r.Width, sh = r.Height;
        switch (fill)
        {
            case FillMethod.LeftToRight:
            case FillMethod.RightToLeft:
                sw = Math.Max(1, (int)MathF.Round(r.Width * amount));
                w = size.X * amount;
                if (fill == FillMethod.RightToLeft)
                {
                    sx = r.Right - sw;
                    x = size.X - w;
                }
                break;
            case FillMethod.TopToBottom:
            case FillMethod.BottomToTop:
                sh = Math.Max(1, (int)MathF.Round(r.Height * amount));
                h = size.Y * amount;
                if (fill == FillMethod.BottomToTop)
                {
                    sy = r.Bottom - sh;
                    y = size.Y - h;
                }
                break;
        }
        Part(sprite.Texture, new PixelRect(sx, sy, sw, sh), new Vector2(x, y), new Vector2(w, h), place);
    }

    private void Sliced(Sprite sprite, in Placement place, Vector2 size, Vector2 k)
    {
        PixelRect r = sprite.Region;
        Vector4 b = sprite.Border; // left, top, right, bottom in source pixels
        float l = b.X * k.X, t = b.Y * k.Y, rr = b.Z * k.X, bb = b.W * k.Y;
        if (l + rr > size.X) { float s = size.X / (l + rr); l *= s; rr *= s; }
        if (t + bb > size.Y) { float s = size.Y / (t + bb); t *= s; bb *= s; }
        Span<int> srcX = [r.X, r.X + (int)b.X, r.Right - (int)b.Z, r.Right];
        Span<int> srcY = [r.Y, r.Y + (int)b.Y, r.Bottom - (int)b.W, r.Bottom];
        Span<float> dstX = [0f, l, size.X - rr, size.X];
        Span<float> dstY = [0f, t, size.Y - bb, size.Y];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var src = new PixelRect(srcX[col], srcY[row], srcX[col + 1] - srcX[col], srcY[row + 1] - srcY[row]);
            Part(sprite.Texture, src, new Vector2(dstX[col], dstY[row]), new Vector2(dstX[col + 1] - dstX[col], dstY[row + 1] - dstY[row]), place);
        }
    }

    private void Tiled(Sprite sprite, in Placement place, Vector2 size, Vector2 k)
    {
        PixelRect r = sprite.Region;
        Vector2 tile = new(r.Width * k.X, r.Height * k.Y);
        if (tile.X <= 0f || tile.Y <= 0f) return;
        int cols = (int)MathF.Ceiling(size.X / tile.X - 1e-4f), rows = (int)MathF.Ceiling(size.Y / tile.Y - 1e-4f);
        if ((long)cols * rows > MaxPartsPerImage)
        {
            if (!warnedTooManyParts) Log.Warning($"Tiled sprite '{sprite.Name}' would need {(long)cols * rows} tiles; drawing it stretched.");
            warnedTooManyParts = true;
            Filled(sprite, place, size, FillMethod.None, 1f);
            return;
        }
        for (int row = 0; row < rows; row++)
        {
            float y = row * tile.Y, h = MathF.Min(tile.Y, size.Y - y);
            int sh = Math.Clamp((int)MathF.Ceiling(h / k.Y - 1e-3f), 1, r.Height);
            for (int col = 0; col < cols; col++)
            {
                float x = col * tile.X, w = MathF.Min(tile.X, size.X - x);
                int sw = Math.Clamp((int)MathF.Ceiling(w / k.X - 1e-3f), 1, r.Width);
                Part(sprite.Texture, new PixelRect(r.X, r.Y, sw, sh), new Vector2(x, y), new Vector2(w, h), place);
            }
        }
    }

    /// <summary>One part at a rectangle of the drawn area; flips mirror the layout about the pivot and each part's image.</summary>
    private void Part(Texture texture, PixelRect source, Vector2 local, Vector2 size, in Placement place)
    {
        Vector2 offset = local - place.Pivot;
        if (place.FlipX) offset.X = -(offset.X + size.X);
        if (place.FlipY) offset.Y = -(offset.Y + size.Y);
        Quad(texture, source, place.Anchor, offset, size, place.Rotation, place.Color, place.FlipX, place.FlipY);
    }

    private ref DrawItem Push(int textureId)
    {
        ref SortEntry key = ref keys.Add();
        key.Primary = primaryKey;
        key.Secondary = SortEntry.SecondaryKey(textureId, serial);
        key.Index = items.Count;
        return ref items.Add();
    }

    private static Vector2 RelativePivot(Sprite s) => new(s.PivotPixels.X / s.Region.Width, s.PivotPixels.Y / s.Region.Height);

    /// <summary>World rotation is counter-clockwise with y up; on screen, y down, that is clockwise-negative.</summary>
    private static float ToScreenRotation(float rotationZDegrees) => -rotationZDegrees * (MathF.PI / 180f);
}
