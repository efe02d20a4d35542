using Kolvane.Core;

/// <summary>The saws' tuning ("TrapSaw"): how fast they travel and spin unless a level says otherwise.</summary>
public sealed class SawTrapData : HazardTuning
{
    private static readonly SharedAsset<SawTrapData> _instance = new("TrapSaw");

    public float speed = 5f;
    public float rotationSpeed = 180f;

    public static SawTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        speed = Within(speed, nameof(speed), 0.1f, 20f, 5f);
        rotationSpeed = Within(rotationSpeed, nameof(rotationSpeed), -2000f, 2000f, 180f);
    }
}
