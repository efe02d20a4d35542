using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>
/// A part of the UI that keeps the player's input to itself while it is up (an advertisement, a pop-up): selection,
/// Submit, back and the pointer reach only the widgets inside it, never the screen behind. The one enabled last is
/// on top.
/// </summary>
public sealed class UIModal : Component
{
    protected internal override void OnEnable() => EngineRuntime.Current.Module<UISystem>().AddModal(this);

    protected internal override void OnDisable() => EngineRuntime.CurrentOrNull?.ModuleIfPresent<UISystem>()?.RemoveModal(this);

    /// <summary>True when the object is this modal's own or lies inside it.</summary>
    public bool Contains(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
            if (obj == SceneObject) return true;
        return false;
    }
}
