/*
 * Renders maps to pictures with LevelPreview and checks their size and a few telling pixels. The
 * committed maps are only measured, while small inline maps pin down how unknown tiles and
 * infinite maps are drawn. When a folder is given in the environment, Keep also saves each
 * committed map's picture whole, then cut into strips by Crop.
 */
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

// Set MOONBLADE_LEVEL_PREVIEWS to a folder to keep the pictures: one per map plus crops of 50 columns for a closer look.
public class LevelPreviewTests
{
    /// <summary>
    /// The step is shorter than the crop, so neighbouring crops share five columns and nothing is
    /// seen only at a cut edge.
    /// </summary>
    private const int CropColumns = 50, CropStep = 45;

    [Theory]
    [MemberData(nameof(LevelFiles.All), MemberType = typeof(LevelFiles))]
    public void Every_map_renders_at_one_tile_per_32_pixels(string name)
    {
        var map = LevelFiles.Read(name);

        var image = LevelPreview.Render(map);

        Assert.Equal((map.Width * 32, map.Height * 32), (image.Width, image.Height));
        if (Environment.GetEnvironmentVariable("MOONBLADE_LEVEL_PREVIEWS") is { Length: > 0 } folder) Keep(folder, name, map, image);
    }

    [Fact]
    public void A_tile_outside_the_tileset_shows_as_magenta()
    {
        var map = TiledMapReader.Read($$"""
            {"type":"map","orientation":"orthogonal","width":2,"height":1,"tilewidth":32,"tileheight":32,
             "tilesets":[{{GameTileset.Embedded}}],
             "layers":[{"id":1,"name":"Ground","type":"tilelayer","width":2,"height":1,"data":[1,11]}]}
            """, "levels/tiny.tmj");
        // Tile 1 does exist in this map's own tileset, but that tileset is not the game's, so the
        // preview has no picture for it.
        var broken = TiledMapReader.Read("""
            {"type":"map","orientation":"orthogonal","width":1,"height":1,"tilewidth":32,"tileheight":32,
             "tilesets":[{"firstgid":1,"name":"other","tilewidth":32,"tileheight":32,"tilecount":1,
                          "columns":1,"image":"other.png","imagewidth":32,"imageheight":32}],
             "layers":[{"id":1,"name":"Ground","type":"tilelayer","width":1,"height":1,"data":[1]}]}
            """, "levels/broken.tmj");

        // Pixel (16, 16) is the middle of the first cell in both pictures.
        Assert.NotEqual(Kolvane.Engine.Core.Color32.FromHex("#ff00ff"), LevelPreview.Render(map)[16, 16]);
        Assert.Equal(Kolvane.Engine.Core.Color32.FromHex("#ff00ff"), LevelPreview.Render(broken)[16, 16]);
    }

    [Fact]
    public void An_infinite_map_is_drawn_from_its_chunks_with_objects_in_the_same_place()
    {
        var map = TiledMapReader.Read($$"""
            {"type":"map","orientation":"orthogonal","width":2,"height":2,"tilewidth":32,"tileheight":32,"infinite":true,
             "tilesets":[{{GameTileset.Embedded}}],
             "layers":[{"id":1,"name":"Ground","type":"tilelayer","chunks":[
                 {"x":-2,"y":-1,"width":2,"height":1,"data":[0,1]},{"x":0,"y":0,"width":2,"height":1,"data":[0,0]}]},
               {"id":2,"name":"Objects","type":"objectgroup","objects":[
                 {"id":1,"type":"Coin","x":-48,"y":-16,"width":0,"height":0,"point":true}]}]}
            """, "levels/infinite.tmj");
        var image = LevelPreview.Render(map);

        // The size comes from the chunks, not from the width of 2 in the header: they span columns
        // -2 to 1 and rows -1 to 0, four cells by two.
        Assert.Equal((4 * 32, 2 * 32), (image.Width, image.Height));
        var stone = image[32 + 16, 24]; // the stone at column -1, row -1: the second cell of the top row
        // The other pixel lies in the empty cell to the left at the same height, eight pixels
        // below the coin's centre.
        Assert.NotEqual(image[16, 24], stone);
        // The picture starts at (-64, -32) in map pixels, which puts the coin at (16, 16).
        Assert.Equal(LevelCatalogue.Find("Coin")!.PreviewColour, image[16, 16]); // the coin's dot at (-48, -16)
    }

    private static void Keep(string folder, string name, TiledMap map, PixelImage image)
    {
        Directory.CreateDirectory(folder);
        PngEncoder.Save(image, Path.Combine(folder, name + ".png"));
        for (int first = 0, part = 0; first < map.Width; first += CropStep, part++)
        {
            int columns = Math.Min(CropColumns, map.Width - first);
            PngEncoder.Save(Crop(image, first * 32, columns * 32), Path.Combine(folder, $"{name}_{part}.png"));
            // Stops once a crop reaches the right edge. A map of 95 columns gives crops from 0 and
            // 45; without the break a third from 90 would repeat five columns already shown.
            if (first + columns >= map.Width) break;
        }
    }

    /// <summary>
    /// Cuts a strip of full height, with x and width in pixels. Pixels are stored row by row, so
    /// each row is copied on its own. The strip must lie within the image, which Keep ensures by
    /// limiting the columns of the last one.
    /// </summary>
    private static PixelImage Crop(PixelImage image, int x, int width)
    {
        var crop = new PixelImage(width, image.Height);
        for (int row = 0; row < image.Height; row++)
            Array.Copy(image.Pixels, row * image.Width + x, crop.Pixels, row * width, width);
        return crop;
    }
}
