using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

// A piece of the backdrop that moves with the camera: fully (follow 1) for the sky, less for farther strips,
// which so seem to slide past slower than the level. A strip that repeats every wrapWidth units is drawn three
// times as wide and shifted back by whole repeats, so it always covers the view. Clouds also drift on their own.
public sealed class ParallaxLayer : Component
{
    public Vector2 screenOffset;
    public float follow = 1f;
    public float wrapWidth;
    public float drift;
    private float drifted;

    protected override void OnLateFrame()
    {
        if (Camera2D.Main is not { } camera) return;
        Vector2 centre = camera.View.Center;
        drifted += drift * GameTime.DeltaTime;
        float x = centre.X + screenOffset.X;
        if (wrapWidth > 0f)
        {
            float shift = drifted - centre.X * (1f - follow);
            x += shift - wrapWidth * MathF.Floor(shift / wrapWidth) - wrapWidth;
        }
        Transform.Position = new Vector3(x, centre.Y + screenOffset.Y, Transform.Position.Z);
    }
}
