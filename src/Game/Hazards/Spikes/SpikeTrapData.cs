using Kolvane.Core;

/// <summary>The spike rows' timing ("TrapSpikes"): the wait before the first spike, the step between neighbours, the time up.</summary>
public sealed class SpikeTrapData : HazardTuning
{
    private static readonly SharedAsset<SpikeTrapData> _instance = new("TrapSpikes");

    public const float DefaultTriggerDelay = 1f, DefaultStayTime = 3f, DefaultFrequency = 0.3f;

    public float triggerDelayTime = DefaultTriggerDelay;
    public float trapStayTime = DefaultStayTime;
    public float trapFrequency = DefaultFrequency;

    public static SpikeTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        triggerDelayTime = Within(triggerDelayTime, nameof(triggerDelayTime), SpikeKind.TriggerDelay);
        trapStayTime = Within(trapStayTime, nameof(trapStayTime), SpikeKind.StayTime);
        trapFrequency = Within(trapFrequency, nameof(trapFrequency), SpikeKind.Frequency);
    }
}
