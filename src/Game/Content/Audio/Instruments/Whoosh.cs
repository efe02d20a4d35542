/// <summary>Band-passed noise whose band glides while it swells and fades: air moved by a blade, a star, a panel.</summary>
internal static class Whoosh
{
    // Retuning the filter every few samples is inaudible and saves most of the cost of the sweep.
    private const int RetuneInterval = 8;

    public static void Add(Span<float> target, WhooshShape shape, float gain, uint seed)
    {
        int count = Math.Min(target.Length, SynthFormat.ToSamples(shape.Seconds));
        if (count <= 1) return;
        var noise = new NoiseSource(seed);
        var sweep = new PitchSweep(shape.FromHz, shape.ToHz, shape.Seconds);
        var filter = new StateVariableFilter(FilterBand.BandPass, shape.FromHz, shape.Resonance);
        float peakAt = Math.Clamp(shape.PeakAt, 0.01f, 0.99f);
        for (int n = 0; n < count; n++)
        {
            float centre = sweep.Next();
            if (n % RetuneInterval == 0) filter.SetCutoff(centre);
            float t = (float)n / (count - 1);
            float swell = t < peakAt ? t / peakAt : (1f - t) / (1f - peakAt);
            target[n] += filter.Process(noise.NextWhite()) * swell * swell * gain;
        }
    }
}
