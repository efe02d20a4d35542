/*
 * Feeds out-of-range numbers to the enemy data assets and checks that loading replaces each with
 * its default and logs an error. A fresh runtime with its own asset folder receives the JSON text,
 * the loader reads it back by name, and the assertions look at the loaded fields and the runtime's
 * error lines.
 */
using System.Text.RegularExpressions;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.Enemies;

public class EnemyTuningTests
{
    /// <summary>
    /// A valid asset to start from, so the one value a row swaps in is the one out of range.
    /// </summary>
    private const string Behaviour = """
        { "characterData": "EnemySkeleton", "level": 0, "movespeed": 2, "attackCooldown": 2, "rangedAttackCooldown": 5,
          "sensorDistance": 4, "rangedDistance": 3, "playerMask": ["Player"], "invulnerableTime": 0.25,
          "drops": [], "dropCount": { "min": 1, "max": 1 } }
        """;

    [Theory]
    [InlineData("movespeed", "-3", 2f)]
    [InlineData("attackCooldown", "-1", 2f)]
    [InlineData("sensorDistance", "0", 2.5f)]
    [InlineData("rangedDistance", "500", 2f)]
    [InlineData("invulnerableTime", "1000", 0.25f)]
    public void A_behaviour_value_out_of_its_range_is_logged_by_asset_and_field_and_its_default_used(string field, string bad, float expected)
    {
        using var rt = new GameRuntime(ownAssets: true);
        // The pattern replaces everything up to the next comma, so a row's field must be a plain
        // value with a comma after it; a list such as playerMask would be cut at its first inner
        // comma.
        rt.WriteAsset("EnemyTest", Regex.Replace(Behaviour, $"\"{field}\": [^,]+", $"\"{field}\": {bad}"));
        EnemyBehaviourData data = EnemyBehaviourData.LoadOrDefault("EnemyTest");

        // GetField matches the exact, case-sensitive name of a public field, so one string serves
        // as JSON key and field name.
        float value = (float)typeof(EnemyBehaviourData).GetField(field)!.GetValue(data)!;
        Assert.Equal(expected, value);
        Assert.Contains(rt.Lines(LogLevel.Error), l => l.StartsWith($"EnemyTest: {field} is {bad},", StringComparison.Ordinal));
    }

    [Fact]
    public void A_machine_with_a_negative_speed_or_an_endless_cooldown_keeps_the_other_values_and_uses_the_defaults()
    {
        using var rt = new GameRuntime(ownAssets: true);
        rt.WriteAsset("MachineTest", """
            { "characterData": "EnemyBoss", "level": 0, "moveSpeed": -4, "meleeAttackCooldown": 3, "rangedAttackCooldown": 5,
              "skillCooldown": 100000, "magicCooldown": 8, "invulnerableTime": 0.3, "startingState": "Idle",
              "attackMask": ["Player"], "states": [] }
            """);
        EnemyMachineData machine = Assets.Load<EnemyMachineData>("MachineTest")!;

        // moveSpeed -4 and skillCooldown 100000 both come back as 7, while the valid 3 and 0.3
        // pass through untouched.
        Assert.Equal((7f, 3f, 7f, 0.3f), (machine.moveSpeed, machine.meleeAttackCooldown, machine.skillCooldown, machine.invulnerableTime));
        Assert.Equal(2, rt.Lines(LogLevel.Error).Count(l => l.StartsWith("MachineTest: ", StringComparison.Ordinal)));
    }
}
