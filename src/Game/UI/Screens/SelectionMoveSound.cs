using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>Ticks when keyboard or pad moves the selection from one widget to another (not when a screen first selects one).</summary>
public class SelectionMoveSound : Component
{
    private UISelectable? last;

    protected override void OnFrame()
    {
        UISelectable? selected = UISystem.Current.Selected;
        if (selected == last) return;
        if (selected is not null && last is not null && last.IsActiveAndEnabled) UIManager.Instance?.PlaySound(ScreenSounds.UiMove.Clip);
        last = selected;
    }
}
