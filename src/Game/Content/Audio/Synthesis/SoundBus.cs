/// <summary>
/// A buffer that voices add themselves into. Voices are written into the span from their start time on,
/// and whole submixes are summed with <see cref="Mix"/>.
/// </summary>
internal sealed class SoundBus
{
    public SoundBus(float seconds) : this(SynthFormat.ToSamples(seconds))
    {
    }

    public SoundBus(int length) => Samples = new float[length];

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public Span<float> From(float seconds) => FromSample(SynthFormat.ToSamples(seconds));

    public Span<float> FromSample(int start) =>
        start >= 0 && start < Samples.Length ? Samples.AsSpan(start) : Span<float>.Empty;

    public void Mix(SoundBus other, float gain, float atSeconds = 0f)
    {
        Span<float> target = From(atSeconds);
        int count = Math.Min(target.Length, other.Length);
        float[] source = other.Samples;
        for (int i = 0; i < count; i++)
            target[i] += source[i] * gain;
    }
}
