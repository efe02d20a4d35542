using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// An orthographic camera: shows <see cref="OrthographicSize"/> units above and below its centre (5.625 shows
/// 20 × 11.25 units on the 16:9 screen). The first enabled camera is the one drawn.
/// </summary>
public sealed class Camera2D : Component
{
    private float orthographicSize = 5.625f;
    internal PoseHistory Pose;
    internal PoseHistory TargetPose;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Log.Warning($"Camera orthographic size {value} is not a positive number; keeping {orthographicSize}.");
                return;
            }
            orthographicSize = value;
        }
    }

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.14f);

    /// <summary>When set, the view is kept inside this area (centred on it when the area is smaller than the view).</summary>
    public WorldRect? Bounds { get; set; }

    /// <summary>
    /// A transform the camera tracks (the rig's target). The drawn view shifts by the same amount that target's
    /// drawn pose is interpolated, so a target moved in physics steps stays exactly where the rig put it on screen.
    /// </summary>
    public Transform? InterpolateWith { get; set; }

    public static Camera2D? Main => EngineRuntime.Current.Module<RenderModule>().MainCamera;

    public float PixelsPerUnit => ReferenceScreen.Height / (2f * orthographicSize);

    /// <summary>The view as game logic sees it: the camera's real pose, clamped to its bounds.</summary>
    public View View => ViewAt(new Vector2(Transform.Position.X, Transform.Position.Y));

    public WorldRect VisibleArea => View.Visible;

    /// <summary>World point to reference pixels.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.ToScreen(new Vector2(world.X, world.Y));

    /// <summary>Reference pixels (the pointer) to a world point on the z = 0 plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        Vector2 w = View.ToWorld(screen);
        return new Vector3(w.X, w.Y, 0f);
    }

    internal View ViewAt(Vector2 center)
    {
        float ppu = PixelsPerUnit;
        if (Bounds is { } b) center = Clamp(center, ReferenceScreen.Center / ppu, b);
        return new View(center, ppu);
    }

    private static Vector2 Clamp(Vector2 center, Vector2 half, WorldRect b) => new(ClampAxis(center.X, half.X, b.Min.X, b.Max.X), ClampAxis(center.Y, half.Y, b.Min.Y, b.Max.Y));

    private static float ClampAxis(float c, float half, float min, float max) =>
        max - min <= half * 2f ? (min + max) * 0.5f : Math.Clamp(c, min + half, max - half);

    protected internal override void OnEnable() => EngineRuntime.Current.Module<RenderModule>().AddCamera(this);
    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.Module<RenderModule>().RemoveCamera(this);
}
