/// <summary>A frequency gliding exponentially (evenly in pitch) from one value to another, then holding.</summary>
internal struct PitchSweep
{
    private readonly float target;
    private readonly float ratio;
    private float frequency;
    private int remaining;

    public PitchSweep(float from, float to, float seconds)
    {
        target = to;
        frequency = from;
        remaining = Math.Max(SynthFormat.ToSamples(seconds), 0);
        // Multiplying by this once per sample leads from start to target: 200 to 800 over 2
        // samples gives 2, so Next returns 200, 400, 800. The start must not be zero.
        ratio = remaining > 0 ? MathF.Pow(to / from, 1f / remaining) : 1f;
        if (remaining == 0) frequency = to;
    }

    public float Next()
    {
        float value = frequency;
        if (remaining > 0)
        {
            // The last step takes the target itself, so rounding errors do not linger in the held
            // value.
            frequency = --remaining == 0 ? target : frequency * ratio;
        }
        return value;
    }
}
