/*
 * Checks the painted terrain tiles and the tileset files kept in the repository. TileTests paints
 * tiles in memory and looks at their pixels for chosen neighbour masks. TilesetTests finds the
 * levels folder by climbing from the test binaries, then compares the stored JSON and PNG with
 * what TilesetLayout and TilesetExport produce now. A change to a painter or to the layout
 * therefore fails here until the stored files are exported again.
 */
using System.Text.Json;
using Kolvane.Engine.Rendering;

public class TileTests
{
    [Theory]
    [InlineData(TerrainKind.Stone)]
    [InlineData(TerrainKind.Wood)]
    public void Every_neighbour_mask_gives_its_own_tile(TerrainKind kind)
    {
        // Four neighbour flags give 16 combinations, so the numbers 0 to 15 cast straight to every
        // mask.
        var tiles = Enumerable.Range(0, 16).Select(m => TerrainTilePainter.Paint(kind, (NeighbourMask)m)).ToArray();

        Assert.All(tiles, t => Assert.Equal((32, 32), (t.Width, t.Height)));
        // Starting b at a + 1 compares each of the 120 pairs once and never a tile with itself.
        for (int a = 0; a < 16; a++)
            for (int b = a + 1; b < 16; b++)
                Assert.False(tiles[a].Pixels.AsSpan().SequenceEqual(tiles[b].Pixels), $"{kind} masks {a} and {b} look the same");
    }

    [Fact]
    public void Only_an_open_top_gets_the_mossy_lip()
    {
        var moss = new HashSet<Kolvane.Engine.Core.Color32>(Enumerable.Range(0, ArtPalette.Moss.Count).Select(i => ArtPalette.Moss[i]));
        // Up is the one neighbour left out, so the top edge is exposed.
        var open = TerrainTilePainter.Paint(TerrainKind.Stone, NeighbourMask.Left | NeighbourMask.Right | NeighbourMask.Down);
        var closed = TerrainTilePainter.Paint(TerrainKind.Stone, NeighbourMask.All);

        // At least 25 of the 32 top-row pixels must be moss, which leaves room for a few of
        // another colour.
        Assert.True(Enumerable.Range(0, 32).Count(x => moss.Contains(open[x, 0])) > 24);
        Assert.DoesNotContain(closed.Pixels, moss.Contains);
    }

    [Fact]
    public void A_buried_tile_is_fully_solid_with_no_rounded_corners()
    {
        Assert.All(TerrainTilePainter.Paint(TerrainKind.Wood, NeighbourMask.All).Pixels, p => Assert.Equal(255, p.A));
    }
}

public class TilesetTests
{
    private static string LevelsFolder()
    {
        // The climb makes the test independent of build configuration and output depth. It ends at
        // the drive root, where Parent is null, and then throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Moonblade.sln")))
                return Path.Combine(dir.FullName, "assets", "levels");
        throw new DirectoryNotFoundException("Repository root not found above the test folder.");
    }

    private static JsonElement Tileset() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelsFolder(), TilesetLayout.Name + ".tsj"))).RootElement;

    /// <summary>
    /// Turns the list of name and value pairs into a lookup. ToDictionary throws on a repeated
    /// name, so a duplicate property fails the test.
    /// </summary>
    private static Dictionary<string, JsonElement> Properties(JsonElement tile) =>
        tile.GetProperty("properties").EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("value"));

    [Fact]
    public void The_committed_tileset_lists_every_tile_of_the_layout_with_its_properties()
    {
        var root = Tileset();
        var tiles = root.GetProperty("tiles").EnumerateArray().ToDictionary(t => t.GetProperty("id").GetInt32());

        Assert.Equal(TilesetLayout.Tiles.Count, root.GetProperty("tilecount").GetInt32());
        foreach (var entry in TilesetLayout.Tiles)
        {
            var props = Properties(tiles[entry.Id]);
            Assert.Equal(entry.Name, props["name"].GetString());
            Assert.Equal(entry.Solid, props["solid"].GetBoolean());
            // A tile without terrain must lack the property altogether; an empty value would not
            // pass.
            if (entry.Terrain is { } terrain) Assert.Equal(terrain.ToString().ToLowerInvariant(), props["terrain"].GetString());
            else Assert.False(props.ContainsKey("terrain"));
        }
        Assert.Equal("stone", Properties(tiles[TilesetLayout.Stone])["terrain"].GetString());
        Assert.True(Properties(tiles[TilesetLayout.Wood])["solid"].GetBoolean());
        Assert.False(Properties(tiles[TilesetLayout.StoneLantern])["solid"].GetBoolean());
    }

    [Fact]
    public void The_committed_files_match_what_the_painters_make_now()
    {
        var sheet = TilesetLayout.PaintSheet();
        string folder = LevelsFolder();

        // The JSON is compared as text, so even a change in spacing fails. The PNG is compared
        // after decoding, so different compression of the same pixels passes.
        Assert.Equal(TilesetExport.ToJson(sheet.Width, sheet.Height), File.ReadAllText(Path.Combine(folder, TilesetLayout.Name + ".tsj")));
        var png = PngTestDecoder.Decode(File.ReadAllBytes(Path.Combine(folder, TilesetLayout.Name + ".png")));
        Assert.Equal(sheet.Pixels, png.Pixels);
    }

    [Fact]
    public void Ids_are_dense_and_global_ids_start_at_one()
    {
        // Each Id must equal its position in the list, which makes Count the first unused id.
        Assert.Equal(Enumerable.Range(0, TilesetLayout.Tiles.Count), TilesetLayout.Tiles.Select(t => t.Id));
        Assert.Equal(1, TilesetLayout.Tiles[0].Gid);
        Assert.Null(TilesetLayout.Find(TilesetLayout.Tiles.Count));
    }
}
