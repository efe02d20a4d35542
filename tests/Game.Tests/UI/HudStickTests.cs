/*
 * Plays each level file's scene with nothing but a scripted pointer, to show that the on-screen
 * stick exists there and can move the player by itself. The level names come from the level files,
 * so a new level joins the theory without a change here.
 */
using System.Numerics;
using Game.Tests.Levels;
using Game.Tests.Levels.Golden;

namespace Game.Tests.UI;

public class HudStickTests
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (string map in LevelFiles.Names()) data.Add(GoldenRuns.SceneOf(map));
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_the_stick_and_a_drag_on_it_alone_moves_the_player(string scene)
    {
        using var run = new GoldenLevelRun(scene, null);
        // The level gets 30 frames to settle before the starting position is read.
        for (int i = 0; i < 30; i++) run.Tick();
        VirtualJoystick? stick = VirtualJoystick.Instance;
        Assert.NotNull(stick);
        float startX = run.Player.Transform.Position.X;

        var at = new Vector2(150f, 580f);
        run.Runtime.Input.SetScriptedPointer(at, held: true);
        run.Tick();
        // The pointer must first go down on the stick for a frame; only then does moving it 120 to
        // the right count as a drag, to full deflection.
        run.Runtime.Input.SetScriptedPointer(at + new Vector2(120f, 0f), held: true);
        for (int i = 0; i < 45; i++) run.Tick();

        Assert.Equal(1f, stick.HorizontalInput, 3);
        Assert.True(run.Player.Transform.Position.X > startX + 1f, $"the player stayed at {run.Player.Transform.Position.X} from {startX}");
        run.Runtime.Input.SetScriptedPointer(at, held: false);
        run.Tick();
        Assert.Equal(0f, stick.HorizontalInput);
    }
}
