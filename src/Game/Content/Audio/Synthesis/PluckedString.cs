/// <summary>
/// Karplus–Strong string: a delay line one period long, filled with a noise burst and fed back through a
/// two-point average. An all-pass stage supplies the fractional part of the period, keeping high notes in tune.
/// </summary>
internal static class PluckedString
{
    private const int EndFadeSamples = 256;
    // A pluck's onset still takes a moment; without it every note would start on a hard step.
    private const int AttackSamples = 32;

    public static void Add(Span<float> target, float frequency, float gain, PluckSettings settings, uint seed)
    {
        int count = Math.Min(target.Length, SynthFormat.ToSamples(settings.DecayTime));
        if (count <= 0) return;

        // Total loop delay is length - 0.5 (average) + fraction (all-pass); keep fraction in [0.1, 1.1).
        float period = SynthFormat.SampleRate / frequency;
        int length = Math.Max((int)(period + 0.4f), 2);
        float fraction = period + 0.5f - length;
        float allPass = (1f - fraction) / (1f + fraction);
        float loss = MathF.Pow(0.001f, 1f / (settings.DecayTime * frequency));

        float[] line = Excite(length, settings, seed);
        float allPassIn = 0f, allPassOut = 0f;
        int index = 0;
        int fadeStart = count - Math.Min(EndFadeSamples, count);
        for (int n = 0; n < count; n++)
        {
            float current = line[index];
            int next = index + 1 == length ? 0 : index + 1;
            float averaged = loss * 0.5f * (current + line[next]);
            float tuned = allPass * averaged + allPassIn - allPass * allPassOut;
            allPassIn = averaged;
            allPassOut = tuned;
            line[index] = tuned;
            index = next;

            float fade = n < fadeStart ? 1f : (float)(count - n) / (count - fadeStart);
            if (n < AttackSamples) fade *= (float)n / AttackSamples;
            target[n] += current * gain * fade;
        }
    }

    private static float[] Excite(int length, PluckSettings settings, uint seed)
    {
        var noise = new NoiseSource(seed);
        var soften = OnePoleFilter.LowPass(settings.Brightness);
        var burst = new float[length];
        for (int i = 0; i < length; i++)
            burst[i] = soften.Process(noise.NextWhite());

        // Subtracting a shifted copy notches the harmonics a pluck at that point cannot excite.
        int offset = Math.Clamp((int)(settings.PluckPosition * length), 0, length - 1);
        var line = new float[length];
        float mean = 0f;
        for (int i = 0; i < length; i++)
        {
            line[i] = burst[i] - (i >= offset && offset > 0 ? burst[i - offset] : 0f);
            mean += line[i];
        }
        mean /= length;
        float peak = 0f;
        for (int i = 0; i < length; i++)
        {
            line[i] -= mean;
            peak = MathF.Max(peak, MathF.Abs(line[i]));
        }
        if (peak > 0f)
        {
            for (int i = 0; i < length; i++) line[i] /= peak;
        }
        return line;
    }
}
