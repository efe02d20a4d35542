using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Moonblade.Content.Levels;

// A map layer that scrolls at its own rate, as the editor previews parallax: the layer is shifted by how far the
// view's centre is from the map's parallax origin, times one less its factor. Factor 1 stays with the level; 0
// stays with the screen.
public sealed class LayerParallax : Component
{
    public Vector2 basePosition;
    public Vector2 factor = Vector2.One;
    public Vector2 origin;

    protected override void OnLateFrame()
    {
        if (Camera2D.Main is not { } camera) return;
        Vector2 shift = (camera.View.Center - origin) * (Vector2.One - factor);
        Transform.Position = new Vector3(basePosition + shift, Transform.Position.Z);
    }
}
