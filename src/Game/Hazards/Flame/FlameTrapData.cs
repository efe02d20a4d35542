/*
 * Supplies the flame cycle's four durations from the shared asset that Instance hands to Load;
 * OnLoaded passes each one through Within together with the FlameKind property for the same
 * duration.
 */
using Kolvane.Core;

/// <summary>The flame jets' cycle ("TrapFlame"): the first wait, the wind-up, the flame and the rest, in seconds.</summary>
public sealed class FlameTrapData : HazardTuning
{
    private static readonly SharedAsset<FlameTrapData> _instance = new("TrapFlame");

    /// <summary>
    /// Constants are compiled into the code that uses them, so reading a default does not load the
    /// asset.
    /// </summary>
    public const float DefaultStartDelay = 2f, DefaultStartEffectTime = 2f, DefaultFlameEffectTime = 3f, DefaultResetTime = 2f;

    public float startDelay = DefaultStartDelay;
    public float startEffectTime = DefaultStartEffectTime;
    public float flameEffectTime = DefaultFlameEffectTime;
    public float resetTime = DefaultResetTime;

    public static FlameTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        startDelay = Within(startDelay, nameof(startDelay), FlameKind.StartDelay);
        startEffectTime = Within(startEffectTime, nameof(startEffectTime), FlameKind.StartEffectTime);
        flameEffectTime = Within(flameEffectTime, nameof(flameEffectTime), FlameKind.FlameEffectTime);
        resetTime = Within(resetTime, nameof(resetTime), FlameKind.ResetTime);
    }
}
