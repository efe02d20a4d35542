/// <summary>The menu's own sound: the chime of a bought upgrade, a bright rising arpeggio.</summary>
public static class MenuSounds
{
    public static readonly SoundRecipe Upgrade = SoundRecipe.Effect("Upgrade", UpgradeChime);

    public static readonly IReadOnlyList<SoundRecipe> All = [Upgrade];

    private static float[] UpgradeChime()
    {
        var bus = new SoundBus(0.7f);
        int[] notes = [72, 76, 79, 84]; // C5 E5 G5 C6
        for (int i = 0; i < notes.Length; i++)
        {
            Tone.Add(bus.From(i * 0.08f), Waveform.Triangle, Pitch.FromNote(notes[i]), 0.7f, 0.35f);
            Tone.Add(bus.From(i * 0.08f), Waveform.Sine, Pitch.FromNote(notes[i] + 12), 0.2f, 0.25f);
        }
        return bus.Samples;
    }
}
