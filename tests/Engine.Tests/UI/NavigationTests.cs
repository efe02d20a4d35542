/*
 * Checks how keys move the selection between controls by their place on screen, and where Submit
 * and Back go from there. Menu lays out four buttons at known centres and records clicks by name;
 * tests press keys through the fixture and read the selected control after each step. The column
 * is 100 pixels apart at x 640, and the fourth button stands to the right, so each arrow has one
 * expected answer.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>A menu of three buttons in a column, and a fourth to the right of the middle one.</summary>
    private sealed class Menu : IDisposable
    {
        public readonly UIFixture Ui = new();
        public readonly UIButton Start, Options, Quit, Extras;
        public readonly List<string> Clicked = new();

        public Menu()
        {
            Start = Add("Start", 640f, 260f);
            Options = Add("Options", 640f, 360f);
            Quit = Add("Quit", 640f, 460f);
            // Ten pixels lower than Options, so moving right must work without exact alignment.
            Extras = Add("Extras", 1000f, 370f);
        }

        private UIButton Add(string name, float x, float y)
        {
            UIButton b = UIFactory.Button(Ui.Root, name, name.ToUpperInvariant());
            b.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(220f, 60f));
            // Makes the given x and y the button's centre, so the distances between buttons follow
            // directly from the numbers in the constructor.
            b.Rect.Pivot = new Vector2(0.5f, 0.5f);
            b.OnClick += () => Clicked.Add(name);
            return b;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Arrows_move_the_selection_by_geometry_and_enter_presses_the_selected_button()
    {
        using var m = new Menu();

        m.Ui.Press(Key.Down);                 // nothing selected yet: the first in reading order
        Assert.Same(m.Start, m.Ui.UI.Selected);
        Assert.Equal(SelectionState.Selected, m.Start.State);
        m.Ui.Press(Key.Down);
        Assert.Same(m.Options, m.Ui.UI.Selected);
        Assert.Equal(SelectionState.Normal, m.Start.State);
        m.Ui.Press(Key.Right);
        Assert.Same(m.Extras, m.Ui.UI.Selected);
        m.Ui.Press(Key.Right);                // nothing further right: stays
        Assert.Same(m.Extras, m.Ui.UI.Selected);
        // Left leads back from Extras to Options, Down to Quit, where Enter clicks, and Up to
        // Options again, where Space clicks. The two recorded names thus check the whole path.
        m.Ui.Press(Key.Left);
        m.Ui.Press(Key.Down);
        m.Ui.Press(Key.Enter);
        m.Ui.Press(Key.Up);
        m.Ui.Press(Key.Space);

        Assert.Equal(["Quit", "Options"], m.Clicked);
    }

    [Fact]
    public void Disabled_inactive_and_touch_only_buttons_are_skipped_and_a_selection_that_goes_away_is_dropped()
    {
        using var m = new Menu();
        m.Options.Interactable = false;
        // Extras also lies lower than Start; with it and Options out, Quit is the only place left
        // for Down to go.
        m.Extras.Navigable = false;
        m.Ui.UI.Select(m.Start);

        m.Ui.Press(Key.Down);
        Assert.Same(m.Quit, m.Ui.UI.Selected);

        m.Quit.SceneObject.SetActive(false);
        // No tick is needed: the selection reads as null as soon as its object is inactive.
        Assert.Null(m.Ui.UI.Selected);
        // Navigable off also refuses a direct Select, not only the arrow keys.
        m.Ui.UI.Select(m.Extras);
        Assert.Null(m.Ui.UI.Selected);
    }

    [Fact]
    public void A_selected_slider_takes_left_and_right_for_its_value_and_passes_up_and_down_on()
    {
        using var m = new Menu();
        UISlider slider = UIFactory.Slider(m.Ui.Root, "Music", 0f, 10f, 5f);
        slider.WholeNumbers = true;
        slider.Rect.Place(Vector2.Zero, new Vector2(640f, 560f), new Vector2(300f, 16f));
        slider.Rect.Pivot = new Vector2(0.5f, 0.5f);
        m.Ui.UI.Select(slider);

        // From 5, two steps up and one down give 6, one whole number for each press. Up then lands
        // on Quit, the nearest button above the slider, which shows that Left and Right did not
        // move the selection.
        m.Ui.Press(Key.Right);
        m.Ui.Press(Key.Right);
        m.Ui.Press(Key.Left);
        Assert.Equal(6f, slider.Value);
        m.Ui.Press(Key.Up);
        Assert.Same(m.Quit, m.Ui.UI.Selected);
    }

    [Fact]
    public void Back_goes_to_the_selected_objects_back_handler_or_else_to_the_back_listeners()
    {
        using var m = new Menu();
        int heard = 0;
        m.Ui.UI.OnBack += () => heard++;
        // Placed on the root, above the buttons, so a Back from the selected Start has to climb to
        // find it. With nothing selected there is no place to climb from, and the listeners hear
        // it instead.
        BackRecorder page = m.Ui.Root.AddComponent<BackRecorder>();

        m.Ui.Press(Key.Escape);
        Assert.Equal(1, heard);
        m.Ui.UI.Select(m.Start);
        m.Ui.Press(Key.Escape);
        Assert.Equal(1, heard);
        Assert.Equal(1, page.Count);
    }

    [Fact]
    public void A_back_listener_that_throws_is_logged_by_name_and_the_next_one_still_hears_back()
    {
        using var m = new Menu();
        ThrowingPage page = m.Ui.Root.AddComponent<ThrowingPage>();
        int heard = 0;
        // Added as a method of the component, so the delegate's target is the page, whose type the
        // log entry names. It is added first, so the second listener counts only if the exception
        // does not end the round of calls.
        m.Ui.UI.OnBack += page.Close;
        m.Ui.UI.OnBack += () => heard++;

        m.Ui.Press(Key.Escape);

        Assert.Equal(1, heard);
        Assert.True(m.Ui.Runtime.Log.Contains(LogLevel.Error, $"OnBack of ThrowingPage on {m.Ui.Root} threw InvalidOperationException: no page"));
    }

    [Fact]
    public void Submit_held_shows_the_pressed_look_until_released()
    {
        using var m = new Menu();
        m.Ui.UI.Select(m.Start);
        m.Ui.Runtime.Runtime.Input.SetScriptedButton("Submit", true);
        m.Ui.Runtime.Tick();
        Assert.Equal(SelectionState.Pressed, m.Start.State);
        // The click comes in the frame the press begins, not on release.
        Assert.Equal(["Start"], m.Clicked);
        m.Ui.Runtime.Runtime.Input.SetScriptedButton("Submit", false);
        m.Ui.Runtime.Tick();
        Assert.Equal(SelectionState.Selected, m.Start.State);
    }

    private sealed class ThrowingPage : Component
    {
        public void Close() => throw new InvalidOperationException("no page");
    }

    private sealed class BackRecorder : Component, IBackHandler
    {
        public int Count;
        public void OnBack() => Count++;
    }
}
