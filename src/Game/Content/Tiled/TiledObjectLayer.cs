/*
 * Keeps the object list it is given, without copying it.
 */
namespace Moonblade.Content.Tiled;

public sealed class TiledObjectLayer(TiledLayerInfo info, IReadOnlyList<TiledObject> objects) : TiledLayer(info)
{
    public IReadOnlyList<TiledObject> Objects { get; } = objects;
}
