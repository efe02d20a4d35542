/*
 * Checks how trap tuning assets fall back to built-in values. Each test writes its asset into a
 * runtime with its own assets before reading the data's Instance, then compares both the resulting
 * fields and the logged errors.
 */
using Game.Tests.Foundation.Support;

namespace Game.Tests.Hazards;

public class HazardTuningTests
{
    [Fact]
    public void A_value_out_of_its_range_is_logged_with_its_asset_and_field_and_the_default_is_used()
    {
        using var rt = new GameRuntime(ownAssets: true);
        // One good value beside two bad ones shows that the fallback works field by field: 0.5 is
        // kept, while -1 and 99 give way to 3 and 0.3.
        rt.WriteAsset("TrapSpikes", """{ "triggerDelayTime": 0.5, "trapStayTime": -1, "trapFrequency": 99 }""");
        SpikeTrapData spikes = SpikeTrapData.Instance;

        Assert.Equal(0.5f, spikes.triggerDelayTime);
        Assert.Equal(3f, spikes.trapStayTime);
        Assert.Equal(0.3f, spikes.trapFrequency);
        Assert.Contains(rt.Lines(Kolvane.Engine.Core.LogLevel.Error), l => l.Contains("TrapSpikes: trapStayTime is -1", StringComparison.Ordinal));
        Assert.Contains(rt.Lines(Kolvane.Engine.Core.LogLevel.Error), l => l.Contains("TrapSpikes: trapFrequency is 99", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_broken_tuning_file_leaves_the_built_in_defaults()
    {
        using var rt = new GameRuntime(ownAssets: true);
        rt.WriteAsset("TrapFlame", "{ not json");
        FlameTrapData flame = FlameTrapData.Instance;
        SawTrapData saw = SawTrapData.Instance;

        Assert.Equal((2f, 2f, 3f, 2f), (flame.startDelay, flame.startEffectTime, flame.flameEffectTime, flame.resetTime));
        Assert.Equal((5f, 180f), (saw.speed, saw.rotationSpeed));
        // Two assets were read, the malformed flame file and the saw's, which was never written,
        // and the log holds two errors.
        Assert.Equal(2, rt.Log.ErrorCount);
    }
}
