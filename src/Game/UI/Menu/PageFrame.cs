using Kolvane.Engine.UI;

/// <summary>
/// A menu page's frame: the screens' shared opening animation each time the page is shown (a page with no mask,
/// the title page, just appears), and the widget keyboard and pad start on. Unlike a level screen, a page takes
/// presses from the frame after it is shown, not only once it has opened: paging through the menu must not stall.
/// </summary>
public class PageFrame : Menu
{
    public UISelectable? FirstSelected
    {
        get => firstSelected;
        set => firstSelected = value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A page shown anew starts from its first widget, not from a widget of the page it replaced.
        if (firstSelected is not null) UISystem.Current.Select(null);
        if (mask is null) return;
        Animate(false);
        inputGate?.Open();
    }
}
