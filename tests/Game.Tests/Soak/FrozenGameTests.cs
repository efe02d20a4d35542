/*
 * Replays scripted button taps in a level and checks that the soak reports a game that freezes and
 * never resumes, but not a long pause that ends.
 */
using Game.Tests.Support;
using Kolvane.Engine.Hosting;
using Moonblade.Soak;

namespace Game.Tests.Soak;

public class FrozenGameTests
{
    /// <summary>
    /// Counted in frames, 3600 at 60 frames a second.
    /// </summary>
    private const int Minute = 60 * 60;

    // Escape (Cancel) pauses the level; Back continues it.
    public static TheoryData<string, (int Frame, string Button)[], bool> Runs() => new()
    {
        { "paused and left there", [(30, "Cancel")], true },
        { "paused for two minutes, then continued", [(30, "Cancel"), (2 * Minute, "Back")], false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_game_that_never_moves_again_is_a_finding(string run, (int Frame, string Button)[] taps, bool stuck)
    {
        var recorder = new ScriptRecorder();
        foreach ((int frame, string button) in taps)
        {
            recorder.Button(frame, button, down: true);
            recorder.Button(frame + 4, button, down: false);
        }
        InputScript script = InputScript.Parse(recorder.ToJson(), run);

        SceneReport report = SceneSoak.Replay("Level 01", 1, 4 * Minute, script, RepoPaths.Assets);

        // Both runs must really freeze for long, or the finding's absence would prove nothing: the
        // continued one pauses from frame 30 to 7200, about 7170 frames.
        Assert.True(report.FrozenFrames > Minute, $"{run}: the pause held only {report.FrozenFrames} frames");
        Assert.Equal(stuck, report.Findings.All.Any(k => k.Name == "the game stays frozen"));
    }
}
