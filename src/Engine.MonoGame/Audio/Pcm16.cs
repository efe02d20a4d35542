using System.Buffers.Binary;
using Kolvane.Engine.Audio;

namespace Kolvane.Engine.MonoGame.Audio;

/// <summary>Our clips hold float samples; the output takes signed 16-bit little-endian PCM.</summary>
internal static class Pcm16
{
    public static byte[] FromClip(AudioClip clip)
    {
        int sampleCount = clip.FrameCount * clip.Channels; // whole frames only: a torn last frame is dropped
        var bytes = new byte[sampleCount * 2];
        for (int i = 0; i < sampleCount; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), ToInt16(clip.Samples[i]));
        return bytes;
    }

    public static short ToInt16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
