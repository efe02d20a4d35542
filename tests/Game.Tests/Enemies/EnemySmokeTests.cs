/*
 * Puts each enemy kind into a flat level with the player 17 units away, runs two simulated seconds
 * and checks that it still stands on the floor and that nothing was logged as an error or a
 * warning.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Game.Tests.Enemies;

public class EnemySmokeTests
{
    private static readonly string[] Flat =
    [
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "##############################",
    ];

    [Theory]
    [InlineData("Skeleton")]
    [InlineData("Samurai")]
    [InlineData("FireCaster")]
    [InlineData("ShadowLord")]
    public void Every_kind_stands_in_a_level(string template)
    {
        SceneObject? enemy = null;
        using var s = new EnemyScenario(Flat, new Vector2(3f, 1f), (_, scene) => enemy = EnemyScenario.Place(scene, template, new Vector2(20f, 1f)));
        s.Seconds(2f);
        Assert.InRange(enemy!.Transform.Position.Y, 0.99f, 1.01f);
        Assert.Equal(0, s.Runtime.Log.ErrorCount);
        // Assert.True is used here so that a failure lists the logged messages.
        Assert.True(s.Runtime.Log.WarningCount == 0, string.Join('\n', s.Runtime.Log.Recent.Select(e => e.Message)));
    }
}
