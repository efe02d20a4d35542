/*
 * Exercises the path from art to page: ShelfPacker places padded rectangles, AtlasBuilder paints
 * named images with repeated edges, and the Atlas it builds hands out sprites that share one
 * texture. The packer is called directly with many sizes, while the builder is judged by reading
 * pixels back from the finished page. Failures are covered at the stage that raises them: -1 from
 * the packer, and exceptions from Add, Build, the name lookup and the texture. No graphics device
 * is involved, only pixel arrays in memory.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class AtlasTests
{
    private static PixelImage Solid(int w, int h, Color32 c)
    {
        var img = new PixelImage(w, h);
        Array.Fill(img.Pixels, c);
        return img;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Packed_rectangles_with_their_padding_never_overlap_and_stay_on_the_page(int padding)
    {
        var rng = new RandomSource(5);
        var sizes = new (int Width, int Height)[120];
        // The fixed seed gives the same 120 sizes on each run, so a failure can be repeated.
        for (int i = 0; i < sizes.Length; i++) sizes[i] = (rng.Range(1, 70), rng.Range(1, 70));
        var placed = new (int X, int Y)[sizes.Length];

        int height = ShelfPacker.Pack(sizes, 512, padding, placed);

        // The lower bound of 1 also catches the packer's -1 for a set that does not fit.
        Assert.InRange(height, 1, 2048);
        for (int i = 0; i < sizes.Length; i++)
        {
            Assert.True(placed[i].X - padding >= 0 && placed[i].X + sizes[i].Width + padding <= 512, $"rect {i} leaves the page");
            Assert.True(placed[i].Y - padding >= 0 && placed[i].Y + sizes[i].Height + padding <= height, $"rect {i} is below the height");
            for (int j = 0; j < i; j++)
            {
                // Two padded boxes are apart if one ends before the other begins on either axis.
                // With padding 1, a 10 wide rectangle at x = 1 ends at 12, so a neighbour in the
                // same rows needs x = 13 or more.
                bool apart = placed[i].X + sizes[i].Width + padding <= placed[j].X - padding
                             || placed[j].X + sizes[j].Width + padding <= placed[i].X - padding
                             || placed[i].Y + sizes[i].Height + padding <= placed[j].Y - padding
                             || placed[j].Y + sizes[j].Height + padding <= placed[i].Y - padding;
                Assert.True(apart, $"rects {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void A_rectangle_wider_than_the_page_does_not_pack()
    {
        var placed = new (int, int)[1];
        Assert.Equal(-1, ShelfPacker.Pack([(600, 10)], 512, 1, placed));
    }

    [Fact]
    public void Each_sprite_shows_its_own_pixels_and_its_padding_repeats_its_edges()
    {
        var red = new Color32(255, 0, 0);
        var striped = new PixelImage(4, 3);
        // Each pixel gets its own colour (red up to 180, green up to 120), so a shifted, flipped
        // or swapped copy cannot pass.
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 4; x++) striped[x, y] = new Color32((byte)(x * 60), (byte)(y * 60), 9);

        Atlas atlas = new AtlasBuilder("Test", padding: 2)
            .Add("red", Solid(10, 10, red))
            .Add("striped", striped, pivot: new Vector2(0f, 1f), pixelsPerUnit: 16f, border: new Vector4(1, 1, 1, 1))
            .Build();

        Sprite s = atlas["striped"];
        PixelImage page = atlas.Texture.Image;
        Assert.Same(atlas.Texture, s.Texture);
        // The pivot goes in as a fraction and comes out in pixels: (0, 1) of a 4 × 3 image is (0,
        // 3).
        Assert.Equal(new Vector2(0f, 3f), s.PivotPixels);
        Assert.Equal(16f, s.PixelsPerUnit);
        Assert.Equal(new Vector4(1, 1, 1, 1), s.Border);
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 4; x++) Assert.Equal(striped[x, y], page[s.Region.X + x, s.Region.Y + y]);
        // Extruded edges: left of column 0 repeats column 0, above row 0 repeats row 0, and the corner repeats the corner.
        Assert.Equal(striped[0, 1], page[s.Region.X - 1, s.Region.Y + 1]);
        // Two pixels out is the last column of the padding of 2, so the repeat must fill its full
        // width.
        Assert.Equal(striped[0, 1], page[s.Region.X - 2, s.Region.Y + 1]);
        Assert.Equal(striped[3, 0], page[s.Region.Right + 1, s.Region.Y - 2]);
        Assert.Equal(striped[3, 2], page[s.Region.Right + 1, s.Region.Bottom + 1]);
        Assert.Equal(red, page[atlas["red"].Region.X, atlas["red"].Region.Y]);
    }

    [Fact]
    public void Names_are_unique_and_unknown_names_say_which()
    {
        var builder = new AtlasBuilder("Test").Add("a", Solid(2, 2, default));
        Assert.Throws<ArgumentException>(() => builder.Add("a", Solid(2, 2, default)));
        Atlas atlas = builder.Build();
        Assert.False(atlas.TryGet("b", out _));
        var e = Assert.Throws<KeyNotFoundException>(() => atlas["b"]);
        Assert.Contains("'b'", e.Message);
    }

    [Fact]
    public void Art_too_large_for_one_page_is_refused_clearly()
    {
        // Zero padding leaves the strip's own width, one pixel over the limit, as the cause. Add
        // accepts it; Build refuses.
        var builder = new AtlasBuilder("Huge", padding: 0).Add("strip", new PixelImage(AtlasBuilder.MaxPageSize + 1, 1));
        var e = Assert.Throws<InvalidOperationException>(() => builder.Build());
        Assert.Contains("Huge", e.Message);
    }

    [Fact]
    public void An_atlas_page_is_fixed_so_its_pixels_may_go_once_uploaded_while_a_changing_texture_keeps_them()
    {
        Texture page = new AtlasBuilder("Test").Add("a", Solid(3, 2, new Color32(1, 2, 3))).Build().Texture;
        var changing = new Texture("Video", new PixelImage(4, 4));

        Assert.Throws<InvalidOperationException>(page.MarkChanged);
        Assert.Throws<InvalidOperationException>(changing.ReleasePixels);
        (int Width, int Height) painted = (page.Image.Width, page.Image.Height);
        // The size was read beforehand because Image throws once the pixels are gone.
        page.ReleasePixels();

        Assert.False(page.HasPixels);
        Assert.True(changing.HasPixels);
        Assert.Equal(painted, (page.Width, page.Height)); // the size stays known for drawing
        Assert.Contains("kept no pixels", Assert.Throws<InvalidOperationException>(() => page.Image).Message);
    }
}
