/*
 * Draws the part of a sprite outlined by its radial fill as triangles that share point 0. Draw
 * turns each outline point into a surface position and a texture coordinate, sets the device
 * states itself and issues one indexed call. The index list suits every fill and is built once,
 * while the vertex array is overwritten by each call.
 */
using Kolvane.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// Draws a radial cut of a sprite as a triangle fan through a textured effect, in the same space as the sprite
/// batch. The caller ends its batch first; every buffer is kept, so a frame of fills allocates nothing.
/// </summary>
internal sealed class RadialImageDrawer : IDisposable
{
    private static readonly short[] FanIndices = BuildFan();

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[RadialFill.MaxPoints];

    public RadialImageDrawer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false, View = Matrix.Identity };
    }

    public void Draw(in DrawItem item, Texture2D texture, bool smooth, Matrix toSurface, RasterizerState rasterizer)
    {
        Span<System.Numerics.Vector2> outline = stackalloc System.Numerics.Vector2[RadialFill.MaxPoints];
        int count = item.Radial.Outline(outline);
        // Fewer than three points enclose no area, and the triangle count below would not be
        // positive.
        if (count < 3) return;
        PixelRect s = item.Source;
        Color color = DrawListRenderer.ToXna(item.Color);
        for (int i = 0; i < count; i++)
        {
            System.Numerics.Vector2 p = outline[i];
            // The point is a fraction of the sprite, applied alike to size and source, so the cut
            // shows the same texels as the whole image. Position 100, size 40 and fraction 0.5
            // give 120.
            vertices[i] = new VertexPositionColorTexture(
                new Vector3(item.Position.X + p.X * item.Size.X, item.Position.Y + p.Y * item.Size.Y, 0f), color,
                new Vector2((s.X + p.X * s.Width) / texture.Width, (s.Y + p.Y * s.Height) / texture.Height));
        }
        Viewport viewport = device.Viewport;
        effect.World = toSurface;
        // Puts the origin at the top left with y downwards, in pixels of the bound target, as the
        // sprite batch does.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0f, viewport.Width, viewport.Height, 0f, 0f, -1f);
        effect.Texture = texture;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.SamplerStates[0] = smooth ? SamplerState.LinearClamp : SamplerState.PointClamp;
        // Apply sends the effect's values to the device, so it must follow the matrices and
        // texture set above.
        effect.CurrentTechnique.Passes[0].Apply();
        // A fan of n points has n - 2 triangles: 5 points use the first 9 indices.
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, FanIndices, 0, count - 2);
    }

    /// <summary>Triangles (0, i, i + 1): a fan about the pivot.</summary>
    private static short[] BuildFan()
    {
        var indices = new short[(RadialFill.MaxPoints - 2) * 3];
        for (int t = 0; t < RadialFill.MaxPoints - 2; t++)
        {
            indices[t * 3] = 0;
            indices[t * 3 + 1] = (short)(t + 1);
            indices[t * 3 + 2] = (short)(t + 2);
        }
        return indices;
    }

    public void Dispose() => effect.Dispose();
}
