namespace Moonblade.Content.Tiled;

// The game paints its own art; the image is kept so a builder can choose what to draw. Null when none is set.
public sealed class TiledImageLayer(TiledLayerInfo info, TiledImage? image, bool repeatX, bool repeatY) : TiledLayer(info)
{
    public TiledImage? Image { get; } = image;
    public bool RepeatX { get; } = repeatX;
    public bool RepeatY { get; } = repeatY;
}
