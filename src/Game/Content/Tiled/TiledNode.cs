using System.Numerics;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// The lists a node can hold. Each syntax keeps them under its own names.
internal enum TiledChildren
{
    Layers,
    Tilesets,
    Tiles,
    Frames,
    Objects,
    Chunks,
    Properties,
    // The members of a class property value, and the items of a list property value.
    Members,
    Items,
}

// How a tile layer stores its cells: Present is false when it has no whole-layer data (an infinite map's chunks).
internal readonly record struct TileDataFormat(bool Present, string Encoding, string Compression);

// A shape given by the object itself rather than by its tile or text.
internal sealed record ShapeMarker(TiledObjectShape Shape, IReadOnlyList<Vector2> Points);

// One element of a map, tileset or template file in either of the editor's syntaxes. The readers are written once
// against this; JsonTiledNode and XmlTiledNode say where each piece sits in theirs. Scalar fields share their names
// in both (JSON fields, XML attributes); lists, images, shapes and tile data are where the syntaxes differ.
internal abstract class TiledNode(LevelLocation at)
{
    public LevelLocation At { get; } = at;

    // The same node, reporting errors at a more precise location once it is known.
    public abstract TiledNode Located(LevelLocation at);

    // A layer's type ("tilelayer", "objectgroup", "imagelayer", "group") or a file's ("map", "tileset",
    // "template"); null when the file does not say.
    public abstract string? Kind { get; }

    // Absent fields are null, and so are JSON fields set to null.
    public abstract TiledScalar? Field(string name);

    public abstract TiledNode? Child(string name);

    public abstract IEnumerable<TiledNode> Children(TiledChildren list);

    // The field, or the XML element's own text when it has no such attribute (long strings, text objects).
    public virtual TiledScalar? Content(string name) => Field(name);

    public virtual TiledImage? Image() => null;

    public virtual ShapeMarker? Shape() => null;

    public virtual TileDataFormat DataFormat() => default;

    // Exactly count raw gids from this layer's or chunk's data.
    public virtual uint[] ReadGids(TileDataFormat format, int count) => throw At.Error("holds no tile data");

    // How the syntax names a field in messages: "field 'x'", "attribute 'x' of <object>".
    protected abstract string Describe(string name);

    public bool Has(string name) => Field(name) is not null;

    public string? String(string name) =>
        Field(name) is not { } v ? null : v.TryString(out var s) ? s : throw WrongKind(name, "a string", v);
    public string String(string name, string defaultValue) => String(name) ?? defaultValue;
    public string RequireString(string name) => String(name) ?? throw Missing(name);

    public int? OptionalInt(string name) =>
        Field(name) is not { } v ? null : v.TryInt(out var i) ? i : throw WrongKind(name, "an integer", v);
    public int Int(string name, int defaultValue) => OptionalInt(name) ?? defaultValue;
    public int RequireInt(string name) => OptionalInt(name) ?? throw Missing(name);

    public float? OptionalFloat(string name) =>
        Field(name) is not { } v ? null : v.TryNumber(out var d) ? (float)d : throw WrongKind(name, "a number", v);
    public float Float(string name, float defaultValue) => OptionalFloat(name) ?? defaultValue;

    public bool? OptionalBool(string name) =>
        Field(name) is not { } v ? null : v.TryBool(out var b) ? b : throw WrongKind(name, "true or false", v);
    public bool Bool(string name, bool defaultValue) => OptionalBool(name) ?? defaultValue;

    public uint? OptionalGid(string name) =>
        Field(name) is not { } v ? null : v.TryGid(out var g) ? g : throw WrongKind(name, "a tile id", v);

    public Color32? Color(string name, string what) =>
        String(name) is { Length: > 0 } text ? TiledColor.Parse(text, At, what) : null;

    public LevelFormatException Missing(string name) => At.Error($"required {Describe(name)} is missing");

    public LevelFormatException WrongKind(string name, string wanted, TiledScalar found) =>
        At.Error($"{Describe(name)} must be {wanted}, found {found.Describe()}");
}
