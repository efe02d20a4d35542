/*
 * Paints the sprites of the drawing scene pixel by pixel and packs them into one atlas. Build
 * calls one painter per image and stores the result under the name by which ShowcaseScene looks it
 * up, so a renamed entry must change in both places. Row 0 is the top of an image. Painters that
 * skip a pixel leave it as the new image had it, which is how the arrow, disc, lantern and panel
 * corners get their outlines.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>Plain shapes for the drawing test scene, one atlas; each has a clear colour so screenshots can be checked.</summary>
internal static class ShowcaseArt
{
    public static readonly Color32 Grass = new(70, 170, 60);
    public static readonly Color32 Dirt = new(130, 85, 50);
    public static readonly Color32 Crate = new(190, 130, 60);
    public static readonly Color32 Brick = new(170, 60, 50);
    public static readonly Color32 Mortar = new(90, 80, 75);
    public static readonly Color32 PanelFill = new(40, 60, 110);
    public static readonly Color32 PanelEdge = new(220, 200, 120);
    public static readonly Color32 Ball = new(240, 240, 250);
    public static readonly Color32 Lantern = new(250, 200, 80);
    public static readonly Color32 Arrow = new(90, 200, 230);

    public static Atlas Build()
    {
        var atlas = new AtlasBuilder("Showcase", padding: 2);
        atlas.Add("grass", Tile(Grass, Dirt, grassRows: 8));
        atlas.Add("dirt", Tile(Dirt, Dirt, grassRows: 0));
        atlas.Add("crate", CrateImage());
        atlas.Add("arrow", ArrowImage());
        // The 6-pixel border holds the 4-pixel frame and the cut corners, so slicing stretches
        // only plain fill.
        atlas.Add("panel", PanelImage(), border: new Vector4(6, 6, 6, 6));
        atlas.Add("brick", BrickImage());
        atlas.Add("ball", Disc(24, Ball));
        // Pivot y = 1 is the bottom row, so the lantern is placed by the foot of its pole.
        atlas.Add("lantern", LanternImage(), pivot: new Vector2(0.5f, 1f));
        return atlas.Build();
    }

    private static PixelImage Tile(Color32 top, Color32 body, int grassRows)
    {
        var img = new PixelImage(32, 32);
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            Color32 c = y < grassRows ? top : body;
            // A few darker specks so tiling is visible.
            if ((x * 7 + y * 13) % 23 == 0) c = Darker(c, 30);
            img[x, y] = c;
        }
        return img;
    }

    private static PixelImage CrateImage()
    {
        var img = new PixelImage(32, 32);
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            bool edge = x < 3 || y < 3 || x > 28 || y > 28;
            // Each diagonal is five pixels wide: x - y from -2 to 2, and x + y from 29 to 33.
            bool brace = Math.Abs(x - y) < 3 || Math.Abs(x - (31 - y)) < 3;
            img[x, y] = edge || brace ? Darker(Crate, 60) : Crate;
        }
        return img;
    }

    /// <summary>Points right, so a flipped copy visibly points left.</summary>
    private static PixelImage ArrowImage()
    {
        var img = new PixelImage(32, 32);
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            bool shaft = x < 18 && y >= 12 && y < 20;
            // The head narrows to the right: at x = 18 the limit is 15.6, which takes in all 32
            // rows; at x = 30 it is 1.2, leaving rows 15 and 16; at x = 31 nothing is drawn.
            bool head = x >= 18 && Math.Abs(y - 15.5f) < (31 - x) * 1.2f;
            if (shaft || head) img[x, y] = Arrow;
        }
        return img;
    }

    private static PixelImage PanelImage()
    {
        var img = new PixelImage(24, 24);
        for (int y = 0; y < 24; y++)
        for (int x = 0; x < 24; x++)
        {
            // Distance to the nearest side: 0 and 1 are the bright edge, 2 and 3 the dark one, 4
            // and up the fill.
            int d = Math.Min(Math.Min(x, y), Math.Min(23 - x, 23 - y));
            bool corner = (x < 2 || x > 21) && (y < 2 || y > 21);
            if (corner) continue;
            img[x, y] = d < 2 ? PanelEdge : d < 4 ? Darker(PanelEdge, 80) : PanelFill;
        }
        return img;
    }

    private static PixelImage BrickImage()
    {
        var img = new PixelImage(16, 16);
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 16; x++)
        {
            // The lower course moves its upright joint from column 15 to column 7. Each joint is
            // drawn once per tile, so repeats meet without a doubled line.
            int shift = y < 8 ? 0 : 8;
            bool mortar = y % 8 == 7 || (x + shift) % 16 == 15;
            img[x, y] = mortar ? Mortar : Brick;
        }
        return img;
    }

    private static PixelImage Disc(int size, Color32 c)
    {
        var img = new PixelImage(size, size);
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Measured from pixel centres, which keeps the disc symmetric for an even size.
            float dx = x + 0.5f - r, dy = y + 0.5f - r;
            if (dx * dx + dy * dy <= r * r) img[x, y] = dx + dy > r * 0.6f ? Darker(c, 50) : c;
        }
        return img;
    }

    private static PixelImage LanternImage()
    {
        var img = new PixelImage(16, 32);
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 16; x++)
        {
            bool pole = x >= 7 && x < 9;
            bool glass = y >= 2 && y < 12 && x >= 3 && x < 13;
            // Glass is tested first, otherwise the pole's columns 7 and 8 would run through it.
            if (glass) img[x, y] = Lantern;
            else if (pole || (y < 2 && x >= 2 && x < 14)) img[x, y] = new Color32(60, 60, 70);
        }
        return img;
    }

    /// <summary>
    /// Clamps before the cast, since a negative channel would wrap to a bright value: 50 - 60 would
    /// become 246. Alpha is kept.
    /// </summary>
    private static Color32 Darker(Color32 c, int by) =>
        new((byte)Math.Max(0, c.R - by), (byte)Math.Max(0, c.G - by), (byte)Math.Max(0, c.B - by), c.A);
}
