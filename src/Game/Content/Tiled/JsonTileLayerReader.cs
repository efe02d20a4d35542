
/*
 * Builds one dense grid of checked tile ids from a layer stored either whole or in chunks. Read
 * reduces both forms to a list of Chunk, so Assemble has a single path: join the rectangles,
 * allocate their bounds and copy each chunk into place. Raw ids keep their flip bits until
 * Assemble gives them to MapReadContext.CheckGid.
 */
namespace Moonblade.Content.Tiled;

// Reads a tile layer's cells: "data" over the whole map, or "chunks" for infinite maps.
internal static class JsonTileLayerReader
{
    // Chunks further out than this are a damaged file, not a level.
    private const int MaxChunkCoordinate = 1 << 20;

    /// <summary>
    /// Raw is row by row and holds exactly Rect.Width × Rect.Height entries, which
    /// TileDataDecoder.Decode ensures.
    /// </summary>
    private readonly record struct Chunk(TileRect Rect, uint[] Raw);

    public static TiledTileLayer Read(JsonFields fields, TiledLayerInfo info, MapReadContext context)
    {
        var encoding = fields.String("encoding", "");
        var compression = fields.String("compression", "");
        // The presence of "chunks" decides the form, not the map's infinite flag, so a finite map
        // with chunks is read as chunks.
        var chunks = fields.Has("chunks")
            ? ReadChunks(fields, encoding, compression)
            : [ReadWholeMap(fields, encoding, compression, context)];
        return Assemble(info, chunks, context, fields.At);
    }

    private static Chunk ReadWholeMap(JsonFields fields, string encoding, string compression, MapReadContext context)
    {
        if (context.Infinite) throw fields.At.Error("the map is infinite but the layer has no 'chunks'");
        int width = fields.RequireInt("width"), height = fields.RequireInt("height");
        if (width != context.Width || height != context.Height)
            throw fields.At.Error($"the layer is {width}×{height} tiles but the map is {context.Width}×{context.Height}");
        var data = fields.Find("data") ?? throw fields.Missing("data");
        return new Chunk(new TileRect(0, 0, width, height), TileDataDecoder.Decode(data, encoding, compression, width, height, fields.At));
    }

    private static List<Chunk> ReadChunks(JsonFields layer, string encoding, string compression)
    {
        var chunks = new List<Chunk>();
        foreach (var entry in layer.Array("chunks"))
        {
            var chunk = new JsonFields(entry, layer.At, "a chunk");
            int x = chunk.RequireInt("x"), y = chunk.RequireInt("y");
            int width = chunk.RequireInt("width"), height = chunk.RequireInt("height");
            var at = layer.At.Within($"chunk at ({x}, {y})");
            // The cast to long matters because Math.Abs throws for int.MinValue. Together with the
            // decoder's cell limit, this bound keeps the right and bottom edges of a non-empty
            // chunk within int.
            if (Math.Abs((long)x) > MaxChunkCoordinate || Math.Abs((long)y) > MaxChunkCoordinate)
                throw at.Error($"chunk position is beyond ±{MaxChunkCoordinate} tiles");
            var data = chunk.Find("data") ?? throw chunk.Missing("data");
            chunks.Add(new Chunk(new TileRect(x, y, width, height), TileDataDecoder.Decode(data, encoding, compression, width, height, at)));
        }
        return chunks;
    }

    private static TiledTileLayer Assemble(TiledLayerInfo info, List<Chunk> chunks, MapReadContext context, LevelLocation at)
    {
        // The default rectangle is empty, so the first Union simply yields the first chunk. With
        // no chunks the layer gets 0×0 bounds and no cells.
        var bounds = default(TileRect);
        foreach (var chunk in chunks) bounds = bounds.Union(chunk.Rect);
        // Tiny chunks far apart can still span a huge grid: 16×16 chunks at (0, 0) and (4096,
        // 4096) need 4112×4112 cells, over the limit. The test must come before the allocation.
        if (bounds.Area > TileDataDecoder.MaxCells)
            throw at.Error($"the chunks span {bounds.Width}×{bounds.Height} cells, more than {TileDataDecoder.MaxCells}");

        var cells = new TileGid[bounds.Area];
        foreach (var chunk in chunks)
        {
            var rect = chunk.Rect;
            for (int row = 0; row < rect.Height; row++)
            for (int column = 0; column < rect.Width; column++)
            {
                uint raw = chunk.Raw[row * rect.Width + column];
                // Skipped cells keep the array's default, which is TileGid.Empty. Where chunks
                // overlap, a later zero therefore does not erase an earlier tile, but a later tile
                // replaces it.
                if (raw == 0) continue;
                int x = rect.X + column, y = rect.Y + row;
                // Shifts map coordinates to the bounds' corner: with bounds at (-16, 0) and 32
                // wide, cell (3, 2) lands at 2 × 32 + 19 = 83.
                cells[(y - bounds.Y) * bounds.Width + (x - bounds.X)] = context.CheckGid(raw, at.Within($"cell ({x}, {y})"));
            }
        }
        return new TiledTileLayer(info, bounds, cells);
    }
}
