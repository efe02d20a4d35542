using Kolvane.Engine.Core;

namespace Kolvane.Engine.Audio;

/// <summary>
/// The mix's group volumes, exposed as the float parameters "Music" and "SFX" in decibels.
/// Values pass unchanged between preferences, sliders and the mixer, so they stay in dB here too.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicParameter = "Music";
    public const string SfxParameter = "SFX";

    private readonly Logger log;
    private readonly Action changed;
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private float musicDecibels = Decibels.Unity;
    private float sfxDecibels = Decibels.Unity;

    internal AudioMixer(Logger log, Action changed)
    {
        this.log = log;
        this.changed = changed;
    }

    /// <summary>Sets a parameter, clamped to −80…+20 dB; an unknown name or a value that is not a number is refused.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!TryGroup(name, out AudioGroup group)) return false;
        if (float.IsNaN(decibels))
        {
            log.Warning($"Audio mixer parameter \"{name}\" cannot be set to NaN; it stays at {DecibelsOf(group)} dB.");
            return false;
        }
        float clamped = Decibels.Clamp(decibels);
        if (group == AudioGroup.Music) musicDecibels = clamped;
        else sfxDecibels = clamped;
        changed();
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        decibels = 0f;
        if (!TryGroup(name, out AudioGroup group)) return false;
        decibels = DecibelsOf(group);
        return true;
    }

    public float DecibelsOf(AudioGroup group) => group == AudioGroup.Music ? musicDecibels : sfxDecibels;

    public float GainOf(AudioGroup group) => Decibels.ToGain(DecibelsOf(group));

    private bool TryGroup(string name, out AudioGroup group)
    {
        switch (name)
        {
            case MusicParameter: group = AudioGroup.Music; return true;
            case SfxParameter: group = AudioGroup.Sfx; return true;
        }
        group = default;
        // Said once per name: a caller that sets it every frame would otherwise flood the log.
        if (reportedNames.Add(name ?? ""))
            log.Warning($"Audio mixer has no parameter \"{name}\" (it has \"{MusicParameter}\" and \"{SfxParameter}\").");
        return false;
    }
}
