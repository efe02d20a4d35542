using Kolvane.Core;

/// <summary>The spike rows' timing ("TrapSpikes"): the wait before the first spike, the step between neighbours, the time up.</summary>
public sealed class SpikeTrapData : HazardTuning
{
    private static readonly SharedAsset<SpikeTrapData> _instance = new("TrapSpikes");

    public float triggerDelayTime = 1f;
    public float trapStayTime = 3f;
    public float trapFrequency = 0.3f;

    public static SpikeTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        triggerDelayTime = Within(triggerDelayTime, nameof(triggerDelayTime), 0f, 30f, 1f);
        trapStayTime = Within(trapStayTime, nameof(trapStayTime), 0.1f, 30f, 3f);
        trapFrequency = Within(trapFrequency, nameof(trapFrequency), 0f, 5f, 0.3f);
    }
}
