/*
 * Paints the lights into a render target of its own and multiplies that over the frame. Render
 * binds this target, so it has to run before the frame's target is set; Compose then draws the
 * result through the caller's batch, which must not be open. Falloff pictures are painted when
 * first needed and uploaded through the shared TextureCache, which owns their GPU copies.
 */
using Kolvane.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Kolvane.Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// The darkness layer: a half-resolution picture cleared to the darkness and brightened by each light, then
/// multiplied over the world. Lights are soft, so half resolution loses nothing visible.
/// </summary>
internal sealed class LightMap(GraphicsDevice device, TextureCache textures) : IDisposable
{
    private const int FalloffSize = 128;
    private const int RatioSteps = 16;
    private const float Resolution = 0.5f;

    /// <summary>
    /// Result is source times destination, and the destination's alpha is kept: a world value of
    /// 0.8 under a light value of 0.5 becomes 0.4.
    /// </summary>
    private static readonly BlendState Multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly EngineTexture?[] falloffs = new EngineTexture?[RatioSteps + 1];
    private readonly SpriteBatch batch = new(device);
    private RenderTarget2D? target;

    /// <summary>Draws the light map; call before the frame's own target is bound.</summary>
    public void Render(DrawList list)
    {
        int w = (int)(ReferenceScreen.Width * Resolution), h = (int)(ReferenceScreen.Height * Resolution);
        target ??= new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        var d = list.Darkness;
        // Blends from white to the darkness colour by its alpha: R 0.2 at A 0.5 gives 1 - 0.8 *
        // 0.5 = 0.6. Alpha 0 gives white, which leaves the world unchanged.
        device.Clear(new XnaColor(1f + (d.R - 1f) * d.A, 1f + (d.G - 1f) * d.A, 1f + (d.B - 1f) * d.A, 1f));
        // Lights keep their reference coordinates and the matrix halves them. Additive blending
        // lets overlapping lights sum up to full white.
        batch.Begin(SpriteSortMode.Deferred, BlendState.Additive, SamplerState.LinearClamp, null, null, null, Matrix.CreateScale(Resolution));
        foreach (ref readonly LightItem light in list.Lights)
        {
            Texture2D falloff = Falloff(light.InnerRadius / light.OuterRadius);
            // Stretches the falloff picture over the light's diameter: radius 192 gives 384 / 128
            // = 3.
            float scale = light.OuterRadius * 2f / FalloffSize;
            var colour = new XnaColor(Math.Clamp(light.Color.R, 0f, 1f), Math.Clamp(light.Color.G, 0f, 1f), Math.Clamp(light.Color.B, 0f, 1f), 1f);
            batch.Draw(falloff, new Vector2(light.Position.X, light.Position.Y), null, colour, 0f, new Vector2(FalloffSize * 0.5f), scale, SpriteEffects.None, 0f);
        }
        batch.End();
    }

    /// <summary>Multiplies the light map over what is drawn so far, across the letterbox.</summary>
    public void Compose(SpriteBatch frameBatch, Matrix scaled, RasterizerState scissor)
    {
        if (target is null) return;
        frameBatch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.LinearClamp, null, scissor, null, scaled);
        frameBatch.Draw(target, new Rectangle(0, 0, ReferenceScreen.Width, ReferenceScreen.Height), XnaColor.White);
        frameBatch.End();
    }

    private Texture2D Falloff(float innerRatio)
    {
        // Rounding to sixteenths lets lights of similar shape share a picture: 0.3 * 16 = 4.8
        // becomes step 5. A ratio of 1 is held at step 15.
        int step = Math.Clamp((int)MathF.Round(innerRatio * RatioSteps), 0, RatioSteps - 1);
        EngineTexture texture = falloffs[step] ??= new EngineTexture($"LightFalloff{step}", LightFalloff.Paint(FalloffSize, step / (float)RatioSteps)) { Smooth = true };
        return textures.Get(texture);
    }

    public void Dispose()
    {
        target?.Dispose();
        batch.Dispose();
    }
}
