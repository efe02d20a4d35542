/*
 * Replays real levels with extra taps of Jump and Submit laid over the input, to show that a
 * mashed key neither skips a screen nor leaks from one into the next. One test first measures when
 * the recorded run reaches the gate, then repeats that run with taps around that frame. The other
 * loses every life and taps through the continue, with and without advertisements. Both judge by
 * the screen the UI manager shows and by the gold or lives left.
 */
using Game.Tests.Levels.Golden;
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Input;
using Kolvane.Engine.Services;

namespace Game.Tests.UI;

/// <summary>Space taps (Jump and Submit at once) around the screens of a real level, as a player mashing the key does.</summary>
public class LevelScreenPressTests
{
    /// <summary>Another script, with Space tapped (held for three frames) at the given frames on top of it.</summary>
    private sealed class SpaceTaps(IInputScript? inner, ISet<int> tapFrames) : IInputScript
    {
        /// <summary>
        /// Counts calls of Apply from zero, so tap frames are relative to the moment the script is
        /// installed, not to the run.
        /// </summary>
        private int frame;

        public void Apply(InputSystem input)
        {
            // The inner script goes first, so a tap overrides what it set for the same button in
            // that frame. A tap at 10 presses on 10 and releases on 13, so taps must lie more than
            // three frames apart.
            inner?.Apply(input);
            foreach (string button in new[] { "Jump", "Submit" })
            {
                if (tapFrames.Contains(frame)) input.SetScriptedButton(button, true);
                if (tapFrames.Contains(frame - 3)) input.SetScriptedButton(button, false);
            }
            frame++;
        }
    }

    private static IInputScript Golden() => InputScript.Load(Path.Combine(RepoPaths.Assets, "levels", "Level01.golden.json"));

    [Fact]
    public void Jumping_into_the_gate_and_mashing_through_the_opening_does_not_skip_the_results()
    {
        int gateFrame;
        // This run only finds the gate frame, and is disposed before the second run begins.
        using (var first = new GoldenLevelRun("Level 01", Golden()))
        {
            first.RunToTheEnd(20000);
            gateFrame = first.Completion!.Frames;
        }
        // Taps in the last second before the gate and the first 1.5 s of the screen's opening.
        var taps = new HashSet<int>();
        for (int f = gateFrame - 60; f <= gateFrame + 90; f += 8) taps.Add(f);
        using var run = new GoldenLevelRun("Level 01", new SpaceTaps(Golden(), taps));
        int goldBefore = GameData.Instance!.GoldCount;

        // The taps may shift the moment of completion, so the wait below takes the later of two
        // marks: past the last tap, which falls at gate + 84, and past the opening of the screen.
        run.RunToTheEnd(20000);
        while (run.Frame < Math.Max(gateFrame + 95, run.Completion!.Frames + 115)) run.Tick();
        Assert.Equal("Level 01", SceneLoader.ActiveName);
        Assert.Same(LevelCompleteUI.Instance, UIManager.Instance!.Shown);
        Assert.Equal(goldBefore, GameData.Instance.GoldCount);

        run.Runtime.Input.SetScriptedButton("Submit", true);
        run.Tick();
        Assert.True(GameData.Instance.GoldCount > goldBefore, "a fresh press once the screen is open goes on");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_taps_right_after_continue_on_game_over_leave_the_level_running(bool advertisements)
    {
        using var run = new GoldenLevelRun("Level 01", null);
        GameData.Instance!.IsShowingAds = advertisements;
        for (int i = 0; i < 60; i++) run.Tick();
        // Three deaths use up the three lives, each with 200 frames for the death and revival to
        // play out.
        for (int life = 0; life < 3; life++)
        {
            run.Player.Die();
            for (int i = 0; i < 200; i++) run.Tick();
        }
        for (int i = 0; i < 120; i++) run.Tick();
        Assert.Same(GameOverUI.Instance, UIManager.Instance!.Shown);
        Assert.True(Advertising.Service.IsRewardedReady);

        var taps = new HashSet<int> { run.Frame };
        for (int f = run.Frame + 10; f < run.Frame + 100; f += 9) taps.Add(f);
        // Subtracting the current frame turns the taps into the script's own count: one at 0,
        // which presses continue, then 10, 19 and so on up to 91.
        run.Runtime.Input.Script = new SpaceTaps(null, taps.Select(t => t - run.Frame).ToHashSet());
        for (int i = 0; i < 40; i++) run.Tick();
        if (advertisements)
        {
            // Submit reached only the advertisement: the continue waits for it to be watched.
            Assert.NotNull(Advertising.Service.Current);
            Assert.False(GameOverUI.Instance!.ContinueUsed);
        }
        // Long enough for the remaining taps to pass and for the advertisement, if there is one,
        // to finish and grant the continue.
        for (int i = 0; i < 600; i++) run.Tick();

        Assert.Same(GameUI.Instance, UIManager.Instance.Shown);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(2, run.Manager.PlayerLives);
        Assert.Null(Advertising.Service.Current);
    }
}
