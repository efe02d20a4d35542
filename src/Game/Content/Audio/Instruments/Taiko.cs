/// <summary>The big drum: a struck centre ("don") with a falling body tone, and a dry rim click ("ka").</summary>
internal static class Taiko
{
    public static void AddDon(Span<float> target, float gain, uint seed, float tuning = 1f)
    {
        Tone.AddSweep(target, Waveform.Sine, 150f * tuning, 64f * tuning, 0.09f, gain, 0.75f, 0.001f);
        Tone.AddSweep(target, Waveform.Sine, 260f * tuning, 120f * tuning, 0.05f, gain * 0.25f, 0.2f, 0.001f);
        NoiseBurst.Add(target, FilterBand.LowPass, 900f, 0.8f, gain * 0.35f, 0.09f, seed);
    }

    public static void AddKa(Span<float> target, float gain, uint seed)
    {
        NoiseBurst.Add(target, FilterBand.BandPass, 2300f, 3f, gain, 0.06f, seed);
        Tone.Add(target, Waveform.Triangle, 1250f, gain * 0.3f, 0.04f);
    }
}
