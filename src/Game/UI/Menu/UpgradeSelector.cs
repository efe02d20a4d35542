using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>One skill's button on the upgrades page; its glow shows the selected skill.</summary>
public class UpgradeSelector : Component
{
    public UIText? text;
    public UIImage? glow;
    private UIButton? button;
    public Action<UpgradeSelector>? OnClickAction;

    protected override void OnCreate()
    {
        if (glow is not null) glow.Enabled = false;
        button = GetComponent<UIButton>()!;
        button.OnClick += OnButtonClick;
    }

    public void OnButtonClick() => OnClickAction?.Invoke(this);

    public void SetSelected(bool isSelected) => glow!.Enabled = isSelected;
}
