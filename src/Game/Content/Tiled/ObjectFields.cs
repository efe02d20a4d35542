using System.Numerics;

namespace Moonblade.Content.Tiled;

// What one object element sets, each value null where it sets none: an object made from a template takes the
// template's value there, exactly as the editor shows it. Gids are already in the map's numbering.
internal sealed record ObjectFields(
    string? Name,
    string? Class,
    float? Width,
    float? Height,
    float? Rotation,
    bool? Visible,
    TileGid? Gid,
    TiledText? Text,
    ShapeMarker? Shape,
    TiledProperties Properties)
{
    // An empty name or class is what the editor writes for "not set", so it never hides the template's.
    public static ObjectFields Read(TiledNode node, Func<uint, LevelLocation, TileGid> gids) => new(
        NonEmpty(node.String("name")),
        NonEmpty(TiledClassName.Of(node.String("type"), node.String("class"))),
        node.OptionalFloat("width"),
        node.OptionalFloat("height"),
        node.OptionalFloat("rotation"),
        node.OptionalBool("visible"),
        node.OptionalGid("gid") is { } raw ? gids(raw, node.At) : null,
        node.Child("text") is { } text ? ReadText(text) : null,
        node.Shape(),
        PropertyReader.Read(node, node.At));

    public ObjectFields Over(ObjectFields template) => new(
        Name ?? template.Name,
        Class ?? template.Class,
        Width ?? template.Width,
        Height ?? template.Height,
        Rotation ?? template.Rotation,
        Visible ?? template.Visible,
        Gid ?? template.Gid,
        Text ?? template.Text,
        Shape ?? template.Shape,
        TiledProperties.Overlay(template.Properties, Properties));

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static TiledText ReadText(TiledNode text) => new(
        text.Content("text") is { } content && content.TryString(out var s) ? s : "",
        text.String("fontfamily", "sans-serif"),
        text.Int("pixelsize", 16),
        text.Bool("wrap", false),
        text.Color("color", "text colour") ?? new Kolvane.Engine.Core.Color32(0, 0, 0),
        text.Bool("bold", false),
        text.Bool("italic", false),
        text.String("halign", "left"),
        text.String("valign", "top"));
}
