/*
 * Checks that an active UIModal keeps selection, submit, back and the pointer to its own subtree,
 * and gives them back once its object is inactive. ScreenWithPopup puts one button on the screen
 * and one in a pop-up that does not cover the first, so a blocked click can only be due to the
 * modal. Clicks are recorded by name and in order, and Back calls that reach the general listeners
 * are counted.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class ModalTests
{
    /// <summary>A screen with a button, and over it a small pop-up with its own button, off to one side.</summary>
    private sealed class ScreenWithPopup : IDisposable
    {
        public readonly UIFixture Ui = new();
        public readonly UIButton Behind, Inside;
        public readonly UIModal Modal;
        public readonly List<string> Clicked = new();
        public int BackListeners;

        public ScreenWithPopup()
        {
            Behind = Add(Ui.Root, "Behind", 200f, 300f);
            SceneObject popup = Ui.Box(Ui.Root, "Popup", 700f, 200f, 400f, 300f).SceneObject;
            Inside = Add(popup, "Inside", 200f, 150f);
            Modal = popup.AddComponent<UIModal>();
            Ui.UI.OnBack += () => BackListeners++;
        }

        private UIButton Add(SceneObject parent, string name, float x, float y)
        {
            UIButton b = UIFactory.Button(parent, name, name);
            b.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(200f, 60f));
            // With the pivot in the middle, x and y are the button's centre within its parent.
            // Inside is at (200, 150) in a pop-up at (700, 200), so its centre on screen is (900,
            // 350).
            b.Rect.Pivot = new Vector2(0.5f, 0.5f);
            b.OnClick += () => Clicked.Add(name);
            return b;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void While_a_modal_is_up_selection_submit_back_and_the_pointer_reach_only_it()
    {
        using var s = new ScreenWithPopup();
        s.Ui.UI.Select(s.Behind);
        // The selection made before is dropped during this frame, when the modal takes effect.
        s.Ui.Runtime.Tick();

        Assert.Null(s.Ui.UI.Selected);            // the screen behind loses the keyboard
        s.Ui.UI.Select(s.Behind);
        Assert.Null(s.Ui.UI.Selected);            // and cannot take it back
        s.Ui.Press(Key.Enter);
        s.Ui.Press(Key.Escape);
        s.Ui.Tap(new Vector2(200f, 300f));        // the button behind is not covered, yet not reachable
        Assert.Empty(s.Clicked);
        Assert.Equal(0, s.BackListeners);

        s.Ui.Press(Key.Down);                     // navigation finds only the modal's button
        Assert.Same(s.Inside, s.Ui.UI.Selected);
        s.Ui.Press(Key.Enter);
        s.Ui.Tap(new Vector2(900f, 350f));
        Assert.Equal(["Inside", "Inside"], s.Clicked);

        // Deactivating the pop-up is enough to end the modal's hold; no other call is needed
        // before Behind can be selected and pressed.
        s.Modal.SceneObject.SetActive(false);
        s.Ui.UI.Select(s.Behind);
        s.Ui.Press(Key.Enter);
        s.Ui.Press(Key.Escape);
        Assert.Equal(["Inside", "Inside", "Behind"], s.Clicked);
    }

    [Fact]
    public void Back_inside_a_modal_goes_to_its_own_handler_and_never_to_the_screens_listeners()
    {
        using var s = new ScreenWithPopup();
        BackCounter popupBack = s.Modal.SceneObject.AddComponent<BackCounter>();

        s.Ui.Press(Key.Escape);                   // nothing selected: the modal's own handler
        // With Inside selected, Back starts from the button and has to find the handler on the
        // pop-up above it, so the count reaches 2 by two different routes.
        s.Ui.UI.Select(s.Inside);
        s.Ui.Press(Key.Escape);

        Assert.Equal(2, popupBack.Count);
        Assert.Equal(0, s.BackListeners);
    }

    private sealed class BackCounter : Component, IBackHandler
    {
        public int Count;
        public void OnBack() => Count++;
    }
}
