/// <summary>A coin taken: two bright chime notes, a fourth apart.</summary>
internal static class CoinSound
{
    public static readonly SoundRecipe Recipe = SoundRecipe.Effect("Coin", Render);

    private static float[] Render()
    {
        // Just long enough for both notes: the second starts at 0.075 s and rings 0.34 s, ending
        // at 0.415 s.
        var bus = new SoundBus(0.42f);
        AddChimeNote(bus.From(0f), Pitch.FromNote(83), 0.7f, 0.2f);     // B5
        AddChimeNote(bus.From(0.075f), Pitch.FromNote(88), 1f, 0.34f);  // E6
        return bus.Samples;
    }

    /// <summary>
    /// The octave and the square edge die away sooner than the base tone, so the attack is bright
    /// and the end a pure sine. For a ring of 0.34 s they last about 0.2 s and 0.14 s.
    /// </summary>
    private static void AddChimeNote(Span<float> target, float frequency, float gain, float ring)
    {
        Tone.Add(target, Waveform.Sine, frequency, gain * 0.7f, ring, 0.001f);
        Tone.Add(target, Waveform.Sine, frequency * 2f, gain * 0.2f, ring * 0.6f, 0.001f);
        Tone.Add(target, Waveform.Square, frequency, gain * 0.08f, ring * 0.4f, 0.001f);
    }
}
