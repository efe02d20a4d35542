using Kolvane.Core;

/// <summary>The pendulums' pace ("TrapBlade"): seconds per swing there and back, and how long one waits before it starts.</summary>
public sealed class BladeTrapData : HazardTuning
{
    private static readonly SharedAsset<BladeTrapData> _instance = new("TrapBlade");

    public float swingPeriod = BladeSwing.Cycle;
    public float startDelay;

    public static BladeTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        swingPeriod = Within(swingPeriod, nameof(swingPeriod), BladeKind.SwingPeriod);
        startDelay = Within(startDelay, nameof(startDelay), BladeKind.StartDelay);
    }
}
