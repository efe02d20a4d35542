using Kolvane.Core;

/// <summary>The flame jets' cycle ("TrapFlame"): the first wait, the wind-up, the flame and the rest, in seconds.</summary>
public sealed class FlameTrapData : HazardTuning
{
    private static readonly SharedAsset<FlameTrapData> _instance = new("TrapFlame");

    public float startDelay = 2f;
    public float startEffectTime = 2f;
    public float flameEffectTime = 3f;
    public float resetTime = 2f;

    public static FlameTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        startDelay = Within(startDelay, nameof(startDelay), 0f, 60f, 2f);
        startEffectTime = Within(startEffectTime, nameof(startEffectTime), 0.1f, 60f, 2f);
        flameEffectTime = Within(flameEffectTime, nameof(flameEffectTime), 0.1f, 60f, 3f);
        resetTime = Within(resetTime, nameof(resetTime), 0.1f, 60f, 2f);
    }
}
