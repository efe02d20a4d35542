/*
 * Builds the text of small .tmx maps for tests. Tiles, Chunked and Objects each give one layer as
 * XML, and Map wraps the joined layers in a map with its properties and tileset. Layer ids come
 * from a shared counter, so layers put into one map do not clash.
 */
using System.Globalization;
using System.Text;

namespace Game.Tests.Levels;

// Small .tmx maps on the game's tileset, written as level designers save them. Cells are rows of text, top row
// first: '#' stone, '=' plank middle, 'g' grass tufts, '.' empty.
internal static class TmxMaps
{
    /// <summary>
    /// With 32 pixel tiles this is the middle of the second column, at the top of Floor's stone row
    /// (3 x 32 = 96).
    /// </summary>
    public const string Start = """<object id="1" type="PlayerStart" x="48" y="96"><point/></object>""";

    public const string GameTileset = """<tileset firstgid="1" source="moonblade_tiles.tsj"/>""";

    /// <summary>
    /// Width and height are written as given and not checked against the layers; the defaults fit
    /// Floor.
    /// </summary>
    public static string Map(string layers, int width = 6, int height = 4, bool infinite = false, string music = "", string tileset = GameTileset) =>
        $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <map version="1.10" orientation="orthogonal" renderorder="right-down" width="{width}" height="{height}" tilewidth="32" tileheight="32" infinite="{(infinite ? 1 : 0)}">
         <properties>
          <property name="displayName" value="Tmx"/>
          <property name="music" value="{music}"/>
         </properties>
         {tileset}
         {layers}
        </map>
        """;

    /// <summary>
    /// The first row sets the width, so there must be at least one row and the others must be as
    /// long.
    /// </summary>
    public static string Tiles(string name, string[] rows, string attributes = "") =>
        $"""<layer id="{Id()}" name="{name}" width="{rows[0].Length}" height="{rows.Length}" {attributes}><data encoding="csv">{Csv(rows)}</data></layer>""";

    /// <summary>
    /// For maps with infinite set: chunk positions count in tiles and may be negative.
    /// </summary>
    public static string Chunked(string name, params (int X, int Y, string[] Rows)[] chunks)
    {
        var text = new StringBuilder($"""<layer id="{Id()}" name="{name}" width="4" height="4"><data encoding="csv">""");
        foreach (var (x, y, rows) in chunks)
            text.Append($"""<chunk x="{x}" y="{y}" width="{rows[0].Length}" height="{rows.Length}">{Csv(rows)}</chunk>""");
        return text.Append("</data></layer>").ToString();
    }

    public static string Objects(string name, string objects, string attributes = "") =>
        $"""<objectgroup id="{Id()}" name="{name}" {attributes}>{objects}</objectgroup>""";

    public static string Floor => Tiles("Ground", ["......", "......", "......", "######"]);

    private static int id = 100;

    /// <summary>
    /// Interlocked, because xUnit may run test classes in parallel.
    /// </summary>
    private static int Id() => Interlocked.Increment(ref id);

    /// <summary>
    /// Rows are joined by a comma too, with none after the last: "#." over "=g" gives 1,0, then
    /// 4,6.
    /// </summary>
    private static string Csv(string[] rows) =>
        string.Join(",\n", rows.Select(row => string.Join(",", row.Select(c => Gid(c).ToString(CultureInfo.InvariantCulture)))));

    /// <summary>
    /// Any character not listed becomes an empty cell.
    /// </summary>
    private static uint Gid(char c) => c switch { '#' => 1u, 'w' => 2u, '=' => 4u, 'g' => 6u, _ => 0u };
}
