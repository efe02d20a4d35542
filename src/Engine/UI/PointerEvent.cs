using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>
/// The pointer as a handler sees it, in reference pixels (y down). One instance is reused for every event, so
/// a handler reads it during the call and keeps nothing.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public bool IsPressed { get; internal set; }
    /// <summary>The object the pointer is over (the hit raycast target), or null.</summary>
    public SceneObject? Hovered { get; internal set; }
    /// <summary>The object whose handler heard the press, or null.</summary>
    public SceneObject? PressTarget { get; internal set; }
}
