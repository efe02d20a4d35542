using System.Collections.Concurrent;
using Kolvane.Engine.Audio;

/// <summary>
/// The traps' sounds, synthesized the first time each is asked for, from the recipes their kinds list, and
/// finished like every other effect of the game. Clips never change, so every scene and runtime shares them.
/// </summary>
public sealed class HazardSounds
{
    private readonly Dictionary<string, HazardSound> recipes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> built = new(StringComparer.Ordinal);

    public HazardSounds(IEnumerable<HazardSound> sounds)
    {
        foreach (HazardSound sound in sounds)
            if (!recipes.TryAdd(sound.Name, sound)) throw new ArgumentException($"Two trap sounds are named '{sound.Name}'.");
    }

    public static HazardSounds Shared { get; } = new(HazardKinds.AllSounds());

    public IEnumerable<string> Names => recipes.Keys;

    public AudioClip Get(string name) => built.GetOrAdd(name, Build);

    /// <summary>Writes every trap sound as "&lt;name&gt;.wav" into the folder; returns the files written.</summary>
    public static IReadOnlyList<string> ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (string name in Shared.Names)
        {
            string path = Path.Combine(folder, name + ".wav");
            WavWriter.WriteFile(path, Shared.Get(name));
            written.Add(path);
        }
        return written;
    }

    private AudioClip Build(string name)
    {
        if (!recipes.TryGetValue(name, out HazardSound? recipe)) throw new KeyNotFoundException($"No trap sound is named '{name}'.");
        float[] rendered = recipe.Render();
        return recipe.Loop ? SoundLibrary.FinishEffectLoop(name, rendered) : SoundLibrary.FinishEffect(name, rendered);
    }
}
