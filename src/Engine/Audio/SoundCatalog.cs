using Kolvane.Engine.Core;

namespace Kolvane.Engine.Audio;

/// <summary>
/// Sounds by name, for data that names them (timelines). The game registers its sounds here, made on first use
/// if it registers a maker; a name asked for but never registered is answered with null.
/// </summary>
public sealed class SoundCatalog : EngineModule
{
    private readonly Dictionary<string, Func<AudioClip>> makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public void Register(string name, AudioClip clip)
    {
        makers.Remove(name);
        clips[name] = clip;
    }

    public void Register(string name, Func<AudioClip> make)
    {
        clips.Remove(name);
        makers[name] = make;
    }

    public bool Contains(string name) => clips.ContainsKey(name) || makers.ContainsKey(name);

    public AudioClip? Find(string name)
    {
        if (clips.TryGetValue(name, out AudioClip? clip)) return clip;
        if (!makers.Remove(name, out Func<AudioClip>? make)) return null;
        clip = make();
        clips[name] = clip;
        return clip;
    }
}
