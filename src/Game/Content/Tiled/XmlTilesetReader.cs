/*
 * Builds a TiledTileset from the bytes of an XML tileset file. Read loads the document, checks the
 * root element and sizes, then has ReadTile convert each tile and TilesetTiles gather them by id.
 * Malformed XML and bad attributes both end as level errors, the latter located by tileset and,
 * inside a tile's properties, by tile.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Moonblade.Content.Tiled;

// Reads an external .tsx tileset: the same fields as a .tsj, as XML attributes and elements.
internal static class XmlTilesetReader
{
    /// <summary>
    /// A document type declaration makes the reader throw, no external resource is resolved, and
    /// the text is limited to 16,777,216 characters. Breaking the first or last rule raises an
    /// XmlException, which Read converts.
    /// </summary>
    private static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = 16 << 20,
    };

    public static TiledTileset Read(byte[] bytes, int firstGid, string source, LevelLocation fileAt)
    {
        XElement root;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), Safe);
            // Loading fails with an XmlException when there is no root element, so Root is not
            // null here.
            root = XDocument.Load(reader).Root!;
        }
        catch (XmlException e)
        {
            throw fileAt.Error($"invalid XML at line {e.LineNumber}, position {e.LinePosition}: {e.Message}", e);
        }
        // The plain string stands for a name without a namespace, so a tileset element in a
        // namespace is refused too.
        if (root.Name != "tileset") throw fileAt.Error($"the root element is <{root.Name}>, expected <tileset>");

        var name = (string?)root.Attribute("name") ?? "";
        var at = fileAt.Within($"tileset '{name}'");
        int tileWidth = RequireInt(root, "tilewidth", at), tileHeight = RequireInt(root, "tileheight", at);
        int tileCount = Int(root, "tilecount", 0, at), columns = Int(root, "columns", 0, at);
        TilesetTiles.CheckSizes(tileWidth, tileHeight, tileCount, columns, at);

        // This query is lazy: ReadTile runs only when Collect enumerates it, after the sizes have
        // been checked.
        var tiles = root.Elements("tile").Select(tile => ReadTile(tile, at));
        return new TiledTileset
        {
            FirstGid = firstGid,
            Name = name,
            Source = source,
            TileWidth = tileWidth,
            TileHeight = tileHeight,
            TileCount = tileCount,
            Columns = columns,
            Image = ImageOf(root),
            Class = (string?)root.Attribute("class") ?? "",
            Properties = XmlPropertyReader.Read(root, at),
            Tiles = TilesetTiles.Collect(tiles, at),
        };
    }

    private static TiledTile ReadTile(XElement tile, LevelLocation tilesetAt)
    {
        // The id is read first because the tile's location is built from it; a missing id is
        // therefore reported against the tileset.
        int id = RequireInt(tile, "id", tilesetAt);
        var at = tilesetAt.Within($"tile {id}");
        var tileClass = TiledClassName.Of((string?)tile.Attribute("type"), (string?)tile.Attribute("class"));
        return new TiledTile(id, tileClass, ImageOf(tile), XmlPropertyReader.Read(tile, at));
    }

    /// <summary>
    /// Null when there is no image element, or it has no source; on a tileset, Owns then goes by
    /// the listed tiles instead of the tile count.
    /// </summary>
    private static string? ImageOf(XElement owner) => (string?)owner.Element("image")?.Attribute("source");

    private static int RequireInt(XElement element, string name, LevelLocation at) =>
        element.Attribute(name) is null
            ? throw at.Error($"<{element.Name}> has no '{name}' attribute")
            : Int(element, name, 0, at);

    /// <summary>
    /// Only an absent attribute gives the default. One that is present but empty, padded with
    /// spaces or beyond the int range, such as "2147483648", is an error.
    /// </summary>
    private static int Int(XElement element, string name, int defaultValue, LevelLocation at)
    {
        var text = (string?)element.Attribute(name);
        if (text is null) return defaultValue;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw at.Error($"attribute '{name}' of <{element.Name}> is \"{text}\", not an integer");
    }
}
