/*
 * Holds a boolean that clicks and submits flip through Flip, while code sets it directly; both
 * routes end in Set, which updates the mark before raising the event.
 */
namespace Kolvane.Engine.UI;

/// <summary>An on/off switch: a tap or a submit flips it, and its mark graphic shows only while it is on.</summary>
public sealed class UIToggle : UISelectable, IPointerClickHandler
{
    private bool isOn;
    private UIGraphic? checkmark;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public UIGraphic? Checkmark
    {
        get => checkmark;
        set
        {
            // A newly assigned mark takes on the current state at once.
            checkmark = value;
            ShowMark();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent eventData) => Flip();

    protected internal override void Submit() => Flip();

    private void Flip()
    {
        // Only player input is held back here; assigning IsOn works on a disabled toggle too.
        if (IsActiveAndEnabled && Interactable) IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        // Setting the same value again raises no event.
        if (isOn == value) return;
        isOn = value;
        ShowMark();
        if (notify) UICallbacks.Run(OnValueChanged, value, this, nameof(OnValueChanged));
    }

    private void ShowMark()
    {
        if (checkmark is not null) checkmark.Enabled = isOn;
    }
}
