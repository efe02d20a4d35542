using System.Numerics;

namespace Moonblade.Content.Tiled;

// Group layers are flattened: the map lists only tile, object and image layers, in drawing order, each with
// its groups' offsets, opacity, visibility and parallax already folded in. Group names, classes and properties
// stay reachable through Group.
public sealed record TiledGroup(string Name, string Class, TiledProperties Properties, TiledGroup? Parent);

// Offset is in pixels; Opacity, Visible and Parallax are the values in effect after the enclosing groups.
public sealed record TiledLayerInfo(
    int Id,
    string Name,
    string Class,
    Vector2 Offset,
    float Opacity,
    bool Visible,
    Vector2 Parallax,
    TiledProperties Properties,
    TiledGroup? Group);

public abstract class TiledLayer(TiledLayerInfo info)
{
    public TiledLayerInfo Info { get; } = info;
    public int Id => Info.Id;
    public string Name => Info.Name;
    public string Class => Info.Class;
    public Vector2 Offset => Info.Offset;
    public float Opacity => Info.Opacity;
    public bool Visible => Info.Visible;
    public Vector2 Parallax => Info.Parallax;
    public TiledProperties Properties => Info.Properties;
    public TiledGroup? Group => Info.Group;
}
