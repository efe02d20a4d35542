using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Tweening;
using Kolvane.Engine.UI;
using Kolvane.Engine.Rendering;

/// <summary>
/// The on-screen stick: a drag inside the stick's rectangle becomes an input vector in -1..1 (x horizontal,
/// z vertical, up positive), shown by moving the knob over the base. While nobody touches it the keyboard and pad
/// axes pass through, so the movement controller reads one source everywhere. Optionally the base jumps to where
/// a touch starts in the left part of the screen, and fades in and out.
/// </summary>
public class JoystickBase : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float FadeSeconds = 0.3f;
    // A touch left of this share of the screen width moves the base under the finger.
    private const int RecentreTenths = 4;

    /// <summary>The x limit in screen pixels left of which a touch re-centres the base; the same for every stick.</summary>
    protected static int screenWidth;

    public UIImage? joystickImage;
    public UIImage? backgroundImage;
    protected Vector3 inputVector;
    public bool rawInput;
    public bool centerOnPointerDown;
    public bool fadedBackground;
    protected Vector2 startPosition;
    private AxisInput? horizontalAxis, verticalAxis;

    public Vector3 InputVector => inputVector;

    public virtual float HorizontalInput => inputVector.X != 0f ? inputVector.X : (horizontalAxis ??= GameInput.Axis(GameBindings.Horizontal)).Value;

    public virtual float VerticalInput => inputVector.Z != 0f ? inputVector.Z : (verticalAxis ??= GameInput.Axis(GameBindings.Vertical)).Value;

    private UIImage Background => backgroundImage ?? throw new InvalidOperationException($"{GetType().Name} on {SceneObject} has no backgroundImage.");
    private UIImage Knob => joystickImage ?? throw new InvalidOperationException($"{GetType().Name} on {SceneObject} has no joystickImage.");

    protected override void OnCreate()
    {
        if (fadedBackground) Background.Color = Color.White.WithAlpha(0f);
        inputVector = Vector3.Zero;
    }

    protected override void OnStart()
    {
        screenWidth = ReferenceScreen.Width / 10 * RecentreTenths;
        startPosition = Background.Rect.ScreenPosition;
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (fadedBackground) FadeBackground(1f);
        if (eventData.Position.X < screenWidth && centerOnPointerDown) Background.Rect.ScreenPosition = eventData.Position;
        OnDrag(eventData);
    }

    public virtual void OnDrag(PointerEvent eventData)
    {
        UIRect area = Background.Rect;
        if (!area.TryScreenToLocal(eventData.Position, out Vector2 local)) return;
        ScreenRect rect = area.LocalRect;
        Vector2 half = rect.Size * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) return;
        Vector2 offset = local - rect.Center();

        // Screen y grows downward; the stick reports up as positive.
        inputVector = new Vector3(offset.X / half.X, 0f, -offset.Y / half.Y);
        if (inputVector.LengthSquared() > 1f) inputVector = Vector3.Normalize(inputVector);
        Knob.Rect.AnchoredPosition = new Vector2(inputVector.X * half.X, -inputVector.Z * half.Y);

        if (rawInput)
        {
            float length = inputVector.Length();
            inputVector = length > 1e-5f ? inputVector / length : Vector3.Zero;
            if (inputVector.X != 0f) inputVector.X = MathF.Sign(inputVector.X);
        }
    }

    public virtual void OnPointerUp(PointerEvent eventData) => ResetPosition();

    protected override void OnDisable() => ResetPosition();

    /// <summary>For on-screen direction buttons bound in the scene data.</summary>
    public void OnDirectionButtonDown(float direction) => inputVector.Z = direction;

    public void ResetPosition()
    {
        if (fadedBackground) FadeBackground(0f);
        Knob.Rect.AnchoredPosition = Vector2.Zero;
        inputVector = Vector3.Zero;
        if (centerOnPointerDown) Background.Rect.ScreenPosition = startPosition;
    }

    private void FadeBackground(float alpha)
    {
        // One fade at a time: a release during the fade-in turns it round instead of racing it.
        Tweens.KillAllOf(Background);
        Background.ColorTo(Color.White.WithAlpha(alpha), FadeSeconds);
    }
}
