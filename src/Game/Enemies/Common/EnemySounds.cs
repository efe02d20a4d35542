using System.Collections.Concurrent;
using Kolvane.Engine.Audio;

/// <summary>How one enemy sound is made: its clip name and the synthesis that renders it.</summary>
public sealed record EnemySound(string Name, Func<float[]> Render);

/// <summary>
/// The enemies' synthesized sounds: each kind declares its own next to its art, and they join here in one line per
/// kind. Clips are made on first use, finished like the game's other effects, and shared by every runtime.
/// </summary>
public static class EnemySounds
{
    public static readonly IReadOnlyList<EnemySound> All =
    [
        .. SkeletonSounds.All,
        .. SamuraiSounds.All,
        .. FireCasterSounds.All,
        .. ShadowLordSounds.All,
    ];

    private static readonly ConcurrentDictionary<EnemySound, AudioClip> Made = new();

    public static AudioClip Clip(EnemySound sound) => Made.GetOrAdd(sound, static s => SoundLibrary.FinishEffect(s.Name, s.Render()));

    /// <summary>Writes every enemy sound as "&lt;name&gt;.wav" into the folder; returns the files written.</summary>
    public static IReadOnlyList<string> ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>(All.Count);
        foreach (EnemySound sound in All)
        {
            string path = Path.Combine(folder, sound.Name + ".wav");
            WavWriter.WriteFile(path, Clip(sound));
            written.Add(path);
        }
        return written;
    }
}
