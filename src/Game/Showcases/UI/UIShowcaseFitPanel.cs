using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>Sizes a panel's height to the wrapped text it holds, measured once the scene starts (after the window's glyph measure is in).</summary>
public sealed class UIShowcaseFitPanel : Component
{
    public UIText? text;
    public UIRect? panel;
    public float padding = 16f;

    protected override void OnStart()
    {
        if (text is null || panel is null) return;
        panel.Size = new Vector2(panel.Size.X, text.Measure().Height + 2f * padding);
    }
}
