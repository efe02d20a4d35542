using Kolvane.Engine.Core;

/// <summary>A start-menu page. It never switches itself: it asks for another page, or to be closed, and the menu manager obliges.</summary>
public class Panel : Component
{
    public Action<Panel>? OnClose;

    public event Action<MenuPanels>? OnShowPanel;

    public virtual void ShowMenuPanel(MenuPanels mp) => OnShowPanel?.Invoke(mp);

    public virtual void OnCloseButtonClick() => OnClose?.Invoke(this);
}
