using Kolvane.Engine.Core;

/// <summary>
/// Big title letters: a 5 × 7 grid per letter, each cell drawn as a square block lit from the top left, so a
/// word reads as carved pixel art at any block size. Only the letters the opening's words need.
/// </summary>
public static class BlockLetters
{
    public const int Columns = 5, Rows = 7;

    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
    };

    /// <summary>Width in pixels of a word at a block size, one block of space between letters.</summary>
    public static int Measure(string word, int block) => word.Length == 0 ? 0 : (word.Length * (Columns + 1) - 1) * block;

    public static int Height(int block) => Rows * block;

    /// <summary>
    /// Draws the word with its top-left at (x, y) over a one-pixel outline: the letters shaded down the ramp from
    /// light at the top to dark at the bottom, their outer top and left edges lit and their bottom and right edges in shadow.
    /// </summary>
    public static void Draw(PixelCanvas canvas, int x, int y, string word, int block, ColorRamp ramp, Color32 outline)
    {
        ForEachBlock(word, block, (bx, by, _) => canvas.FillRect(x + bx - 1, y + by - 1, block + 2, block + 2, outline));
        int height = Height(block);
        ForEachBlock(word, block, (bx, by, open) =>
        {
            for (int j = 0; j < block; j++)
                for (int i = 0; i < block; i++)
                {
                    int px = x + bx + i, py = y + by + j;
                    float shade = 1f - 0.75f * (by + j) / (height - 1f);
                    Color32 c = ramp.Dithered(shade, px, py);
                    if ((j == 0 && open.Up) || (i == 0 && open.Left)) c = ramp[ramp.Count - 1];
                    else if ((j == block - 1 && open.Down) || (i == block - 1 && open.Right)) c = ramp[0];
                    canvas.Plot(px, py, c);
                }
        });
    }

    /// <summary>Which sides of a block face out of its letter.</summary>
    private readonly record struct OpenSides(bool Up, bool Down, bool Left, bool Right);

    private static void ForEachBlock(string word, int block, Action<int, int, OpenSides> draw)
    {
        for (int i = 0; i < word.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(word[i]), out string[]? rows))
                throw new ArgumentException($"Block letters have no '{word[i]}'.", nameof(word));
            int left = i * (Columns + 1) * block;
            bool Filled(int r, int c) => r >= 0 && r < Rows && c >= 0 && c < Columns && rows[r][c] == '#';
            for (int r = 0; r < Rows; r++)
                for (int c = 0; c < Columns; c++)
                    if (Filled(r, c))
                        draw(left + c * block, r * block, new OpenSides(!Filled(r - 1, c), !Filled(r + 1, c), !Filled(r, c - 1), !Filled(r, c + 1)));
        }
    }
}
