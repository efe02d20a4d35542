using Kolvane.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Kolvane.Engine.Core.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Turns a draw list into sprite-batch draws: the background, the world (point sampled, scaled to the letterbox),
/// the darkness layer multiplied over it, then screen-space items. A batch is restarted only when the sampling
/// or the kind of transform changes, or around a radial fill (drawn as triangles); consecutive items on one
/// texture go out as one draw call. Wrapped and multi-line text is broken by the engine's line breaker with the
/// glyphs' own measure.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private enum BatchMode { None, Pixels, Smooth, Text }

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly TextureCache textures;
    private readonly FontCache fonts = new();
    private readonly FontTextMeasure measure;
    private readonly List<TextLine> lines = new();
    private readonly System.Text.StringBuilder lineText = new();
    private readonly RadialImageDrawer radial;
    private readonly LightMap lights;
    private readonly Texture2D backdrop;
    private readonly RasterizerState scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private BatchMode mode;
    private Letterbox box;
    private Matrix scaled;

    /// <param name="releaseFixedPixels">Let fixed textures (atlases) drop their CPU-side pixels once uploaded: for the
    /// one device of a game's window, not for code that may upload the same art to another device.</param>
    public DrawListRenderer(GraphicsDevice device, bool releaseFixedPixels = false)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        textures = new TextureCache(device, releaseFixedPixels);
        lights = new LightMap(device, textures);
        backdrop = new Texture2D(device, 1, 1);
        backdrop.SetData([XnaColor.White]);
        measure = new FontTextMeasure(fonts);
        radial = new RadialImageDrawer(device);
    }

    /// <summary>The glyph measure, for the engine's layout to use once the window is open.</summary>
    public ITextMeasure TextMeasure => measure;

    /// <summary>Draws into the current target, whose size is given; bars outside the letterbox are black.</summary>
    public void Draw(DrawList list, int surfaceWidth, int surfaceHeight, RenderTarget2D? target)
    {
        box = Letterbox.Fit(surfaceWidth, surfaceHeight);
        scaled = Matrix.CreateScale(box.Scale, box.Scale, 1f) * Matrix.CreateTranslation(box.X, box.Y, 0f);
        if (list.HasDarkness) lights.Render(list);
        device.SetRenderTarget(target);
        device.Clear(XnaColor.Black);
        device.ScissorRectangle = new Rectangle(box.X, box.Y, box.Width, box.Height);

        Begin(BatchMode.Pixels);
        batch.Draw(backdrop, new Rectangle(0, 0, ReferenceScreen.Width, ReferenceScreen.Height), ToXna(list.Background));
        DrawItems(list.WorldItems);
        End();
        if (list.HasDarkness) lights.Compose(batch, scaled, scissor);
        DrawItems(list.ScreenItems);
        End();
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly DrawItem item in items)
        {
            switch (item.Kind)
            {
                case DrawKind.Text: DrawText(item); break;
                case DrawKind.RadialImage: DrawRadial(item); break;
                default: DrawQuad(item); break;
            }
        }
    }

    private void DrawQuad(in DrawItem item)
    {
        Kolvane.Engine.Rendering.Texture texture = item.Texture!;
        Begin(texture.Smooth ? BatchMode.Smooth : BatchMode.Pixels);
        PixelRect s = item.Source;
        var scale = new Vector2(item.Size.X / s.Width, item.Size.Y / s.Height);
        // The sprite batch scales its origin with the image: express the offset in source pixels.
        var origin = new Vector2(-item.Offset.X / scale.X, -item.Offset.Y / scale.Y);
        var effects = (item.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (item.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        batch.Draw(textures.Get(texture), new Vector2(item.Position.X, item.Position.Y), new Rectangle(s.X, s.Y, s.Width, s.Height),
            ToXna(item.Color), item.Rotation, origin, scale, effects, 0f);
    }

    private void DrawRadial(in DrawItem item)
    {
        End();
        Kolvane.Engine.Rendering.Texture texture = item.Texture!;
        radial.Draw(item, textures.Get(texture), texture.Smooth, scaled, scissor);
    }

    private void DrawText(in DrawItem item)
    {
        Begin(BatchMode.Text);
        string text = item.Text!;
        if (item.WrapWidth > 0f || text.Contains('\n')) DrawLines(item);
        else DrawLine(item);
    }

    private void DrawLine(in DrawItem item)
    {
        FontStashSharp.SpriteFontBase font = fonts.Get(item.Font!, item.FontSize * box.Scale);
        Vector2 size = font.MeasureString(item.Text);
        var anchor = box.ToSurface(item.Position);
        float x = item.Align switch { TextAlign.Center => size.X * 0.5f, TextAlign.Right => size.X, _ => 0f };
        float y = item.Baseline switch { TextBaseline.Middle => size.Y * 0.5f, TextBaseline.Bottom => size.Y, _ => 0f };
        // Whole pixels keep glyphs crisp under linear sampling.
        var at = new Vector2(MathF.Round(anchor.X - x), MathF.Round(anchor.Y - y));
        font.DrawText(batch, item.Text, at, ToXna(item.Color));
    }

    /// <summary>
    /// Each line aligned on its own; the block is as tall as the lines above the last plus the last one's ink, as
    /// a single line is measured, so a label that happens to fit on one line sits where it would unwrapped.
    /// </summary>
    private void DrawLines(in DrawItem item)
    {
        float pixels = item.FontSize * box.Scale;
        string text = item.Text!;
        FontStashSharp.SpriteFontBase font = fonts.Get(item.Font!, pixels);
        LineBreaker.Break(text, item.WrapWidth * box.Scale, new TextMetrics(measure, item.Font!, pixels), lines);
        if (lines.Count == 0) return;
        float lineHeight = font.LineHeight;
        TextLine last = lines[^1];
        float lastInk = last.Length > 0 ? font.MeasureString(lineText.Clear().Append(last.Of(text))).Y : lineHeight;
        var anchor = box.ToSurface(item.Position);
        float top = anchor.Y + TextBlock.Top(item.Baseline, (lines.Count - 1) * lineHeight + lastInk);
        XnaColor color = ToXna(item.Color);
        for (int i = 0; i < lines.Count; i++)
        {
            TextLine line = lines[i];
            if (line.Length == 0) continue;
            var at = new Vector2(MathF.Round(anchor.X + TextBlock.LineLeft(item.Align, line.Width)), MathF.Round(top + i * lineHeight));
            font.DrawText(batch, new FontStashSharp.StringSegment(text, line.Start, line.Length), at, color);
        }
    }

    private void Begin(BatchMode wanted)
    {
        if (mode == wanted) return;
        End();
        mode = wanted;
        switch (wanted)
        {
            case BatchMode.Pixels: batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, null, scissor, null, scaled); break;
            case BatchMode.Smooth: batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, scissor, null, scaled); break;
            case BatchMode.Text: batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, scissor, null, null); break;
        }
    }

    private void End()
    {
        if (mode == BatchMode.None) return;
        batch.End();
        mode = BatchMode.None;
    }

    /// <summary>Engine colours are straight alpha; the sprite batch blends premultiplied.</summary>
    internal static XnaColor ToXna(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        radial.Dispose();
        lights.Dispose();
        fonts.Dispose();
        textures.Dispose();
        scissor.Dispose();
        backdrop.Dispose();
        batch.Dispose();
    }
}
