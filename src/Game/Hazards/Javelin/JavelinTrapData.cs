using Kolvane.Core;

/// <summary>The javelins' pace ("TrapJavelin"): seconds per thrust cycle, and how long a trap waits before its first one.</summary>
public sealed class JavelinTrapData : HazardTuning
{
    private static readonly SharedAsset<JavelinTrapData> _instance = new("TrapJavelin");

    public float thrustPeriod = JavelinThrust.Cycle;
    public float startDelay;

    public static JavelinTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        thrustPeriod = Within(thrustPeriod, nameof(thrustPeriod), JavelinKind.ThrustPeriod);
        startDelay = Within(startDelay, nameof(startDelay), JavelinKind.StartDelay);
    }
}
