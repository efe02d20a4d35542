/// <summary>The Shadow Lord's sounds: iron steps, the great cut, the charge and burst of the fan, the slam, the teleport, his roar and his death.</summary>
public static class ShadowLordSounds
{
    public static readonly SoundRecipe Step = SoundRecipe.Effect("ShadowLordStep", RenderStep);
    public static readonly SoundRecipe Slash = SoundRecipe.Effect("ShadowLordSlash", RenderSlash);
    public static readonly SoundRecipe Charge = SoundRecipe.Effect("ShadowLordCharge", RenderCharge);
    public static readonly SoundRecipe FanShot = SoundRecipe.Effect("ShadowLordFanShot", RenderFanShot);
    public static readonly SoundRecipe Slam = SoundRecipe.Effect("ShadowLordSlam", RenderSlam);
    public static readonly SoundRecipe Teleport = SoundRecipe.Effect("ShadowLordTeleport", RenderTeleport);
    public static readonly SoundRecipe Roar = SoundRecipe.Effect("ShadowLordRoar", RenderRoar);
    public static readonly SoundRecipe Hurt = SoundRecipe.Effect("ShadowLordHurt", RenderHurt);
    public static readonly SoundRecipe Death = SoundRecipe.Effect("ShadowLordDeath", RenderDeath);

    /// <summary>
    /// Has to stay below the recipes: static initialisers run in textual order, so a recipe
    /// declared after this list would enter it as null. ShadowLordKind hands the list on with the
    /// boss, so a new sound belongs here too.
    /// </summary>
    public static readonly IReadOnlyList<SoundRecipe> All = [Step, Slash, Charge, FanShot, Slam, Teleport, Roar, Hurt, Death];

    /// <summary>
    /// A falling thump and dull noise start together as the weight of the step, and a faint bell a
    /// hundredth of a second later adds the iron.
    /// </summary>
    private static float[] RenderStep()
    {
        var bus = new SoundBus(0.35f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 80f, 40f, 0.08f, 1f, 0.25f, 0.001f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 500f, 0.8f, 0.7f, 0.08f, 1400);
        Bell.Add(bus.From(0.01f), 310f, 0.08f, 0.15f);
        return bus.Samples;
    }

    private static float[] RenderSlash()
    {
        var bus = new SoundBus(0.7f);
        Whoosh.Add(bus.From(0f), new WhooshShape(150f, 1200f, 0.35f, 1f, 0.6f), 1.2f, 1410);
        // A higher, quieter rush enters 0.08 s after the heavy one, and a thin rising tone at 0.1
        // s, so the cut builds instead of landing as one blur.
        Whoosh.Add(bus.From(0.08f), new WhooshShape(900f, 3000f, 0.25f, 2f, 0.5f), 0.6f, 1411);
        Tone.AddSweep(bus.From(0.1f), Waveform.Sine, 1800f, 2400f, 0.2f, 0.1f, 0.5f);
        return bus.Samples;
    }

    private static float[] RenderCharge()
    {
        var bus = new SoundBus(0.8f);
        // Both sweeps rise to four times their pitch, two octaves, and keep a 3 : 2 ratio
        // throughout: 220 to 330 at the start, 880 to 1320 at the end. Changing one alone would
        // make the interval drift.
        Tone.AddSweep(bus.From(0f), Waveform.Triangle, 220f, 880f, 0.7f, 0.5f, 0.8f, 0.2f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 330f, 1320f, 0.7f, 0.3f, 0.8f, 0.2f);
        Whoosh.Add(bus.From(0f), new WhooshShape(400f, 2400f, 0.75f, 3f, 0.9f), 0.4f, 1420);
        return bus.Samples;
    }

    private static float[] RenderFanShot()
    {
        var bus = new SoundBus(0.6f);
        // The three bells start at the same moment and are heard as one bright chord, over a rush
        // that falls in pitch.
        foreach (float note in new[] { 988f, 1319f, 1661f })
            Bell.Add(bus.From(0f), note, 0.18f, 0.35f);
        Whoosh.Add(bus.From(0f), new WhooshShape(2000f, 600f, 0.3f, 1.5f, 0.1f), 0.7f, 1430);
        return bus.Samples;
    }

    private static float[] RenderSlam()
    {
        var bus = new SoundBus(1f);
        Tone.AddSweep(bus.From(0f), Waveform.Sine, 120f, 32f, 0.3f, 1f, 0.8f, 0.001f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 900f, 0.7f, 1f, 0.5f, 1440);
        // The rattle waits 0.15 s so that the low blow and its noise are heard first and the
        // debris after them.
        EnemyVoice.Rattle(bus, 0.15f, 8, 0.05f, 600f, 0.3f, 1441);
        return bus.Samples;
    }

    private static float[] RenderTeleport()
    {
        var bus = new SoundBus(0.7f);
        Whoosh.Add(bus.From(0f), new WhooshShape(3000f, 300f, 0.5f, 2.5f, 0.3f), 0.9f, 1450);
        foreach (float note in new[] { 1760f, 2217f, 2637f })
            Tone.AddSweep(bus.From(0.05f), Waveform.Sine, note, note * 0.5f, 0.5f, 0.12f, 0.55f, 0.01f);
        return bus.Samples;
    }

    private static float[] RenderRoar()
    {
        var bus = new SoundBus(1.4f);
        bus.Mix(EnemyVoice.Growl(120f, 70f, 1.2f, 420f, 800f, 1460), 1f);
        // A second growl, lower, quieter and 0.05 s late, thickens the first; started together
        // they would blend more into a single voice.
        bus.Mix(EnemyVoice.Growl(90f, 55f, 1.1f, 300f, 650f, 1461), 0.7f, 0.05f);
        return bus.Samples;
    }

    private static float[] RenderHurt()
    {
        var bus = new SoundBus(0.45f);
        Bell.Add(bus.From(0f), 410f, 0.4f, 0.3f);
        bus.Mix(EnemyVoice.Growl(110f, 80f, 0.3f, 400f, 780f, 1470), 0.6f, 0.02f);
        return bus.Samples;
    }

    /// <summary>A long falling roar, and over it the moonlight he stole ringing free.</summary>
    private static float[] RenderDeath()
    {
        var bus = new SoundBus(3f);
        bus.Mix(EnemyVoice.Growl(140f, 40f, 1.8f, 420f, 820f, 1480), 1f);
        NoiseBurst.Add(bus.From(0f), FilterBand.LowPass, 400f, 0.8f, 0.6f, 1.2f, 1481);
        float[] chime = [1047f, 1319f, 1568f, 2093f];
        // Spaces the chimes a quarter of a second apart, at 1.2, 1.45, 1.7 and 1.95 s, rising in
        // pitch. A longer chime needs a longer bus to leave room for its last note.
        for (int k = 0; k < chime.Length; k++) Bell.Add(bus.From(1.2f + 0.25f * k), chime[k], 0.25f, 1.2f);
        return bus.Samples;
    }
}
