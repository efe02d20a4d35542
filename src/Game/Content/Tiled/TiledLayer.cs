using System.Numerics;
using Kolvane.Engine.Core;

namespace Moonblade.Content.Tiled;

// Group layers are flattened: the map lists only tile, object and image layers, in drawing order, each with
// its groups' offsets, opacity, visibility, tint and parallax already folded in. Group names, classes and
// properties stay reachable through Group.
public sealed record TiledGroup(string Name, string Class, TiledProperties Properties, TiledGroup? Parent);

// The values in effect once the enclosing groups are applied, as the editor composes them: offsets (pixels) add,
// opacities, parallax factors and tints multiply, and a layer is visible only if every group around it is.
// A hidden layer is read in full; whether it still plays a part is the builder's decision.
public sealed record TiledLayerInfo(
    int Id,
    string Name,
    string Class,
    Vector2 Offset,
    float Opacity,
    bool Visible,
    Vector2 Parallax,
    Color32 Tint,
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
    public Color32 Tint => Info.Tint;
    public TiledProperties Properties => Info.Properties;
    public TiledGroup? Group => Info.Group;
}
