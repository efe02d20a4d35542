/// <summary>A feedback echo whose repeats grow darker, the night air of the music.</summary>
internal static class EchoEffect
{
    public static void Apply(Span<float> samples, float delaySeconds, float feedback, float wetLevel, float repeatCutoff)
    {
        var line = new float[Math.Max(SynthFormat.ToSamples(delaySeconds), 1)];
        var darken = OnePoleFilter.LowPass(repeatCutoff);
        int index = 0;
        for (int n = 0; n < samples.Length; n++)
        {
            float repeat = darken.Process(line[index]);
            line[index] = samples[n] + repeat * feedback;
            samples[n] += repeat * wetLevel;
            if (++index == line.Length) index = 0;
        }
    }
}
