using Kolvane.Engine.Core;

/// <summary>One language of the language page; its "selectedIcon" child marks the language in use.</summary>
public class LanguageButton : Component
{
    public const string MarkName = "selectedIcon";

    public Transform? selectedImage;
    public bool isSelected;
    public Action<LanguageButton>? OnSelect;

    protected override void OnCreate() => selectedImage = FindMark();

    /// <summary>Marks or unmarks the button and tells the page either way.</summary>
    public void setSelected(bool isSelected)
    {
        this.isSelected = isSelected;
        selectedImage ??= FindMark();
        selectedImage?.Owner.SetActive(isSelected);
        OnSelect?.Invoke(this);
    }

    private Transform? FindMark()
    {
        foreach (Transform child in Transform.Children)
            if (child.Owner.Name == MarkName) return child;
        return null;
    }
}
