using System.Globalization;
using System.Text;
using Game.Tests.Support;

namespace Game.Tests.Levels;

// Small maps written next to a copy of the game's tileset, for loader tests. Cells are listed as rows of text,
// top row first: '#' stone, '=' plank middle, '.' empty; a raw gid can be given per cell through the override.
internal sealed class LoaderMaps : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "moonblade-loader-tests", Guid.NewGuid().ToString("N"));

    public LoaderMaps()
    {
        Directory.CreateDirectory(Folder);
        foreach (string file in new[] { "moonblade_tiles.tsj", "moonblade_tiles.png" })
            File.Copy(Path.Combine(RepoPaths.Assets, "levels", file), Path.Combine(Folder, file));
    }

    public const string PlayerStart = """{"id":1,"name":"","class":"PlayerStart","x":48,"y":64,"width":0,"height":0,"rotation":0,"visible":true,"point":true}""";

    // mapProperties: more map properties, each a JSON object, joined after the two every map has.
    public string Write(string file, string[] rows, string objects = PlayerStart, Func<int, int, uint?>? cell = null, bool countdown = true,
        string mapProperties = "")
    {
        int height = rows.Length, width = rows[0].Length;
        var data = new List<string>();
        for (int r = 0; r < height; r++)
            for (int c = 0; c < width; c++)
                data.Add((cell?.Invoke(c, r) ?? Gid(rows[r][c])).ToString(CultureInfo.InvariantCulture));
        var json = new StringBuilder();
        json.Append($$"""{"type":"map","orientation":"orthogonal","renderorder":"right-down","width":{{width}},"height":{{height}},"tilewidth":32,"tileheight":32,"infinite":false,""");
        json.Append($$"""  "properties":[{"name":"displayName","type":"string","value":"{{Path.GetFileNameWithoutExtension(file)}}"},{"name":"countdownEnabled","type":"bool","value":{{(countdown ? "true" : "false")}}}{{(mapProperties.Length > 0 ? "," + mapProperties : "")}}],""");
        json.Append("""  "tilesets":[{"firstgid":1,"source":"moonblade_tiles.tsj"}],"layers":[""");
        json.Append($$"""{"id":1,"name":"Ground","type":"tilelayer","x":0,"y":0,"width":{{width}},"height":{{height}},"opacity":1,"visible":true,"data":[{{string.Join(",", data)}}]},""");
        json.Append($$"""{"id":2,"name":"Objects","type":"objectgroup","opacity":1,"visible":true,"objects":[{{objects}}]}]}""");
        return WriteText(file, json.ToString());
    }

    public string WriteText(string file, string text)
    {
        string path = Path.Combine(Folder, file);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Gid 0 is Tiled's empty cell, and unlisted characters fall there too.
    /// </summary>
    private static uint Gid(char c) => c switch { '#' => 1u, 'w' => 2u, '=' => 4u, _ => 0u };

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
