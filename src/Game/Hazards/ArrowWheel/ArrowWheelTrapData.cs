using Kolvane.Core;

/// <summary>The arrow wheels' tuning ("TrapArrowWheel"): the volley's delay and speed, how many arrows over what spread, and how near the player sets it off.</summary>
public sealed class ArrowWheelTrapData : HazardTuning
{
    private static readonly SharedAsset<ArrowWheelTrapData> _instance = new("TrapArrowWheel");

    public float triggerDelay = 0.5f;
    public float speed = 12f;
    public int arrowCount = 5;
    public float spread = 90f;
    public float triggerRange = 4f;

    public static ArrowWheelTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        triggerDelay = Within(triggerDelay, nameof(triggerDelay), 0f, 30f, 0.5f);
        speed = Within(speed, nameof(speed), 1f, 40f, 12f);
        arrowCount = (int)Within(arrowCount, nameof(arrowCount), 1, ArrowWheelTemplates.MaxArrows, 5);
        spread = Within(spread, nameof(spread), 0f, 360f, 90f);
        triggerRange = Within(triggerRange, nameof(triggerRange), 0.5f, 20f, 4f);
    }
}
