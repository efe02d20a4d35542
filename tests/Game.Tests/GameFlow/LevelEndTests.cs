/*
 * Tests the gate that finishes a level: a touch by the player marks the level completed, unlocks
 * the next, raises EndLevel and freezes time. Gate builds the runtime, the gate and a
 * player-tagged body, and Touch moves that body and ticks. The runtime is handed over undisposed,
 * so each test wraps it in a using block.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Events;

namespace Game.Tests.GameFlow;

public class LevelEndTests
{
    private static (GameRuntime Rt, LevelEnd End, SceneObject Toucher) Gate(int levelCount, int currentLevel, int unlocked)
    {
        var rt = new GameRuntime(ownAssets: true);
        // The runtime's own assets folder starts empty, so these files must be written before the
        // test looks up the data they hold.
        rt.WriteModes(levelCount);
        rt.WriteAsset("GameData", $"{{\"currentModeLevel\":[{unlocked}],\"skillLevels\":[0,0,0,0,0,0,0]}}");
        rt.WriteAsset("PlayerEvent", "{}");
        GameLayers.Configure(rt.Runtime);
        SceneObject gate = GameTemplates.Current.Get(LevelEndKind.Template).Clone(Vector3.Zero, Quaternion.Identity);
        var end = gate.GetComponent<LevelEnd>()!;
        // Set before SetActive(true), so the gate has its level number when it becomes active.
        end.currentLevel = currentLevel;
        gate.SetActive(true);

        SceneObject toucher = rt.Make("Toucher");
        toucher.Tag = "Player";
        toucher.AddComponent<Body2D>().Type = BodyType.Kinematic;
        toucher.AddComponent<BoxCollider>().Size = Vector2.One;
        toucher.Transform.Position = new Vector3(-20f, 0f, 0f);
        rt.Tick();
        return (rt, end, toucher);
    }

    private static void Touch(GameRuntime rt, SceneObject toucher, float x)
    {
        toucher.Transform.Position = new Vector3(x, 1f, 0f);
        GameTime.TimeScale = 1f; // the gate freezes time; walking off needs it running
        rt.Tick(3);
    }

    /// <summary>
    /// Levels count from 0. Finishing 2 unlocks 3, but an unlocked 7 is not lowered; finishing 9,
    /// the last of ten, stays at 9; finishing 0 of two unlocks 1.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 1, 3)]
    [InlineData(10, 2, 7, 7)]
    [InlineData(10, 9, 9, 9)]
    [InlineData(2, 0, 0, 1)]
    public void Finishing_a_level_unlocks_the_next_one_but_never_past_the_last(int levels, int current, int unlocked, int expected)
    {
        var (rt, _, toucher) = Gate(levels, current, unlocked);
        using (rt)
        {
            Touch(rt, toucher, 0f);
            Assert.Equal(expected, GameData.Instance!.currentModeLevel[0]);
            Assert.True(GameModesData.Instance!.gameModes[0].levels[current].isCompleted);
            Assert.Equal(0f, GameTime.TimeScale);
        }
    }

    [Fact]
    public void The_gate_fires_once_per_level()
    {
        var (rt, end, toucher) = Gate(2, 0, 0);
        using (rt)
        {
            var events = new List<PlayerEventType>();
            PlayerEvent.Instance!.OnRaise += events.Add;
            Touch(rt, toucher, 0f);
            // Moving away ends the contact, so the next call is a fresh touch that must still
            // raise no second event.
            Touch(rt, toucher, -20f);
            Touch(rt, toucher, 0f);
            Assert.Equal([PlayerEventType.EndLevel], events);
            Assert.Same(end, LevelEnd.Instance);
        }
    }
}
