using Game.Tests.Levels.Golden;

namespace Game.Tests.GameFlow;

// A level takes its clock from the game mode's entry for its scene: the base countdown moved by its offset, or none at all.
public class ModeCountdownTests
{
    [Theory]
    [InlineData(GameModeType.Standart, 0)]
    [InlineData(GameModeType.Hard, 0)]
    [InlineData(GameModeType.Hard, 1)]
    public void A_level_starts_with_the_base_countdown_and_the_skill_moved_by_its_modes_offset(GameModeType mode, int skill)
    {
        using var run = new GoldenLevelRun("Level 02", script: null, data =>
        {
            data.currentGameMode = mode;
            data.skillLevels[(int)SkillType.CountdownTimer] = skill;
        });
        LevelData entry = GameModesData.Instance!.LevelOf(mode, "Level 02")!.Value;

        // The shipped base is 90 s and each step of the skill adds 5.
        Assert.Equal(90 + 5 * skill + (int)entry.countdownOffset, run.Manager.Countdown);
        run.Tick();
        Assert.True(LevelLink.Required.CounterEnabled);
    }

    [Fact]
    public void Without_a_clock_the_countdown_neither_runs_shows_nor_kills_even_after_a_tip_switches_it_on()
    {
        using var run = new GoldenLevelRun("Level 02", script: null, data => data.currentGameMode = GameModeType.NoTime);
        int before = run.Manager.Countdown;

        run.Manager.counterEnabled = true;
        for (int i = 0; i < 120; i++) run.Tick();

        Assert.Equal(before, run.Manager.Countdown);
        Assert.False(LevelLink.Required.CounterEnabled);
        Assert.False(run.Player.IsDead);
    }

    [Fact]
    public void A_scene_no_mode_lists_keeps_the_games_base_countdown()
    {
        using var run = new GoldenLevelRun("Traps", script: null);

        Assert.Equal((int)GameData.Instance!.CountdownTime, run.Manager.Countdown);
    }
}
