using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>Press and release of a touch button as listener lists, for buttons that act while held (jump, strike).</summary>
public sealed class UIPressEvents : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? OnPressed;
    public event Action? OnReleased;

    public void OnPointerDown(PointerEvent eventData) => UICallbacks.Run(OnPressed, this, nameof(OnPressed));

    public void OnPointerUp(PointerEvent eventData) => UICallbacks.Run(OnReleased, this, nameof(OnReleased));
}
