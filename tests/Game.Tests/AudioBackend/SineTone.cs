using Kolvane.Engine.Audio;

namespace Game.Tests.AudioBackend;

internal static class SineTone
{
    public const int SampleRate = 44100;

    /// <summary>A mono sine with short fades, so its start and end do not click into the measurement.</summary>
    public static AudioClip Make(float hertz, float seconds, float amplitude)
    {
        int frames = (int)(seconds * SampleRate);
        int fade = SampleRate / 100;
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float envelope = MathF.Min(1f, MathF.Min(i, frames - 1 - i) / (float)fade);
            samples[i] = amplitude * envelope * MathF.Sin(2f * MathF.PI * hertz * i / SampleRate);
        }
        return new AudioClip($"sine {hertz} Hz", samples, SampleRate);
    }
}
