using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Audio;

/// <summary>Short doors to the current runtime's audio.</summary>
public static class Sounds
{
    public static AudioSystem System => EngineRuntime.Current.Module<AudioSystem>();
    public static AudioMixer Mixer => System.Mixer;

    /// <summary>A free-standing one-shot at a world point, heard from the listener.</summary>
    public static void PlayAt(AudioClip? clip, Vector3 point, float volume = 1f) => System.PlayAt(clip, point, volume);
}
