/// <summary>A star pack taken: a glint of steel and three rising notes.</summary>
internal static class StarPackSound
{
    public static readonly SoundRecipe Recipe = SoundRecipe.Effect("StarPack", Render);

    private static float[] Render()
    {
        var bus = new SoundBus(0.45f);
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 5000f, 1f, 0.4f, 0.05f, 501);
        Tone.Add(bus.From(0f), Waveform.Sine, 3300f, 0.25f, 0.25f);
        Tone.Add(bus.From(0f), Waveform.Sine, 4950f, 0.15f, 0.18f);
        int[] rising = [76, 79, 83];  // E5 G5 B5
        for (int i = 0; i < rising.Length; i++)
        {
            float f = Pitch.FromNote(rising[i]);
            Tone.Add(bus.From(0.03f + 0.06f * i), Waveform.Triangle, f, 0.5f, 0.3f - 0.05f * i);
        }
        return bus.Samples;
    }
}
