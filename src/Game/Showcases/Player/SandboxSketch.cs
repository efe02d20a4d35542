using System.Numerics;

/// <summary>The code-built movement playground's tiles, and where its pieces stand.</summary>
public static class SandboxSketch
{
    public const int Width = 64, Height = 18;

    public static readonly Vector2 Spawn = new(4.5f, 2f);
    public static readonly Vector2 Dummy = new(8f, 2f);
    /// <summary>A free-standing block on the "NonTilePlatform" layer, as min and max corners.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Block = (new Vector2(47f, 2f), new Vector2(50f, 3.2f));

    public static string[] Rows()
    {
        var cells = new char[Height, Width];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) cells[y, x] = '.';
        Fill(cells, 0, 0, Width - 1, 1);          // floor
        Fill(cells, 0, 0, 0, Height - 1);         // outer walls
        Fill(cells, Width - 1, 0, Width - 1, Height - 1);
        Fill(cells, 12, 2, 13, 2);                // a one-tile step, climbed by running into it
        Fill(cells, 16, 2, 18, 3);                // a two-tile ledge, climbed by jumping at it
        // A wall pair three apart: walk in under the left one, wall-jump up the shaft, climb out at the top.
        Fill(cells, 25, 4, 26, 12);
        Fill(cells, 30, 2, 31, 12);
        Fill(cells, 36, 6, 41, 6);                // a floating shelf
        var rows = new string[Height];
        for (int y = 0; y < Height; y++)
        {
            var line = new char[Width];
            for (int x = 0; x < Width; x++) line[x] = cells[Height - 1 - y, x];
            rows[y] = new string(line);
        }
        return rows;
    }

    private static void Fill(char[,] cells, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) cells[y, x] = TileSketch.Solid;
    }
}
