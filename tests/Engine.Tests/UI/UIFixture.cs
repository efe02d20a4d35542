/*
 * Gives UI tests a running engine they can step by hand. Each input helper first stores the
 * scripted state and then ticks the runtime, so when it returns the UI has already reacted to that
 * frame. Keys go through TapKeyboard, which releases a key by itself on the poll after the press.
 * PointerJournal is a component to put on UI objects when a test needs the order of pointer
 * events. Dispose the fixture after each test, since it owns the runtime.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A runtime with one canvas, a scripted pointer and a keyboard that presses keys for one frame.</summary>
public sealed class UIFixture : IDisposable
{
    private readonly TapKeyboard keyboard = new();

    public UIFixture()
    {
        // The Runtime property initializer has run before this body, so the runtime and its scene
        // already exist here.
        Runtime.Runtime.Input.Device = keyboard;
        Canvas = UIFactory.Canvas(Runtime.Scene);
    }

    public TestRuntime Runtime { get; } = new();
    public UICanvas Canvas { get; }
    public SceneObject Root => Canvas.SceneObject;
    public UISystem UI => Runtime.Runtime.Module<UISystem>();

    public void Pointer(Vector2 at, bool held)
    {
        Runtime.Runtime.Input.SetScriptedPointer(at, held);
        Runtime.Tick();
    }

    public void Pointer(float x, float y, bool held) => Pointer(new Vector2(x, y), held);

    /// <summary>
    /// Press and release need a frame each, because a single tick would show the UI only the last
    /// state set.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Pointer(at, held: true);
        Pointer(at, held: false);
    }

    /// <summary>
    /// The first tick polls the key as held, and the second polls again with nothing held, so the
    /// key is up when this returns.
    /// </summary>
    public void Press(Key key)
    {
        keyboard.Next = key;
        Runtime.Tick();
        Runtime.Tick();
    }

    /// <summary>
    /// The zero anchor makes x and y the distance of the box's top-left corner from that of its
    /// parent.
    /// </summary>
    public UIImage Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        UIImage image = UIFactory.Image(parent, name, Color.White);
        image.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return image;
    }

    public void Dispose() => Runtime.Dispose();

    /// <summary>Holds the next key down for exactly one poll.</summary>
    private sealed class TapKeyboard : IInputDevice
    {
        public Key Next = Key.None;

        public void Poll(ref DeviceState state)
        {
            // Held keys are cleared on each poll, so a key lasts only for the poll that consumes
            // Next.
            state.KeysHeld = 0;
            if (Next == Key.None) return;
            state.SetKey(Next, true);
            state.PressKey(Next);
            Next = Key.None;
        }
    }
}

/// <summary>Writes every pointer event it hears as "label.Kind".</summary>
public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public string Label = "";
    /// <summary>
    /// The list can be replaced: components given the same one write a single sequence, with Label
    /// telling them apart.
    /// </summary>
    public List<string> Journal = new();
    public Vector2 LastPosition;

    public void OnPointerDown(PointerEvent e) => Note("Down", e);
    public void OnPointerUp(PointerEvent e) => Note("Up", e);
    public void OnPointerClick(PointerEvent e) => Note("Click", e);
    public void OnDrag(PointerEvent e) => Note("Drag", e);
    public void OnPointerEnter(PointerEvent e) => Note("Enter", e);
    public void OnPointerExit(PointerEvent e) => Note("Exit", e);

    private void Note(string what, PointerEvent e)
    {
        Journal.Add($"{Label}.{what}");
        LastPosition = e.Position;
    }
}
