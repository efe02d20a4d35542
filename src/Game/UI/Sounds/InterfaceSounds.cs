/// <summary>Menus, panels, pause and the countdown warning.</summary>
internal static class InterfaceSounds
{
    public static float[] Click()
    {
        var bus = new SoundBus(0.06f);
        Tone.Add(bus.From(0f), Waveform.Sine, 1500f, 0.8f, 0.04f, 0.0005f);
        // The noise is high-passed at 3000 Hz, above the 1500 Hz tone, and adds the click's edge.
        NoiseBurst.Add(bus.From(0f), FilterBand.HighPass, 3000f, 0.8f, 0.4f, 0.006f, 601);
        return bus.Samples;
    }

    public static float[] Move()
    {
        var bus = new SoundBus(0.11f);
        // Rises by a fifth: 660 × 1.5 = 990.
        Tone.AddSweep(bus.From(0f), Waveform.Triangle, 660f, 990f, 0.03f, 0.8f, 0.1f);
        return bus.Samples;
    }

    public static float[] PanelOpen() => PanelWhoosh(new WhooshShape(380f, 2600f, 0.26f, 1.4f, 0.65f), 523f, 784f, 611);

    /// <summary>
    /// Mirrors PanelOpen: the air falls from 2600 to 380 and the tone from 784 to 523 Hz, so a
    /// change to one pair of pitches belongs in both.
    /// </summary>
    public static float[] PanelClose() => PanelWhoosh(new WhooshShape(2600f, 380f, 0.22f, 1.4f, 0.3f), 784f, 523f, 612);

    public static float[] Pause()
    {
        var bus = new SoundBus(0.42f);
        // Each of the two notes is doubled by a much quieter sine an octave up: 76 + 12 = 88 here,
        // 71 + 12 = 83 below.
        Tone.Add(bus.From(0f), Waveform.Sine, Pitch.FromNote(76), 0.7f, 0.22f);      // E5
        Tone.Add(bus.From(0f), Waveform.Sine, Pitch.FromNote(88), 0.12f, 0.12f);
        Tone.Add(bus.From(0.11f), Waveform.Sine, Pitch.FromNote(71), 0.8f, 0.3f);    // B4
        Tone.Add(bus.From(0.11f), Waveform.Sine, Pitch.FromNote(83), 0.12f, 0.16f);
        return bus.Samples;
    }

    public static float[] CountdownTick()
    {
        // A sharp high double blip that cuts through music and fighting.
        var bus = new SoundBus(0.13f);
        Tone.Add(bus.From(0f), Waveform.Square, 1760f, 0.5f, 0.05f, 0.0005f);
        Tone.Add(bus.From(0f), Waveform.Sine, 880f, 0.5f, 0.06f, 0.0005f);
        // The second blip starts 0.055 s in and is weaker, without the 880 Hz sine that lies an
        // octave under the first.
        Tone.Add(bus.From(0.055f), Waveform.Square, 1760f, 0.35f, 0.06f, 0.0005f);
        return bus.Samples;
    }

    private static float[] PanelWhoosh(WhooshShape air, float fromHz, float toHz, uint seed)
    {
        // The bus outlasts the air by 0.04 s, and its length follows the shape, so PanelOpen and
        // PanelClose can differ in duration.
        var bus = new SoundBus(air.Seconds + 0.04f);
        Whoosh.Add(bus.From(0f), air, 1f, seed);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, fromHz, toHz, air.Seconds * 0.8f, 0.15f, air.Seconds, 0.03f);
        return bus.Samples;
    }
}
