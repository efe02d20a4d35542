using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The level camera. It follows <see cref="Target"/> once it leaves a dead zone round the view's focus, easing
/// towards it, and leads it: the view looks ahead the way the target is heading, so a runner sees what comes. It
/// does not bob with every hop (in the air it waits for the landing, then settles on the new height) but climbs
/// with a climber, drops below a fast fall so the ground it falls to is in view, and always keeps the target
/// between the HUD along the top and the touch buttons along the bottom. The view stays inside
/// <see cref="Bounds"/>, with the shake that impulse sources send added on top. It moves after everything else in
/// the frame; the camera draws the target's in-between-step pose so the motion stays smooth.
/// </summary>
public class CameraRig : Component
{
    private static readonly SceneSingleton<CameraRig> _instance = new();

    /// <summary>Where on the target the view centres, above the feet so the player sees more of what is ahead and above.</summary>
    public Vector2 focusOffset = new(0f, 1.5f);
    /// <summary>
    /// Half size of the box round the focus in which the target moves without moving the camera across; below it,
    /// a fast drop counts as a fall.
    /// </summary>
    public Vector2 deadZone = new(0.75f, 0.9f);
    /// <summary>Seconds to close most (63 %) of the gap to the wanted focus, per axis.</summary>
    public Vector2 damping = new(0.12f, 0.22f);

    /// <summary>How far ahead of the target, the way it faces or runs, the view centres.</summary>
    public float lookAhead = 3f;
    /// <summary>Seconds for most of the lead to swing round when the target turns: a quick turn does not whip the view.</summary>
    public float lookAheadSwing = 0.6f;
    /// <summary>Running speed above which the target counts as heading that way.</summary>
    public float headingSpeed = 1f;

    /// <summary>Seconds the target's vertical speed must hold steady (no gravity at work) before the view settles on its height.</summary>
    public float carriedSeconds = 0.1f;
    /// <summary>Vertical speed changes slower than this (units a second, each second) mean the target is carried, not flying.</summary>
    public float carriedAcceleration = 4f;

    /// <summary>How far above where it stood the target may jump before the view follows it up (a climb, say).</summary>
    public float jumpRoom = 2f;

    /// <summary>Falling speed from which a drop below where the target stood counts as a fall.</summary>
    public float fallSpeed = 5f;
    /// <summary>Vertical easing while falling: quicker than standing, so the fall never outruns the view.</summary>
    public float fallDamping = 0.08f;

    /// <summary>
    /// Where the target must stay on screen, with a little room: below the HUD strip (120 px deep) and above the
    /// touch stick's resting base and the touch buttons (their tops 230 and 184 px above the bottom).
    /// </summary>
    public ScreenSafeBand safeBand = new(TopInset: 160f, BottomInset: 240f);
    /// <summary>The target's drawn height above its feet, kept out of the HUD.</summary>
    public float targetHeight = 1.8f;
    /// <summary>A move further than this in one step is the target being put somewhere: the view cuts to it.</summary>
    public float teleportDistance = 3f;

    private CameraShake shake = new();
    private readonly SubjectMotion motion = new();
    private Transform? target;
    private IFacing? facing;
    private WorldRect? bounds;
    private Camera2D? view;
    private Vector2 focus;
    private float lead;
    private bool falling, climbing;
    private bool snapNext = true;

    public static CameraRig? Instance => _instance.Instance;

    /// <summary>The transform followed; setting it puts the view on it at once.</summary>
    public Transform? Target
    {
        get => target;
        set
        {
            target = value;
            facing = value?.Owner.GetComponent<IFacing>();
            motion.Restart();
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

    protected override void OnPhysicsStep()
    {
        if (!HasTarget) return;
        if (!motion.Step(Feet, GameTime.DeltaTime, headingSpeed, teleportDistance, carriedAcceleration)) snapNext = true;
    }

    protected override void OnLateFrame()
    {
        float dt = GameTime.DeltaTime;
        if (HasTarget) Follow(dt);
        // The camera keeps the drawn view inside the bounds.
        Vector2 at = focus + shake.Advance(dt);
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }

    private bool HasTarget => target is not null && !target.Owner.IsDestroyed;

    private Vector2 Feet => new(target!.Position.X, target.Position.Y);

    /// <summary>The way the target faces when it says, otherwise the way it last ran.</summary>
    private float Heading => facing is { Facing: var f and not 0f } ? MathF.Sign(f) : motion.Heading;

    private void Follow(float dt)
    {
        Vector2 feet = Feet;
        if (snapNext)
        {
            lead = Heading * lookAhead;
            focus = KeepInBand(feet + focusOffset + new Vector2(lead, 0f), feet);
            falling = climbing = false;
            snapNext = false;
            return;
        }
        lead = Ease(lead, Heading * lookAhead, lookAheadSwing, dt);
        Vector2 wanted = feet + focusOffset + new Vector2(lead, 0f);
        // The camera only wants to move as far as brings the target back to the dead zone's edge.
        focus.X = Ease(focus.X, OutsideDeadZone(focus.X, wanted.X, deadZone.X), damping.X, dt);
        focus.Y = FollowHeight(feet, wanted.Y, dt);
        focus = KeepInBand(focus, feet);
    }

    private float FollowHeight(Vector2 feet, float wanted, float dt)
    {
        // A fall counts once the target drops out of the dead zone below where it stood, so a hop that lands
        // where it left does not swing the view; it lasts until the target stops falling fast. Falling, the view
        // aims at the feet: the safe band stops it with the feet just above the touch buttons, so as much of the
        // ground below shows as the screen allows.
        falling = -motion.Velocity.Y > fallSpeed && (falling || feet.Y < focus.Y - focusOffset.Y - deadZone.Y);
        if (falling) return Ease(focus.Y, feet.Y, fallDamping, dt);
        // On the ground, or on a platform, the view settles on the height the target stands at. In the air it
        // waits for the landing, unless the target climbs out of a jump's room above where it stood: then it
        // climbs with it until it lands.
        bool carried = motion.CarriedSeconds >= carriedSeconds;
        climbing = !carried && (climbing || feet.Y > focus.Y - focusOffset.Y + jumpRoom);
        return carried || climbing ? Ease(focus.Y, wanted, damping.Y, dt) : focus.Y;
    }

    private Vector2 KeepInBand(Vector2 centre, Vector2 feet)
    {
        if (view is null) return centre;
        return new Vector2(centre.X, safeBand.Clamp(centre.Y, feet.Y, targetHeight, view.OrthographicSize, view.PixelsPerUnit));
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
