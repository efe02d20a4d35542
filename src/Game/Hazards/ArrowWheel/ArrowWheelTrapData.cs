using Kolvane.Core;

/// <summary>The arrow wheels' tuning ("TrapArrowWheel"): the volley's delay and speed, how many arrows over what spread, and how near the player sets it off.</summary>
public sealed class ArrowWheelTrapData : HazardTuning
{
    private static readonly SharedAsset<ArrowWheelTrapData> _instance = new("TrapArrowWheel");

    public const float DefaultTriggerDelay = 0.5f, DefaultSpeed = 12f, DefaultSpread = 90f, DefaultTriggerRange = 4f;
    public const int DefaultArrowCount = 5;

    public float triggerDelay = DefaultTriggerDelay;
    public float speed = DefaultSpeed;
    public int arrowCount = DefaultArrowCount;
    public float spread = DefaultSpread;
    public float triggerRange = DefaultTriggerRange;

    public static ArrowWheelTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        triggerDelay = Within(triggerDelay, nameof(triggerDelay), ArrowWheelKind.TriggerDelay);
        speed = Within(speed, nameof(speed), ArrowWheelKind.Speed);
        arrowCount = (int)Within(arrowCount, nameof(arrowCount), 1, ArrowWheelKind.MaxArrows, DefaultArrowCount);
        spread = Within(spread, nameof(spread), ArrowWheelKind.Spread);
        triggerRange = Within(triggerRange, nameof(triggerRange), ArrowWheelKind.TriggerRange);
    }
}
