using FontStashSharp;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.MonoGame;

/// <summary>One glyph rasteriser per engine font, made from its TTF bytes on first use.</summary>
internal sealed class FontCache : IDisposable
{
    // The glyphs a screen shows at its few sizes fill a fraction of the library's default 1024x1024 page (4 MB on
    // the GPU); a full page simply starts another.
    private static readonly FontSystemSettings GlyphPages = new() { TextureWidth = 512, TextureHeight = 512 };

    private readonly Dictionary<Font, FontSystem> systems = new(ReferenceEqualityComparer.Instance);

    public SpriteFontBase Get(Font font, float pixelSize)
    {
        if (!systems.TryGetValue(font, out FontSystem? system))
        {
            system = new FontSystem(GlyphPages);
            system.AddFont(font.Data);
            systems.Add(font, system);
        }
        // Whole pixel sizes keep the number of cached glyph sizes small while text zooms.
        return system.GetFont(MathF.Max(1f, MathF.Round(pixelSize)));
    }

    public void Dispose()
    {
        foreach (FontSystem s in systems.Values) s.Dispose();
        systems.Clear();
    }
}
