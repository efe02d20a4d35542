using System.Buffers.Binary;
using Kolvane.Engine.Audio;

namespace Kolvane.Engine.MonoGame.Audio;

/// <summary>The output takes signed 16-bit little-endian PCM as bytes; our clips keep those samples already.</summary>
internal static class Pcm16
{
    public static byte[] FromClip(AudioClip clip)
    {
        ReadOnlySpan<short> samples = clip.Pcm[..(clip.FrameCount * clip.Channels)]; // whole frames only: a torn last frame is dropped
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
        return bytes;
    }
}
