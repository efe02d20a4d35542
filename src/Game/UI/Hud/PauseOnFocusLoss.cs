using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>Pauses the level when the window loses focus while it is being played, as the pause button would.</summary>
public class PauseOnFocusLoss : Component
{
    private Action<bool>? focusChanged;

    protected override void OnEnable() => EngineRuntime.Current.Module<WindowState>().FocusChanged += focusChanged ??= OnFocusChanged;

    protected override void OnDisable()
    {
        if (EngineRuntime.CurrentOrNull?.ModuleIfPresent<WindowState>() is { } window) window.FocusChanged -= focusChanged;
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused && GameTime.TimeScale > 0f) GetComponent<GameUI>()?.OnPauseButtonClick();
    }
}
