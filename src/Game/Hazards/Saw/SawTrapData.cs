using Kolvane.Core;

/// <summary>The saws' tuning ("TrapSaw"): how fast they travel and spin unless a level says otherwise.</summary>
public sealed class SawTrapData : HazardTuning
{
    private static readonly SharedAsset<SawTrapData> _instance = new("TrapSaw");

    public const float DefaultSpeed = 5f, DefaultRotationSpeed = 180f;

    public float speed = DefaultSpeed;
    public float rotationSpeed = DefaultRotationSpeed;

    public static SawTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        speed = Within(speed, nameof(speed), SawKind.Speed);
        rotationSpeed = Within(rotationSpeed, nameof(rotationSpeed), SawKind.RotationSpeed);
    }
}
