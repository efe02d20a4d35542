using Kolvane.Engine.Core;

namespace Kolvane.Engine.UI;

/// <summary>
/// Keeps Submit, back and pointer presses away from the widgets under it while it is shut (a screen still opening
/// or already closing). Once opened it takes only presses that begin on a later frame, so the press that brought
/// the screen up, or a key still held from before, never acts on it.
/// </summary>
public sealed class UIInputGate : Component
{
    private int openedOnFrame = int.MaxValue;

    public bool IsOpen => openedOnFrame != int.MaxValue;

    /// <summary>Presses from the next frame on are taken.</summary>
    public void Open() => openedOnFrame = EngineRuntime.Current.Clock.FrameCount;

    public void Shut() => openedOnFrame = int.MaxValue;

    /// <summary>A press made this frame reaches the object: no enabled gate above it is shut or opened this same frame.</summary>
    public static bool Lets(SceneObject? obj)
    {
        int frame = EngineRuntime.Current.Clock.FrameCount;
        for (; obj is not null; obj = obj.Parent)
        {
            IReadOnlyList<Component> components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UIInputGate { IsActiveAndEnabled: true } gate && frame <= gate.openedOnFrame) return false;
        }
        return true;
    }
}
