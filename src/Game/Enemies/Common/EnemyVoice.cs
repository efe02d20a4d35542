/// <summary>Pieces the enemies' sounds share: a voiced growl through vowel formants and a rattle of small hard knocks.</summary>
internal static class EnemyVoice
{
    /// <summary>A falling growl: a saw and a square under two vowel formants, roughened with noise.</summary>
    public static SoundBus Growl(float from, float to, float seconds, float firstFormant, float secondFormant, uint seed)
    {
        var voice = new SoundBus(seconds + 0.05f);
        Tone.AddSweep(voice.From(0f), Waveform.Saw, from, to, seconds, 1f, seconds, 0.02f);
        Tone.AddSweep(voice.From(0f), Waveform.Square, from * 0.5f, to * 0.5f, seconds, 0.5f, seconds, 0.02f);
        NoiseBurst.Add(voice.From(0f), FilterBand.BandPass, firstFormant * 1.5f, 1f, 0.35f, seconds * 0.8f, seed);
        var first = new StateVariableFilter(FilterBand.BandPass, firstFormant, 3f);
        var second = new StateVariableFilter(FilterBand.BandPass, secondFormant, 4f);
        float[] s = voice.Samples;
        for (int i = 0; i < s.Length; i++) s[i] = first.Process(s[i]) + 0.6f * second.Process(s[i]);
        return voice;
    }

    /// <summary>Knocks of bone or wood, each a short bright burst over a hollow tone, spread over the time.</summary>
    public static void Rattle(SoundBus bus, float start, int knocks, float spacing, float pitch, float gain, uint seed)
    {
        var jitter = new NoiseSource(seed);
        for (int k = 0; k < knocks; k++)
        {
            float at = start + k * spacing * jitter.Range(0.6f, 1.4f);
            float tone = pitch * jitter.Range(0.8f, 1.3f);
            float level = gain * jitter.Range(0.6f, 1f);
            NoiseBurst.Add(bus.From(at), FilterBand.BandPass, tone * 2.5f, 2.5f, level, 0.025f, seed + (uint)k);
            Tone.Add(bus.From(at), Waveform.Triangle, tone, level * 0.6f, 0.04f, 0.0005f);
        }
    }
}
