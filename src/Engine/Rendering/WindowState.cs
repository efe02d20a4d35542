using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>
/// What the engine knows of the window: whether it has focus (audio pauses without it), whether the game
/// wants it fullscreen and whether the game asks to close. The backend reports focus and reads the two wishes.
/// </summary>
public sealed class WindowState : EngineModule
{
    public bool HasFocus { get; private set; } = true;
    public bool Fullscreen { get; set; }

    /// <summary>A frame-rate cap the game asks for while running (0 for none); null keeps the one the window started with.</summary>
    public int? FrameRateCap { get; set; }

    /// <summary>Set once the game has asked to close: the window host closes the window, the headless host stops.</summary>
    public bool CloseRequested { get; private set; }

    public void RequestClose() => CloseRequested = true;

    /// <summary>Takes back a request to close that no host has acted on: a tool that starts the game again in place.</summary>
    public void WithdrawClose() => CloseRequested = false;

    /// <summary>Raised with the new focus state when the window gains or loses focus.</summary>
    public event Action<bool>? FocusChanged;

    public void ReportFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        try
        {
            FocusChanged?.Invoke(focused);
        }
        catch (Exception ex)
        {
            Runtime.Log.Error($"A focus listener failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        }
    }
}
