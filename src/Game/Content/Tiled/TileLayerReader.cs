/*
 * Builds a layer's cell grid in two stages. Read chooses a path by whether the map is infinite and
 * refuses data in the other form; both paths yield rectangles of raw gids, a finite map giving a
 * single one at the origin. Decode checks each rectangle's size before unpacking it, and Assemble
 * then copies them into one row-major array over their joint bounds. Both stages report their cell
 * counts to the shared context before the arrays are made.
 */
namespace Moonblade.Content.Tiled;

// Reads a tile layer's cells: its data over the whole map, or for infinite maps its chunks, each at its position.
internal static class TileLayerReader
{
    // Chunks further out than this are a damaged file, not a level.
    private const int MaxChunkCoordinate = 1 << 20;

    private readonly record struct Chunk(TileRect Rect, uint[] Raw);

    public static TiledTileLayer Read(TiledNode layer, TiledLayerInfo info, MapReadContext context)
    {
        var format = layer.DataFormat();
        var chunkNodes = layer.Children(TiledChildren.Chunks).ToList();
        List<Chunk> chunks;
        if (context.Infinite)
        {
            if (format.Present) throw layer.At.Error("the map is infinite but the layer's data is not in chunks");
            chunks = ReadChunks(chunkNodes, format, layer.At, context);
        }
        else
        {
            if (chunkNodes.Count > 0) throw layer.At.Error("the map is finite but the layer's data is in chunks");
            chunks = [ReadWholeMap(layer, format, context)];
        }
        return Assemble(info, chunks, context, layer.At);
    }

    private static Chunk ReadWholeMap(TiledNode layer, TileDataFormat format, MapReadContext context)
    {
        int width = layer.Int("width", context.Width), height = layer.Int("height", context.Height);
        // A missing width or height has already defaulted to the map's, so only a stated size that
        // differs fails here.
        if (width != context.Width || height != context.Height)
            throw layer.At.Error($"the layer is {width}×{height} tiles but the map is {context.Width}×{context.Height}");
        if (!format.Present) throw layer.Missing("data");
        var rect = new TileRect(0, 0, width, height);
        return new Chunk(rect, Decode(layer, format, rect, layer.At, context));
    }

    private static List<Chunk> ReadChunks(List<TiledNode> nodes, TileDataFormat format, LevelLocation layerAt, MapReadContext context)
    {
        var chunks = new List<Chunk>();
        foreach (var node in nodes)
        {
            int x = node.RequireInt("x"), y = node.RequireInt("y");
            var at = layerAt.Within($"chunk at ({x}, {y})");
            var chunk = node.Located(at);
            var rect = new TileRect(x, y, chunk.RequireInt("width"), chunk.RequireInt("height"));
            // Widened to long because Math.Abs throws on int.MinValue.
            if (Math.Abs((long)x) > MaxChunkCoordinate || Math.Abs((long)y) > MaxChunkCoordinate)
                throw at.Error($"chunk position is beyond ±{MaxChunkCoordinate} tiles");
            chunks.Add(new Chunk(rect, Decode(chunk, format, rect, at, context)));
        }
        return chunks;
    }

    private static uint[] Decode(TiledNode node, TileDataFormat format, TileRect rect, LevelLocation at, MapReadContext context)
    {
        // Must come before the area check: two negative sides, such as -2×-3, multiply to a
        // harmless-looking 6.
        if (rect.Width < 0 || rect.Height < 0) throw at.Error($"tile data size {rect.Width}×{rect.Height} is negative");
        if (rect.Area > TileDataDecoder.MaxCells)
            throw at.Error($"tile data of {rect.Width}×{rect.Height} cells is larger than {TileDataDecoder.MaxCells} cells");
        context.TakeCells(rect.Area, at);
        // The cast cannot overflow, as the area is at most 4194304 by now.
        return node.ReadGids(format, (int)rect.Area);
    }

    private static TiledTileLayer Assemble(TiledLayerInfo info, List<Chunk> chunks, MapReadContext context, LevelLocation at)
    {
        var bounds = default(TileRect);
        foreach (var chunk in chunks) bounds = bounds.Union(chunk.Rect);
        // Small chunks can still span a huge grid: two of 16×16 at x = 0 and x = 1000000 hold 512
        // cells but span 1000016×16, so the union needs its own limit.
        if (bounds.Area > TileDataDecoder.MaxCells)
            throw at.Error($"the chunks span {bounds.Width}×{bounds.Height} cells, more than {TileDataDecoder.MaxCells}");
        context.TakeCells(bounds.Area, at);

        var cells = new TileGid[bounds.Area];
        foreach (var chunk in chunks)
        {
            var rect = chunk.Rect;
            for (int row = 0; row < rect.Height; row++)
            for (int column = 0; column < rect.Width; column++)
            {
                uint raw = chunk.Raw[row * rect.Width + column];
                // Zero leaves the cell as it is, so where chunks overlap, a later one replaces
                // tiles but never clears them.
                if (raw == 0) continue;
                int x = rect.X + column, y = rect.Y + row;
                // Positions may be negative, so the bounds' corner is subtracted: with bounds at
                // (-16, 0) and 32 wide, cell (2, 1) lands at 1 * 32 + 18 = 50.
                cells[(y - bounds.Y) * bounds.Width + (x - bounds.X)] = context.CheckGid(raw, at.Within($"cell ({x}, {y})"));
            }
        }
        return new TiledTileLayer(info, bounds, chunks.Select(c => c.Rect).ToList(), cells);
    }
}
