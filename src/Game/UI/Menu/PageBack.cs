using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>Where Back (Escape, the pad's B) leads from a menu page: the page it names, asked for through the page itself.</summary>
public class PageBack : Component, IBackHandler
{
    public MenuPanels target = MenuPanels.Index;

    public void OnBack() => GetComponent<Panel>()?.ShowMenuPanel(target);
}
