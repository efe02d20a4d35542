using Kolvane.Engine.Core;

namespace Kolvane.UI;

/// <summary>A widget that takes its look from the shared style when it is created.</summary>
public abstract class CustomUI : Component
{
    public CustomUIData? uiData;

    protected abstract void OnSkinUI();

    protected override void OnCreate() => OnSkinUI();
}
