/*
 * Checks that a UIInputGate keeps submit, pointer and back input from the screen under it while
 * shut, and that a press counts only if it began after the gate opened. GatedScreen builds a
 * selected button below a gate and counts its clicks; tests shut the gate, play a script of
 * frames, and compare the count.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class InputGateTests
{
    /// <summary>A screen whose one button sits under a gate, selected, with Submit and the pointer scripted frame by frame.</summary>
    public sealed class GatedScreen : IDisposable
    {
        public readonly UIFixture Ui = new();
        public readonly UIButton Button;
        public readonly UIInputGate Gate;
        public int Clicks;

        public GatedScreen()
        {
            SceneObject screen = Ui.Box(Ui.Root, "Screen", 0f, 0f, 1280f, 720f).SceneObject;
            Gate = screen.AddComponent<UIInputGate>();
            Button = UIFactory.Button(screen, "Next", "Next");
            Button.Rect.Place(Vector2.Zero, new Vector2(540f, 330f), new Vector2(200f, 60f));
            Button.OnClick += () => Clicks++;
            Ui.UI.Select(Button);
        }

        /// <summary>
        /// One call is one frame. The scripted state stays until it is set again, so a press is a
        /// true call after a frame without it, and ticking in between keeps the button held.
        /// </summary>
        public void Submit(bool held)
        {
            Ui.Runtime.Runtime.Input.SetScriptedButton("Submit", held);
            Ui.Runtime.Tick();
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// The last value is the number of clicks expected. In both cases that expect a click, a frame
    /// with Submit up lies between Open and the press. GatedScreen has to be public because this
    /// public property names it.
    /// </summary>
    public static TheoryData<string, Action<GatedScreen>, int> Presses => new()
    {
        { "pressed while shut", g => { g.Submit(true); g.Submit(false); }, 0 },
        { "held from before it opened", g => { g.Submit(true); g.Gate.Open(); g.Ui.Runtime.Tick(30); g.Submit(false); }, 0 },
        { "pressed after it opened", g => { g.Gate.Open(); g.Ui.Runtime.Tick(); g.Submit(true); g.Submit(false); }, 1 },
        { "held from before, let go and pressed again", g => { g.Submit(true); g.Gate.Open(); g.Submit(false); g.Submit(true); g.Submit(false); }, 1 },
        { "pressed after it shut again", g => { g.Gate.Open(); g.Ui.Runtime.Tick(); g.Gate.Shut(); g.Submit(true); g.Submit(false); }, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_gate_takes_only_submit_presses_that_begin_after_it_opened(string when, Action<GatedScreen> play, int clicks)
    {
        using var g = new GatedScreen();
        g.Gate.Shut();

        play(g);

        Assert.True(clicks == g.Clicks, when);
    }

    [Fact]
    public void A_pointer_press_begun_while_shut_does_not_click_when_let_go_after_it_opened()
    {
        using var g = new GatedScreen();
        g.Gate.Shut();
        // The middle of the button, which covers x 540..740 and y 330..390.
        var at = new Vector2(640f, 360f);

        g.Ui.Pointer(at, held: true);
        g.Gate.Open();
        g.Ui.Pointer(at, held: false);
        Assert.Equal(0, g.Clicks);

        // A whole press and release after opening does click, so the zero above is not caused by a
        // missed target.
        g.Ui.Tap(at);
        Assert.Equal(1, g.Clicks);
    }

    [Fact]
    public void Back_does_not_reach_a_shut_screen()
    {
        using var g = new GatedScreen();
        int heard = 0;
        g.Ui.UI.OnBack += () => heard++;
        BackCounter screenBack = g.Gate.SceneObject.AddComponent<BackCounter>();
        g.Gate.Shut();

        g.Ui.Press(Key.Escape);
        Assert.Equal(0, screenBack.Count);
        g.Gate.Open();
        g.Ui.Runtime.Tick();
        g.Ui.Press(Key.Escape);

        Assert.Equal(1, screenBack.Count);
        // Checked last, so it covers both presses: the shut gate did not pass Back on to the
        // listeners, and the open screen's own handler took it before them.
        Assert.Equal(0, heard);
    }

    private sealed class BackCounter : Component, IBackHandler
    {
        public int Count;
        public void OnBack() => Count++;
    }
}
