using FontStashSharp;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.MonoGame;

/// <summary>One glyph rasteriser per engine font, made from its TTF bytes on first use.</summary>
internal sealed class FontCache : IDisposable
{
    private readonly Dictionary<Font, FontSystem> systems = new(ReferenceEqualityComparer.Instance);

    public SpriteFontBase Get(Font font, float pixelSize)
    {
        if (!systems.TryGetValue(font, out FontSystem? system))
        {
            system = new FontSystem();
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
