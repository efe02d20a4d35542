/// <summary>The start menu's pages; the number is an index into the start-menu manager's page list.</summary>
public enum MenuPanels
{
    Index = 0,
    Level = 1,
    Options = 2,
    Languages = 3,
    Upgrades = 4,
    /// <summary>Key and pad bindings (the desktop's).</summary>
    Controls = 5,
}
