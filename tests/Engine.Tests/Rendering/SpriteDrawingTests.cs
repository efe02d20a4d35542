using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteDrawingTests
{
    [Fact]
    public void A_sprite_lands_where_the_camera_maps_its_pivot_at_twice_its_pixel_size()
    {
        using var f = new RenderFixture();
        f.Sprite("s", new Vector3(1f, 2f, 0f));

        DrawItem item = Assert.Single(f.Build().WorldItems.ToArray());

        // 720 px over 11.25 units: 64 px per unit, so a 32 px sprite at 32 ppu draws 64 px wide.
        Assert.Equal(new Vector2(640f + 64f, 360f - 128f), item.Position);
        Assert.Equal(new Vector2(64f, 64f), item.Size);
        Assert.Equal(new Vector2(-32f, -32f), item.Offset);
        Assert.Equal(f.Box.Region, item.Source);
    }

    [Theory]
    [InlineData(false, 1f, false, -8f)]   // pivot 4 source px (8 drawn) from the left: the quad starts 8 px left of it
    [InlineData(true, 1f, true, -24f)]    // flipped: mirrored about the pivot
    [InlineData(false, -1f, true, -24f)]  // a negative scale flips too
    [InlineData(true, -1f, false, -8f)]   // and cancels a flip
    public void Flipping_mirrors_the_quad_about_the_pivot(bool flipX, float scaleX, bool expectFlip, float expectOffsetX)
    {
        using var f = new RenderFixture();
        var atlas = new AtlasBuilder("Pivots").Add("p", new PixelImage(16, 16), pivot: new Vector2(0.25f, 0.5f)).Build();
        var r = f.Sprite("s", Vector3.Zero, atlas["p"]);
        r.FlipX = flipX;
        r.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        DrawItem item = f.Build().WorldItems[0];

        Assert.Equal(expectFlip, item.FlipX);
        Assert.Equal(expectOffsetX, item.Offset.X);
        Assert.Equal(32f, item.Size.X);
    }

    [Fact]
    public void World_rotation_counter_clockwise_turns_clockwise_negative_on_screen()
    {
        using var f = new RenderFixture();
        f.Sprite("s", Vector3.Zero).Transform.RotationZ = 90f;
        Assert.Equal(-MathF.PI / 2f, f.Build().WorldItems[0].Rotation, 4);
    }

    [Fact]
    public void Nine_slice_keeps_corners_at_pixel_scale_and_covers_the_drawn_size()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("panel", Vector3.Zero, f.Atlas["panel"]);
        r.DrawMode = DrawMode.Sliced;
        r.Size = new Vector2(4f, 2f);

        DrawItem[] parts = f.Build().WorldItems.ToArray();

        Assert.Equal(9, parts.Length);
        // 6 px borders at 2× are 12 px; the drawn area is 256 × 128 px centred on the pivot.
        Assert.Contains(parts, p => p.Size == new Vector2(12f, 12f) && p.Offset == new Vector2(-128f, -64f));
        Assert.Contains(parts, p => p.Size == new Vector2(12f, 12f) && p.Offset == new Vector2(128f - 12f, 64f - 12f));
        Assert.Contains(parts, p => p.Size == new Vector2(256f - 24f, 128f - 24f) && p.Source.Width == 12);
        Assert.Equal(256f * 128f, parts.Sum(p => p.Size.X * p.Size.Y), 1);
    }

    [Fact]
    public void Nine_slice_smaller_than_its_borders_shrinks_the_corners_instead_of_overlapping()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("panel", Vector3.Zero, f.Atlas["panel"]);
        r.DrawMode = DrawMode.Sliced;
        r.Size = new Vector2(0.25f, 0.25f); // 16 px, less than two 12 px borders

        DrawItem[] parts = f.Build().WorldItems.ToArray();

        Assert.All(parts, p => Assert.True(p.Size.X <= 8f && p.Size.Y <= 8f));
        Assert.Equal(16f * 16f, parts.Sum(p => p.Size.X * p.Size.Y), 1);
    }

    [Fact]
    public void Tiling_repeats_the_sprite_at_its_size_and_crops_the_last_row_and_column()
    {
        using var f = new RenderFixture();
        var r = f.Sprite("wall", Vector3.Zero);
        r.DrawMode = DrawMode.Tiled;
        r.Size = new Vector2(2.5f, 1f); // 160 × 64 px of 64 px tiles: 2 whole columns and a half

        DrawItem[] tiles = f.Build().WorldItems.ToArray();

        Assert.Equal(3, tiles.Length);
        Assert.Equal(2, tiles.Count(t => t.Size == new Vector2(64f, 64f) && t.Source.Width == 32));
        DrawItem half = Assert.Single(tiles, t => t.Size.X == 32f);
        Assert.Equal(16, half.Source.Width);
        Assert.Equal(128f - 80f, half.Offset.X); // third column, measured from the centred pivot
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, 0f, 0f, 70f, 20f)]
    [InlineData(FillMethod.RightToLeft, 30f, 0f, 70f, 20f)]
    [InlineData(FillMethod.BottomToTop, 0f, 6f, 100f, 14f)]
    [InlineData(FillMethod.TopToBottom, 0f, 0f, 100f, 14f)]
    public void A_filled_screen_image_shows_only_its_fill(FillMethod fill, float x, float y, float w, float h)
    {
        using var f = new RenderFixture();
        var image = f.Test.Make("bar").AddComponent<ScreenImage>();
        image.Rect = new ScreenRect(10, 20, 100, 20);
        image.Fill = fill;
        image.FillAmount = 0.7f;

        DrawItem item = Assert.Single(f.Build().ScreenItems.ToArray());

        Assert.Equal(new Vector2(10f, 20f), item.Position);
        Assert.Equal(new Vector2(x, y), item.Offset);
        Assert.Equal(w, item.Size.X, 3);
        Assert.Equal(h, item.Size.Y, 3);
    }

    [Fact]
    public void A_tilemap_draws_only_the_cells_the_camera_sees()
    {
        using var f = new RenderFixture();
        var map = f.Test.Make("map").AddComponent<TilemapRenderer>();
        map.Transform.Position = new Vector3(-50f, -1f, 0f);
        map.Resize(100, 2);
        for (int x = 0; x < 100; x++) map.SetTile(x, 0, f.Box);
        map.SetTile(100, 0, f.Box); // outside: ignored with a warning

        DrawItem[] cells = f.Build().WorldItems.ToArray();

        // The view spans x -10…10: cells 40…60 (21 columns, the edges partly visible).
        Assert.Equal(21, cells.Length);
        Assert.All(cells, c => Assert.Equal(new Vector2(64f, 64f), c.Size));
        Assert.Contains(cells, c => c.Position + c.Offset == new Vector2(640f, 360f)); // cell 50's top-left is the origin at y 0
        Assert.True(f.Test.Log.Contains(LogLevel.Warning, "outside the 100x2 tilemap"));
    }

    [Theory]
    [InlineData(TileOrientation.None)]
    [InlineData(TileOrientation.FlipX)]
    [InlineData(TileOrientation.FlipY)]
    [InlineData(TileOrientation.FlipX | TileOrientation.FlipY)]
    [InlineData(TileOrientation.Diagonal)]
    [InlineData(TileOrientation.Diagonal | TileOrientation.FlipX)]
    [InlineData(TileOrientation.Diagonal | TileOrientation.FlipY)]
    [InlineData(TileOrientation.Diagonal | TileOrientation.FlipX | TileOrientation.FlipY)]
    public void A_turned_tile_puts_each_texel_where_the_axis_swap_then_the_mirrors_send_it(TileOrientation orientation)
    {
        using var f = new RenderFixture();
        var map = f.Test.Make("map").AddComponent<TilemapRenderer>();
        map.Resize(1, 1);
        map.SetTile(0, 0, f.Box, orientation);

        DrawItem item = Assert.Single(f.Build().WorldItems.ToArray());

        // Cell (0, 0) spans x 0…1 and y 0…1 in the world: on screen its top-left is (640, 296) and it is 64 px square.
        var cellTopLeft = new Vector2(640f, 360f - 64f);
        foreach (Vector2 texel in new[] { new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.3f), new Vector2(0.4f, 0.8f) })
        {
            Vector2 want = cellTopLeft + EditorPlacement(texel, orientation) * 64f;
            Vector2 got = BatchPlacement(item, texel);
            Assert.True(Vector2.Distance(want, got) < 1e-3f, $"{orientation}: texel {texel} drawn at {got}, expected {want}");
        }
    }

    // The editor's rule, in the cell's unit square with y down: swap the axes first, then mirror.
    private static Vector2 EditorPlacement(Vector2 uv, TileOrientation o)
    {
        if (o.HasFlag(TileOrientation.Diagonal)) uv = new Vector2(uv.Y, uv.X);
        if (o.HasFlag(TileOrientation.FlipX)) uv.X = 1f - uv.X;
        if (o.HasFlag(TileOrientation.FlipY)) uv.Y = 1f - uv.Y;
        return uv;
    }

    // How a sprite batch places a texel of a quad: mirrored inside its rectangle, then rotated (clockwise on a
    // y-down screen) about the item's position.
    private static Vector2 BatchPlacement(in DrawItem item, Vector2 uv)
    {
        if (item.FlipX) uv.X = 1f - uv.X;
        if (item.FlipY) uv.Y = 1f - uv.Y;
        Vector2 local = item.Offset + uv * item.Size;
        float c = MathF.Cos(item.Rotation), s = MathF.Sin(item.Rotation);
        return item.Position + new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
    }
}
