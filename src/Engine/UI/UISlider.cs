/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle rectangle.
 * Pointer presses, drags, arrow keys and property setters all end in Set, which limits the value,
 * stores it, redraws through ShowValue and then raises the event if asked. Pointer input goes
 * through FollowPointer and NormalizedValue first, while selection and the pressed look come from
 * the base class.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set left to right along the slider's own rectangle: a press jumps to
/// the pointer and dragging follows it; left and right arrows step it while it is selected. The fill rectangle
/// stretches from the left edge to the value and the handle rectangle sits on it.
/// </summary>
public sealed class UISlider : UISelectable, IDragHandler
{
    private const float KeyStepFraction = 0.1f;

    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private UIRect? fillRect;
    private UIRect? handleRect;
    private bool dragging;

    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => minValue;
        // Here the bare name is the incoming minimum and this.value is the stored field. With a
        // maximum of 10, raising the minimum to 5 moves a value of 2 to 5 and reports it.
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        // Equal ends would divide by zero, so they count as 0. A reversed range works too: from 10
        // to 0, a value of 7.5 gives 0.25.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public UIRect? FillRect
    {
        get => fillRect;
        set { fillRect = value; ShowValue(); }
    }

    public UIRect? HandleRect
    {
        get => handleRect;
        set { handleRect = value; ShowValue(); }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEvent eventData)
    {
        base.OnPointerDown(eventData);
        // The base method returns without a sign when the slider is not interactable, so the check
        // is repeated before a drag starts.
        if (!Interactable) return;
        dragging = true;
        FollowPointer(eventData.Position);
    }

    public override void OnPointerUp(PointerEvent eventData)
    {
        dragging = false;
        base.OnPointerUp(eventData);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (dragging && Interactable) FollowPointer(eventData.Position);
    }

    protected internal override bool Navigate(NavigationDirection direction)
    {
        if (direction is not (NavigationDirection.Left or NavigationDirection.Right)) return false;
        // A disabled slider still claims left and right, reporting them as used without moving.
        if (!Interactable) return true;
        // A range of 0 to 50 steps by 5; Set stops the value at the ends.
        float step = wholeNumbers ? 1f : (maxValue - minValue) * KeyStepFraction;
        Value = value + (direction == NavigationDirection.Right ? step : -step);
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void FollowPointer(Vector2 screen)
    {
        UIRect track = Rect;
        if (!track.TryScreenToLocal(screen, out Vector2 local)) return;
        ScreenRect area = track.LocalRect;
        // Guards the division below. With the left edge at -100 and a width of 200, a local x of
        // 50 gives 0.75; points beyond the edges are clamped by NormalizedValue.
        if (area.Width <= 0f) return;
        NormalizedValue = (local.X - area.X) / area.Width;
    }

    private void Set(float requested, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the ends are put in order
        // first.
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        // NaN would pass through Math.Clamp and never equal the stored value, so it becomes the
        // lower end.
        float v = float.IsNaN(requested) ? low : Math.Clamp(requested, low, high);
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        // Runs before the event, so handlers find the rectangles already matching the new value.
        ShowValue();
        if (notify) UICallbacks.Run(OnValueChanged, v, this, nameof(OnValueChanged));
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(t, fillRect.AnchorMax.Y);
        }
        if (handleRect is not null)
        {
            // Equal x anchors pin the handle to one point of the track; the y anchors stay as they
            // were set.
            handleRect.AnchorMin = new Vector2(t, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(t, handleRect.AnchorMax.Y);
        }
    }
}
