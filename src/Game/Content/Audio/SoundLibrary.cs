using System.Collections.Concurrent;
using Kolvane.Engine.Audio;
using Moonblade.Content.Levels;

/// <summary>
/// Every sound of the game, synthesized from its recipe the first time it is asked for and kept from then on.
/// Effects peak at -1 dBFS with short fades at both ends; music loops peak a little lower to leave room for
/// the effects and join end to start seamlessly.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// As a linear peak, -1 dBFS is about 0.89 and the -3 dBFS used for music about 0.71.
    /// </summary>
    public const float EffectPeakDecibels = -1f;
    public const float MusicPeakDecibels = -3f;
    private const float EffectTailDecibels = -60f;

    /// <summary>Every sound the game declares, each under its own name, in the order they are exported.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } = UniquelyNamed(
    [
        .. NinjaSounds.All,
        .. ScreenSounds.All,
        .. MenuSounds.All,
        .. MusicTracks.All,
        .. IntroSounds.All,
        .. LevelCatalogue.Kinds.SelectMany(kind => kind.Sounds),
    ]);

    /// <summary>The game's one library: clips never change, so every scene and runtime shares them.</summary>
    public static SoundLibrary Shared { get; } = new();

    // One build per clip: a clip asked for while another thread builds it waits for that build, not for a second one.
    private readonly ConcurrentDictionary<SoundRecipe, Lazy<AudioClip>> clips = new();
    private readonly object startingBuild = new();
    private Task? effects;

    /// <summary>Names every declared sound in the runtime's catalogue, for data that plays sounds by name (timelines); each is made on first use.</summary>
    public static void RegisterAll(SoundCatalog catalog)
    {
        foreach (SoundRecipe recipe in All) catalog.Register(recipe.Name, () => Shared.Get(recipe));
    }

    /// <summary>The declared sound of the name.</summary>
    public static SoundRecipe Find(string name) =>
        All.FirstOrDefault(recipe => recipe.Name == name) ?? throw new KeyNotFoundException($"No sound is named '{name}'.");

    /// <remarks>Safe to call from several threads: a clip built twice at once is kept only once.</remarks>
    public AudioClip Get(SoundRecipe recipe) =>
        (clips.TryGetValue(recipe, out Lazy<AudioClip>? clip) ? clip : clips.GetOrAdd(recipe, MakeLazy)).Value;

    private static Lazy<AudioClip> MakeLazy(SoundRecipe recipe) => new(() => Build(recipe), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Synthesizes every clip now, so none is built in the middle of play.</summary>
    public void BuildAll() =>
        Parallel.ForEach(Partitioner.Create(All, EnumerablePartitionerOptions.NoBuffering), recipe => Get(recipe));

    /// <summary>
    /// Starts synthesizing every effect on one worker thread and returns at once: the window opens and the art is
    /// painted meanwhile, so the first level finds its effects made. One worker, not all cores: parallel
    /// synthesis held 40 MB more at its peak and slowed the start it was to shorten. Music is left to
    /// <see cref="Prepare"/>, by the level that plays it. Later calls do nothing.
    /// </summary>
    public void BuildEffectsInBackground()
    {
        lock (startingBuild)
        {
            effects ??= Task.Factory.StartNew(() =>
            {
                foreach (SoundRecipe recipe in All)
                    if (!recipe.IsMusic) Get(recipe);
            }, TaskCreationOptions.LongRunning);
        }
    }

    /// <summary>Makes the clip on a worker thread; the task ends when it is made (at once when it already is).</summary>
    public Task Prepare(SoundRecipe recipe) =>
        clips.TryGetValue(recipe, out Lazy<AudioClip>? clip) && clip.IsValueCreated ? Task.CompletedTask : Task.Run(() => Get(recipe));

    /// <summary>Writes every clip as "&lt;name&gt;.wav" into the folder, creating it; returns the files written.</summary>
    public static IReadOnlyList<string> ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var library = new SoundLibrary();
        library.BuildAll();
        var written = new List<string>(All.Count);
        foreach (SoundRecipe recipe in All)
        {
            AudioClip clip = library.Get(recipe);
            string path = Path.Combine(folder, clip.Name + ".wav");
            WavWriter.WriteFile(path, clip);
            written.Add(path);
        }
        return written;
    }

    private static AudioClip Build(SoundRecipe recipe)
    {
        float[] samples = recipe.Render();
        if (recipe.Loops)
        {
            PeakNormalizer.Normalize(samples, recipe.IsMusic ? MusicPeakDecibels : EffectPeakDecibels);
            return new AudioClip(recipe.Name, samples, SynthFormat.SampleRate);
        }
        samples = SilenceTrimmer.TrimEnd(samples, EffectTailDecibels);
        EdgeFades.Apply(samples, EdgeFades.DefaultFadeIn, EdgeFades.DefaultFadeOut);
        PeakNormalizer.Normalize(samples, EffectPeakDecibels);
        return new AudioClip(recipe.Name, samples, SynthFormat.SampleRate);
    }

    private static IReadOnlyList<SoundRecipe> UniquelyNamed(IReadOnlyList<SoundRecipe> recipes)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (SoundRecipe recipe in recipes)
            if (!names.Add(recipe.Name)) throw new InvalidOperationException($"Two sounds are named '{recipe.Name}'.");
        return recipes;
    }
}
