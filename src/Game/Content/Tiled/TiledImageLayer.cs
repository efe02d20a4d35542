namespace Moonblade.Content.Tiled;

// The game paints its own art; the image path is kept so a builder can choose what to draw.
public sealed class TiledImageLayer(TiledLayerInfo info, string image, bool repeatX, bool repeatY) : TiledLayer(info)
{
    public string Image { get; } = image;
    public bool RepeatX { get; } = repeatX;
    public bool RepeatY { get; } = repeatY;
}
