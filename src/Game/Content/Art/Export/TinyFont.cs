/*
 * Draws short labels by looking up each character's bit rows in a table and plotting the set bits,
 * moving a fixed step per character. Measure uses the same step, so callers can reserve room
 * before drawing.
 */
using Kolvane.Engine.Core;

/// <summary>A 3 × 5 pixel font for labelling contact sheets (upper case, digits and a little punctuation).</summary>
public static class TinyFont
{
    public const int GlyphWidth = 3, GlyphHeight = 5, Advance = 4;

    // Five rows of three bits per glyph, top row first.
    private static readonly Dictionary<char, int[]> Glyphs = new()
    {
        ['A'] = [2, 5, 7, 5, 5], ['B'] = [6, 5, 6, 5, 6], ['C'] = [3, 4, 4, 4, 3], ['D'] = [6, 5, 5, 5, 6],
        ['E'] = [7, 4, 6, 4, 7], ['F'] = [7, 4, 6, 4, 4], ['G'] = [3, 4, 5, 5, 3], ['H'] = [5, 5, 7, 5, 5],
        ['I'] = [7, 2, 2, 2, 7], ['J'] = [1, 1, 1, 5, 2], ['K'] = [5, 5, 6, 5, 5], ['L'] = [4, 4, 4, 4, 7],
        ['M'] = [5, 7, 7, 5, 5], ['N'] = [6, 5, 5, 5, 5], ['O'] = [2, 5, 5, 5, 2], ['P'] = [6, 5, 6, 4, 4],
        ['Q'] = [2, 5, 5, 6, 3], ['R'] = [6, 5, 6, 5, 5], ['S'] = [3, 4, 2, 1, 6], ['T'] = [7, 2, 2, 2, 2],
        ['U'] = [5, 5, 5, 5, 7], ['V'] = [5, 5, 5, 5, 2], ['W'] = [5, 5, 7, 7, 5], ['X'] = [5, 5, 2, 5, 5],
        ['Y'] = [5, 5, 2, 2, 2], ['Z'] = [7, 1, 2, 4, 7],
        ['0'] = [7, 5, 5, 5, 7], ['1'] = [2, 6, 2, 2, 7], ['2'] = [6, 1, 2, 4, 7], ['3'] = [6, 1, 2, 1, 6],
        ['4'] = [5, 5, 7, 1, 1], ['5'] = [7, 4, 6, 1, 6], ['6'] = [3, 4, 7, 5, 7], ['7'] = [7, 1, 1, 2, 2],
        ['8'] = [7, 5, 7, 5, 7], ['9'] = [7, 5, 7, 1, 6],
        ['_'] = [0, 0, 0, 0, 7], ['-'] = [0, 0, 7, 0, 0], ['.'] = [0, 0, 0, 0, 2], [':'] = [0, 2, 0, 2, 0],
        ['/'] = [1, 1, 2, 4, 4], ['='] = [0, 7, 0, 7, 0], [','] = [0, 0, 0, 2, 4], ['x'] = [0, 5, 2, 5, 0],
        [' '] = [0, 0, 0, 0, 0],
    };

    public static void Draw(PixelCanvas canvas, int x, int y, string text, Color32 colour)
    {
        foreach (char raw in text)
        {
            // Text is upper-cased to match the table, except "x", which has its own smaller glyph
            // that upper-casing would bypass.
            char ch = raw == 'x' ? 'x' : char.ToUpperInvariant(raw);
            // A character missing from the table plots nothing but still moves the pen, which
            // keeps Draw in step with Measure.
            if (Glyphs.TryGetValue(ch, out var rows))
                for (int r = 0; r < GlyphHeight; r++)
                    for (int b = 0; b < GlyphWidth; b++)
                        if ((rows[r] & (4 >> b)) != 0) canvas.Plot(x + b, y + r, colour);
            x += Advance;
        }
    }

    /// <summary>
    /// Includes the blank column after the last character, so "attack_1" measures 32 although its
    /// last glyph ends at 31.
    /// </summary>
    public static int Measure(string text) => text.Length * Advance;
}
