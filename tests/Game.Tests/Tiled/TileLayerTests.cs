/*
 * Tests how tile layers are decoded, from raw gids up to cells in a grid. The static Gids table is
 * the common source: it is written as a plain array and as packed bytes, raw or compressed, and
 * each form must give the same cells. Other tests cover the flip bits, finding the tileset behind
 * a gid, joining the chunks of infinite maps, and the layer's own attributes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

public class TileLayerTests
{
    // Row by row, 4 × 3: gid 3 flipped horizontally at (1, 0), gid 5 flipped every way at (3, 2).
    private static readonly uint[] Gids = [1, 0x80000003, 0, 2, 0, 0, 16, 0, 4, 4, 4, 0xF0000005];

    /// <summary>
    /// The binary forms share the bytes from Packed and differ only in the wrapping. Keys placed
    /// after the quoted data become further fields of the layer.
    /// </summary>
    public static TheoryData<string, string> Encodings() => new()
    {
        { "csv array", $"[{string.Join(",", Gids)}]" },
        { "base64", Quote(Convert.ToBase64String(Packed())) + ",\"encoding\":\"base64\"" },
        { "base64 zlib", Quote(Convert.ToBase64String(Compress(s => new ZLibStream(s, CompressionLevel.Optimal)))) + ",\"encoding\":\"base64\",\"compression\":\"zlib\"" },
        { "base64 gzip", Quote(Convert.ToBase64String(Compress(s => new GZipStream(s, CompressionLevel.Optimal)))) + ",\"encoding\":\"base64\",\"compression\":\"gzip\"" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Every_data_encoding_gives_the_same_cells(string encoding, string data)
    {
        var layer = Read(Map(TileLayer(data))).FindLayer<TiledTileLayer>("Ground")!;

        Assert.Equal(new TileRect(0, 0, 4, 3), layer.Bounds);
        // Compares the whole grid in row order; the lookups below then check that column and row
        // are not swapped.
        Assert.Equal(Gids.Select(TileGid.Decode), layer.Cells.ToArray());
        // Column 1 of row 0 is entry 1, 0x80000003: the top bit is the horizontal flip and 3
        // remains as the id.
        Assert.Equal(new TileGid(3, TileFlip.Horizontal), layer.GetTile(1, 0));
        // Entry 2 * 4 + 3 = 11 is 0xF0000005, with all four flag bits set above id 5.
        Assert.Equal(new TileGid(5, TileFlip.Horizontal | TileFlip.Vertical | TileFlip.Diagonal | TileFlip.RotatedHex120), layer.GetTile(3, 2));
        // A cell outside the grid reads as empty and does not throw.
        Assert.True(layer.GetTile(9, 9).IsEmpty, encoding);
    }

    /// <summary>
    /// The flags are the top four bits, so 0xA000000F is 0x80000000 + 0x20000000 + 15. The last row
    /// shows that a flag survives even when the id is 0.
    /// </summary>
    [Theory]
    [InlineData(0x00000007u, 7u, TileFlip.None)]
    [InlineData(0x80000007u, 7u, TileFlip.Horizontal)]
    [InlineData(0x40000007u, 7u, TileFlip.Vertical)]
    [InlineData(0x20000007u, 7u, TileFlip.Diagonal)]
    [InlineData(0x10000007u, 7u, TileFlip.RotatedHex120)]
    [InlineData(0xA000000Fu, 15u, TileFlip.Horizontal | TileFlip.Diagonal)]
    [InlineData(0x80000000u, 0u, TileFlip.Horizontal)]
    public void Decoding_clears_the_flip_bits_and_keeps_them_as_flags(uint raw, uint id, TileFlip flip) =>
        Assert.Equal(new TileGid(id, flip), TileGid.Decode(raw));

    [Fact]
    public void Flipped_gids_resolve_to_their_tileset_and_tile()
    {
        var map = Read(Map(TileLayer($"[{string.Join(",", Gids)}]")));
        var cell = map.FindLayer<TiledTileLayer>("Ground")!.GetTile(1, 0);

        // The flipped cell has id 3 and the tileset starts at gid 1, so the local id is 3 - 1 = 2,
        // the fixture's spike tile.
        Assert.True(map.TryResolve(cell, out var tileset, out var localId));
        Assert.Equal(("terrain", 2), (tileset.Name, localId));
        Assert.Equal("Spike", tileset.FindTile(localId)!.Class);
        Assert.Equal(1000, tileset.FindTile(localId)!.Properties.RequireInt("damage"));
    }

    [Fact]
    public void Infinite_maps_join_their_chunks_into_one_grid_including_negative_coordinates()
    {
        const string layers = """
            [{"id":1,"name":"Ground","type":"tilelayer","startx":-2,"starty":0,"width":4,"height":2,"x":0,"y":0,
              "opacity":1,"visible":true,"chunks":[
                {"x":-2,"y":0,"width":2,"height":1,"data":[1,2]},
                {"x":0,"y":1,"width":2,"height":1,"data":[0,3]}]}]
            """;
        // The fixture writes "infinite":false, and chunks belong to infinite maps, so the flag is
        // switched in the finished text.
        var json = Map(layers).Replace("\"infinite\":false", "\"infinite\":true");
        var map = Read(json);
        var layer = map.FindLayer<TiledTileLayer>("Ground")!;

        Assert.Equal(new TileRect(-2, 0, 4, 2), layer.Bounds);
        // The map takes its bounds from the chunked layer, not from the 4×3 size that the fixture
        // declares.
        Assert.Equal(new TileRect(-2, 0, 4, 2), map.Bounds);
        Assert.Equal(1u, layer.GetTile(-2, 0).Id);
        Assert.Equal(2u, layer.GetTile(-1, 0).Id);
        // The second chunk starts at (0, 1), so its second entry, 3, lands at (1, 1).
        Assert.Equal(3u, layer.GetTile(1, 1).Id);
        // No chunk covers (0, 0), though it lies inside the bounds, so the gap must be filled with
        // an empty tile.
        Assert.True(layer.GetTile(0, 0).IsEmpty);
    }

    [Fact]
    public void Layer_offset_opacity_visibility_parallax_and_properties_are_read()
    {
        var extra = """
            "offsetx":8,"offsety":-16,"opacity":0.5,"visible":false,"parallaxx":0.25,"parallaxy":0.75,"class":"Solid",
            "properties":[{"name":"collides","type":"bool","value":true}]
            """;
        var layer = Read(Map(TileLayer("[0,0,0,0,0,0,0,0,0,0,0,0]", extra: extra))).Layers.Single();

        Assert.Equal(new System.Numerics.Vector2(8, -16), layer.Offset);
        // 0.5, 0.25 and 0.75 have exact binary forms, so plain equality works without a tolerance.
        Assert.Equal((0.5f, false, "Solid"), (layer.Opacity, layer.Visible, layer.Class));
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.75f), layer.Parallax);
        Assert.True(layer.Properties.RequireBool("collides"));
    }

    private static string Quote(string text) => $"\"{text}\"";

    private static byte[] Packed()
    {
        var bytes = new byte[Gids.Length * 4];
        // Tile data stores each gid as four little-endian bytes, so the order is fixed here and
        // not left to the machine.
        for (int i = 0; i < Gids.Length; i++) BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), Gids[i]);
        return bytes;
    }

    private static byte[] Compress(Func<Stream, Stream> compressor)
    {
        var output = new MemoryStream();
        // Disposing the compressor writes out its last block, so this must happen before the bytes
        // are taken. That also closes output, but ToArray still works on a closed MemoryStream.
        using (var stream = compressor(output)) stream.Write(Packed());
        return output.ToArray();
    }
}
