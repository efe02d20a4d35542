namespace Kolvane.Engine.UI;

/// <summary>Calls its listeners when tapped, clicked, or submitted from the keyboard or pad while selected.</summary>
public sealed class UIButton : UISelectable, IPointerClickHandler
{
    public event Action? OnClick;

    public void OnPointerClick(PointerEvent eventData) => Click();

    protected internal override void Submit() => Click();

    /// <summary>Does what a tap does: nothing while the button is not interactable or not active.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        UICallbacks.Run(OnClick, this, nameof(OnClick));
    }
}
