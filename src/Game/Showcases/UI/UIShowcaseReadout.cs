/*
 * Rewrites one text when the stick's rounded input changes and another when a widget reports its
 * use. The scene builder fills the public fields after adding the component, and a field left null
 * just switches off the part that needs it.
 */
using System.Globalization;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>Shows the stick's input and the last widget used, and puts the keyboard on the first button at start.</summary>
public sealed class UIShowcaseReadout : Component
{
    public VirtualJoystick? stick;
    public UIText? stickText;
    public UIText? clickedText;
    public UIButton? menuButton;

    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison fails and the text is written
    /// even while the stick rests at 0, 0.
    /// </summary>
    private float shownHorizontal = float.NaN;
    private float shownVertical = float.NaN;

    public void ShowClicked(string what)
    {
        if (clickedText is not null) clickedText.Text = "LAST: " + what;
    }

    protected override void OnStart()
    {
        if (menuButton is not null) UISystem.Current.Select(menuButton);
        ShowClicked("NOTHING YET");
    }

    protected override void OnFrame()
    {
        if (stick is null || stickText is null) return;
        float h = MathF.Round(stick.HorizontalInput, 2), v = MathF.Round(stick.VerticalInput, 2);
        if (h == shownHorizontal && v == shownVertical) return;
        shownHorizontal = h;
        shownVertical = v;
        stickText.Text = string.Create(CultureInfo.InvariantCulture, $"STICK  H {h:0.00}  V {v:0.00}");
    }
}
