using System.Numerics;

namespace Kolvane.Engine.Audio;

/// <summary>One sound the audio system is playing: what it came from and what was last sent to the backend.</summary>
internal sealed class Voice
{
    public int Id;
    /// <summary>The source whose volume, pitch and group the voice follows; none for a free positional sound.</summary>
    public AudioSource? Source;
    public float VolumeScale;
    public bool Loop;
    public bool Positional;
    public Vector3 Point;
    public VoiceSettings Applied;

    public void Clear() => Source = null;
}
