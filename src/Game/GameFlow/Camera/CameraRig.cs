using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The level camera: follows <see cref="Target"/> once it leaves a dead zone round the view's focus, easing towards
/// it, keeps the view inside <see cref="Bounds"/>, and adds the shake that impulse sources send. It moves after
/// everything else in the frame; the camera draws the target's in-between-step pose so the motion stays smooth.
/// </summary>
public class CameraRig : Component
{
    private static readonly SceneSingleton<CameraRig> _instance = new();

    /// <summary>Where on the target the view centres, above the feet so the player sees more of what is ahead and above.</summary>
    public Vector2 focusOffset = new(0f, 1.5f);
    /// <summary>Half size of the box round the focus in which the target moves without moving the camera.</summary>
    public Vector2 deadZone = new(0.75f, 0.9f);
    /// <summary>Seconds to close most (63 %) of the gap to the wanted focus, per axis.</summary>
    public Vector2 damping = new(0.12f, 0.22f);

    private CameraShake shake = new();
    private Transform? target;
    private WorldRect? bounds;
    private Camera2D? view;
    private Vector2 focus;
    private bool snapNext = true;

    public static CameraRig? Instance => _instance.Instance;

    /// <summary>The transform followed; setting it puts the view on it at once.</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            target = value;
            snapNext = true;
            if (view is not null) view.InterpolateWith = value;
        }
    }

    /// <summary>The area the view must stay inside (the level's map); none lets it go anywhere.</summary>
    public WorldRect? Bounds
    {
        get => bounds;
        set
        {
            bounds = value;
            if (view is not null) view.Bounds = value;
        }
    }

    public Vector2 Focus => focus;
    public CameraShake Shaking => shake;

    protected override void OnCreate()
    {
        _instance.Register(this);
        shake = new CameraShake(); // never share a copy's shake with its template
        view = GetComponent<Camera2D>();
        if (view is null) return;
        view.InterpolateWith = target;
        view.Bounds = bounds;
    }

    protected override void OnDestroy() => _instance.Unregister(this);

    public void Shake(float strength, float duration) => shake.AddImpulse(strength, duration);

    /// <summary>Puts the view on the target now, without easing (after a respawn, say).</summary>
    public void SnapToTarget() => snapNext = true;

    protected override void OnLateFrame()
    {
        float dt = GameTime.DeltaTime;
        if (target is not null && !target.Owner.IsDestroyed) Follow(TargetFocus(), dt);
        // The camera keeps the drawn view inside the bounds.
        Vector2 at = focus + shake.Advance(dt);
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }

    private Vector2 TargetFocus()
    {
        Vector3 p = target!.Position;
        return new Vector2(p.X, p.Y) + focusOffset;
    }

    private void Follow(Vector2 wanted, float dt)
    {
        if (snapNext)
        {
            focus = wanted;
            snapNext = false;
            return;
        }
        // The camera only wants to move as far as brings the target back to the dead zone's edge.
        Vector2 goal = new(OutsideDeadZone(focus.X, wanted.X, deadZone.X), OutsideDeadZone(focus.Y, wanted.Y, deadZone.Y));
        focus.X = Ease(focus.X, goal.X, damping.X, dt);
        focus.Y = Ease(focus.Y, goal.Y, damping.Y, dt);
    }

    private static float OutsideDeadZone(float current, float wanted, float half)
    {
        float gap = wanted - current;
        if (gap > half) return wanted - half;
        if (gap < -half) return wanted + half;
        return current;
    }

    private static float Ease(float from, float to, float seconds, float dt) =>
        seconds <= 0f ? to : from + (to - from) * (1f - MathF.Exp(-dt / seconds));
}
