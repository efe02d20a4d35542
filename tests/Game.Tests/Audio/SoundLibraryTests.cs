/*
 * Measures the clips that the sound library synthesises: level, length, quiet edges, the seam of a
 * music loop and the size of an exported file. Most tests are theories that receive a clip name
 * and fetch the clip through BuiltSounds, then read its samples with SignalMeasure. The cache and
 * determinism tests create a SoundLibrary of their own, because their result depends on clips
 * being built afresh. The rest check lookups: which recipes form a group and which loop belongs to
 * a scene.
 */
using Kolvane.Engine.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// Allowed on either side of a target peak, so effects may peak from 0.881 to 0.901 and music
    /// from 0.698 to 0.718.
    /// </summary>
    private const float PeakTolerance = 0.01f;
    /// <summary>
    /// About −54 dBFS, the most the very first and last sample of an effect may reach.
    /// </summary>
    private const float NearSilence = 0.002f;

    [Theory]
    [MemberData(nameof(BuiltSounds.All), MemberType = typeof(BuiltSounds))]
    public void Every_clip_is_named_mono_44100_and_finite(string id)
    {
        AudioClip clip = BuiltSounds.Clip(id);

        Assert.Equal(id.ToString(), clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.NotEmpty(clip.ReadSamples());
        // Finiteness is settled before the RMS below, since one NaN or infinity would spoil any
        // sum taken over the samples.
        Assert.All(clip.ReadSamples(), s => Assert.True(float.IsFinite(s)));
        Assert.True(SignalMeasure.Rms(clip.ReadSamples()) > 0.01, "clip is all but silent");
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.Effects), MemberType = typeof(BuiltSounds))]
    public void Effects_peak_at_minus_one_dbfs_and_begin_and_end_in_silence(string id)
    {
        float[] samples = BuiltSounds.Clip(id).ReadSamples();

        // −1 dBFS is 10^(−1/20), or about 0.891 of full scale.
        Assert.InRange(SignalMeasure.Peak(samples), 0.891f - PeakTolerance, 0.891f + PeakTolerance);
        Assert.InRange(MathF.Abs(samples[0]), 0f, NearSilence);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, NearSilence);
        // No hard edge just inside the fades either.
        Assert.True(SignalMeasure.Peak(samples.AsSpan(0, 20)) < 0.1f, "clip starts on a click");
        // Twenty samples are about 0.45 ms at 44,100 Hz. The end is held to half the limit of the
        // start, so a sharp attack passes where an equally sharp stop would not.
        Assert.True(SignalMeasure.Peak(samples.AsSpan(samples.Length - 20)) < 0.05f, "clip stops on a click");
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.Music), MemberType = typeof(BuiltSounds))]
    public void Music_loops_last_16_to_32_seconds_and_leave_headroom(string id)
    {
        AudioClip clip = BuiltSounds.Clip(id);

        Assert.InRange(clip.Length, 16f, 32f);
        // 0.708 is 10^(−3/20), so music peaks at −3 dBFS, 2 dB below the effects.
        Assert.InRange(SignalMeasure.Peak(clip.ReadSamples()), 0.708f - PeakTolerance, 0.708f + PeakTolerance);
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.Music), MemberType = typeof(BuiltSounds))]
    public void Music_loop_joins_end_to_start_like_any_other_pair_of_samples(string id)
    {
        float[] samples = BuiltSounds.Clip(id).ReadSamples();
        // When the loop repeats, the sample after the last one is the first, so this difference is
        // the step heard at the seam.
        float join = MathF.Abs(samples[0] - samples[^1]);

        // The seam must be no bigger a step than those between its neighbours on either side.
        float neighbours = 0f;
        // Each pass takes one step near the start and one near the end: i = 1 compares samples 1
        // and 0, then the last two. That makes 199 steps on each side and needs at least 200
        // samples.
        for (int i = 1; i < 200; i++)
        {
            neighbours = MathF.Max(neighbours, MathF.Abs(samples[i] - samples[i - 1]));
            neighbours = MathF.Max(neighbours, MathF.Abs(samples[^i] - samples[^(i + 1)]));
        }
        Assert.True(join <= neighbours, $"join step {join} against neighbouring steps up to {neighbours}");
        // The first playback has no sample before it, so a smooth seam is not enough: the loop
        // must also start close to zero.
        Assert.True(MathF.Abs(samples[0]) < 0.01f, $"first playback starts on {samples[0]}");
    }

    [Theory]
    [InlineData("LevelComplete", 1.5, 3.0)]
    [InlineData("GameOver", 1.5, 3.0)]
    [InlineData("CountdownTick", 0.05, 0.2)]
    [InlineData("UiClick", 0.02, 0.12)]
    [InlineData("UiMove", 0.03, 0.2)]
    [InlineData("StarHit", 0.04, 0.2)]
    [InlineData("WalkStep1", 0.05, 0.25)]
    [InlineData("RunStep1", 0.04, 0.2)]
    [InlineData("Coin", 0.2, 0.6)]
    [InlineData("Jump", 0.1, 0.4)]
    [InlineData("SwordSwing1", 0.1, 0.6)]
    [InlineData("SwordSwing4", 0.1, 0.6)]
    [InlineData("TreasureChest", 0.6, 2.0)]
    [InlineData("Checkpoint", 0.6, 2.0)]
    [InlineData("PlayerDeath", 0.5, 1.5)]
    public void Clips_last_a_plausible_time(string id, double minSeconds, double maxSeconds)
    {
        Assert.InRange(BuiltSounds.Clip(id).Length, minSeconds, maxSeconds);
    }

    [Fact]
    public void Most_effects_are_shorter_than_six_tenths_of_a_second()
    {
        // The intro story's beats are scored to its pictures, not answers to a press: they are left out.
        var effects = SoundLibrary.All.Where(recipe => !recipe.IsMusic && !IntroSounds.All.Contains(recipe)).ToList();
        // The lambda's id is a recipe here, not a name; BuiltSounds.Clip takes either.
        int shortOnes = effects.Count(id => BuiltSounds.Clip(id).Length < 0.6f);

        // Integer arithmetic rounds the three quarters down: of 10 effects, 7 must be short.
        Assert.True(shortOnes >= effects.Count * 3 / 4, $"{shortOnes} of {effects.Count} effects under 0.6 s");
    }

    [Fact]
    public void A_clip_is_built_once_and_then_served_from_the_cache()
    {
        // A fresh library, so the first Get has to build the clip and only the later ones can come
        // from the cache.
        var library = new SoundLibrary();

        AudioClip first = library.Get(CoinSound.Recipe);

        Assert.Same(first, library.Get(CoinSound.Recipe));
        // Looking the recipe up by name must lead to the same cached clip as the static recipe
        // does.
        Assert.Same(first, library.Get(SoundLibrary.Find("Coin")));
    }

    [Fact]
    public void Groups_hold_their_variants_in_order()
    {
        SoundLibrary library = BuiltSounds.Library;

        // Compares the names of the built clips in sequence, so a swapped, missing or extra
        // variant fails.
        Assert.Equal(["WalkStep1", "WalkStep2", "WalkStep3"], NinjaSounds.WalkSteps.Select(r => library.Get(r).Name));
        Assert.Equal(["RunStep1", "RunStep2", "RunStep3"], NinjaSounds.RunSteps.Select(r => library.Get(r).Name));
        Assert.Equal(["SwordSwing1", "SwordSwing2", "SwordSwing3", "SwordSwing4"], NinjaSounds.SwordSwings.Select(r => library.Get(r).Name));
    }

    [Theory]
    [InlineData("Level 01", "MusicLevel01")]
    [InlineData("Level 02", "MusicLevel02")]
    [InlineData("Menu", "MusicMenu")]
    public void Scenes_with_music_get_their_loop(string scene, string expected)
    {
        // Same instance, not just equal sound: the recipe chosen for the scene and the expected
        // name must end at one cached clip.
        Assert.Same(BuiltSounds.Clip(expected), BuiltSounds.Clip(MusicTracks.ForScene(scene)!));
    }

    /// <summary>
    /// The lower-case "level 01" shows that scene names are matched with regard to case.
    /// </summary>
    [Theory]
    [InlineData("Loading")]
    [InlineData("level 01")]
    [InlineData("")]
    public void Scenes_without_music_get_none(string scene)
    {
        Assert.Null(MusicTracks.ForScene(scene));
    }

    [Fact]
    public void Synthesis_is_deterministic_whether_built_in_parallel_or_one_by_one()
    {
        // Filled one recipe at a time by the loop below, so its clips are built separately from
        // those of BuiltSounds and the PCM comparison is between two syntheses.
        var oneByOne = new SoundLibrary();

        Assert.All(SoundLibrary.All, recipe =>
            Assert.True(BuiltSounds.Clip(recipe).Pcm.SequenceEqual(oneByOne.Get(recipe).Pcm), $"{recipe.Name} differs"));
    }

    [Fact]
    public void Export_writes_one_wav_file_per_clip_with_its_length()
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonblade-sound-export-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The nested folder does not exist yet, so the export has to create the whole path
            // itself.
            IReadOnlyList<string> files = SoundLibrary.ExportAll(Path.Combine(folder, "nested"));

            Assert.Equal(SoundLibrary.All.Count, files.Count);
            Assert.All(SoundLibrary.All, recipe =>
            {
                string path = Path.Combine(folder, "nested", recipe.Name + ".wav");
                Assert.Contains(path, files);
                // Mono 16-bit PCM takes two bytes per sample: one second adds 88,200 bytes to the
                // header. The 2L makes the sum a long, like FileInfo.Length.
                Assert.Equal(WavWriter.HeaderSize + 2L * BuiltSounds.Clip(recipe).SampleCount, new FileInfo(path).Length);
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
