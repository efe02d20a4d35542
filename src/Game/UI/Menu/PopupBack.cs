using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>Back (Escape, the pad's B) on the pop-up answers it as its close button does.</summary>
public class PopupBack : Component, IBackHandler
{
    public void OnBack() => GetComponent<MenuPopup>()!.OnCloseButtonClick();
}
