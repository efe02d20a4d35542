using System.Text.Json.Nodes;
using Game.Tests.Levels;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtureFiles;

namespace Game.Tests.Tiled;

// The same map in different files reads to the same model: a .tmx and its .tmj twin, every way of storing a layer's
// cells, and maps the Tiled editor itself rewrote in its other syntax.
public class TiledTwinTests
{
    // Row by row, 4 × 3, as every data-* fixture stores it.
    private static readonly uint[] Gids = [1, 0x80000003, 0, 2, 0, 0, 16, 0, 4, 4, 4, 0xA0000002];

    public static TheoryData<string> DataFixtures() =>
        ["data-csv.tmx", "data-elements.tmx", "data-base64.tmj", "data-zlib.tmx", "data-gzip.tmj", "data-zstd.tmx", "data-zstd.tmj"];

    [Theory]
    [InlineData("twin.tmx", "twin.tmj")]
    [InlineData("tiled112.tmx", "tiled112.tmj")]
    public void A_tmx_and_its_tmj_twin_read_to_the_same_model(string tmx, string tmj) =>
        Assert.Equal(TiledModelText.Of(Read(tmj)), TiledModelText.Of(Read(tmx)));

    [Theory]
    [MemberData(nameof(DataFixtures))]
    public void Every_encoding_and_compression_gives_the_same_cells(string file)
    {
        var map = Read(file);

        Assert.Equal(Gids.Select(TileGid.Decode), map.FindLayer<TiledTileLayer>("Ground")!.Cells.ToArray());
        Assert.Equal(TiledModelText.Of(Read("data-csv.tmx")), TiledModelText.Of(map));
    }

    // The editor's CSV export writes each cell as its local tile id with the flip bits, or -1 when empty.
    [TiledEditorTheory]
    [MemberData(nameof(DataFixtures))]
    public void The_editor_decodes_every_layer_format_to_the_same_cells(string file)
    {
        using var folder = new ScratchFolder();
        var csv = Path.Combine(folder.Path, "cells.csv");
        TiledEditor.ExportMap("csv", PathOf(file), csv);

        var editor = File.ReadAllText(csv).Split([',', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
        var map = Read(file);
        var ours = map.FindLayer<TiledTileLayer>("Ground")!.Cells.ToArray().Select(gid =>
            map.TryResolve(gid, out _, out int local) ? (int)(FlipBits(gid.Flip) | (uint)local) : -1);
        Assert.Equal(editor, ours);
    }

    public static TheoryData<string> EditorFixtures() =>
        ["twin.tmx", "infinite.tmx", "offsets.tmj", "hidden.tmx", "object-layers.tmj", "template-tx.tmx", "template-tj.tmj", "data-zstd.tmx"];

    // Converted by the editor with its templates detached, a map reads as before: the check that templates, tile
    // inheritance, groups and chunks come out as the editor itself understands them. What the editor installed
    // here (1.8) cannot keep is left out of the comparison (see TiledModelText); twin.tmj is not converted, since
    // that editor drops class values of types no project declares when it writes XML.
    [TiledEditorTheory]
    [MemberData(nameof(EditorFixtures))]
    public void The_editors_conversion_of_a_fixture_reads_to_the_same_model(string file)
    {
        using var folder = new ScratchFolder();
        bool toXml = Path.GetExtension(file) != ".tmx";
        var converted = Path.Combine(folder.Path, Path.GetFileNameWithoutExtension(file) + (toXml ? ".tmx" : ".tmj"));
        TiledEditor.ExportMap(toXml ? "tmx" : "json", PathOf(file), converted, "--detach-templates");

        Assert.Equal(TiledModelText.Of(Read(file), onlyWhatOldEditorsKeep: true),
            TiledModelText.Of(TiledMapReader.ReadFile(converted), onlyWhatOldEditorsKeep: true));
    }

    // The shipped levels name their objects' class in "class", as Tiled 1.9 wrote it; the editor installed here
    // reads only "type", so the copy it converts says "type" (which reads the same, as the test shows).
    [TiledEditorTheory]
    [MemberData(nameof(LevelFiles.All), MemberType = typeof(LevelFiles))]
    public void Every_shipped_level_reads_the_same_from_its_tmx_twin(string name)
    {
        using var folder = new ScratchFolder();
        foreach (var file in Directory.GetFiles(LevelFiles.Folder, "moonblade_tiles.*")) File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
        var copy = Path.Combine(folder.Path, name + ".tmj");
        File.WriteAllText(copy, WithClassInType(File.ReadAllText(Path.Combine(LevelFiles.Folder, name + ".tmj"))));
        var tmx = Path.Combine(folder.Path, name + ".tmx");
        TiledEditor.ExportMap("tmx", copy, tmx);

        var original = TiledModelText.Of(LevelFiles.Read(name));
        Assert.Equal(original, TiledModelText.Of(TiledMapReader.ReadFile(copy)));
        Assert.Equal(original, TiledModelText.Of(TiledMapReader.ReadFile(tmx)));
    }

    internal static string WithClassInType(string json)
    {
        var map = JsonNode.Parse(json)!;
        foreach (var obj in map["layers"]!.AsArray().SelectMany(l => l!["objects"]?.AsArray() ?? []).Select(o => o!.AsObject()))
            if (obj.Remove("class", out var className)) obj["type"] = className;
        return map.ToJsonString();
    }

    private static uint FlipBits(TileFlip flip) =>
        (flip.HasFlag(TileFlip.Horizontal) ? 0x80000000u : 0) | (flip.HasFlag(TileFlip.Vertical) ? 0x40000000u : 0)
        | (flip.HasFlag(TileFlip.Diagonal) ? 0x20000000u : 0) | (flip.HasFlag(TileFlip.RotatedHex120) ? 0x10000000u : 0);

    private sealed class ScratchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tiled-editor-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
