using Kolvane.Engine.Audio;

namespace Kolvane.Engine.Video;

/// <summary>
/// The clip's sound: IMA ADPCM, four bits a sample, a quarter of 16-bit PCM. Each channel is one stream:
/// its first predictor (i16), its first step index (u8), a spare byte, then one nibble per sample, low nibble first.
/// The encoder rebuilds every sample exactly as the decoder will, so the error never drifts.
/// </summary>
internal static class ImaAdpcm
{
    public const int StreamHeaderSize = 4;

    private static readonly short[] StepTable =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97,
        107, 118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796,
        876, 963, 1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871,
        5358, 5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623,
        27086, 29794, 32767,
    ];

    private static readonly sbyte[] IndexChange = [-1, -1, -1, -1, 2, 4, 6, 8, -1, -1, -1, -1, 2, 4, 6, 8];

    public static int StreamBytes(int samples) => StreamHeaderSize + (samples + 1) / 2;

    /// <summary>Encodes one channel (every <paramref name="stride"/>-th sample from <paramref name="first"/>) into a stream.</summary>
    public static byte[] EncodeChannel(ReadOnlySpan<float> interleaved, int first, int stride)
    {
        int count = (interleaved.Length - first + stride - 1) / stride;
        var stream = new byte[StreamBytes(count)];
        int predictor = count > 0 ? AudioClip.ToPcm(interleaved[first]) : 0;
        int index = 0;
        stream[0] = (byte)predictor;
        stream[1] = (byte)(predictor >> 8);
        stream[2] = (byte)index;
        for (int n = 0; n < count; n++)
        {
            int nibble = EncodeSample(AudioClip.ToPcm(interleaved[first + n * stride]), ref predictor, ref index);
            int at = StreamHeaderSize + n / 2;
            stream[at] |= (byte)((n & 1) == 0 ? nibble : nibble << 4);
        }
        return stream;
    }

    /// <summary>Decodes one channel stream into every <paramref name="stride"/>-th sample from <paramref name="first"/>.</summary>
    public static void DecodeChannel(ReadOnlySpan<byte> stream, Span<float> interleaved, int first, int stride)
    {
        int count = (interleaved.Length - first + stride - 1) / stride;
        int predictor = (short)(stream[0] | stream[1] << 8);
        int index = stream[2];
        if (index >= StepTable.Length) throw new ClipFormatException($"the sound's first step index {index} is out of range");
        for (int n = 0; n < count; n++)
        {
            byte packed = stream[StreamHeaderSize + n / 2];
            int nibble = (n & 1) == 0 ? packed & 0xF : packed >> 4;
            Step(nibble, ref predictor, ref index);
            interleaved[first + n * stride] = predictor / 32768f;
        }
    }

    private static int EncodeSample(int sample, ref int predictor, ref int index)
    {
        int step = StepTable[index];
        int diff = sample - predictor;
        int nibble = 0;
        if (diff < 0)
        {
            nibble = 8;
            diff = -diff;
        }
        if (diff >= step) { nibble |= 4; diff -= step; }
        if (diff >= step >> 1) { nibble |= 2; diff -= step >> 1; }
        if (diff >= step >> 2) nibble |= 1;
        Step(nibble, ref predictor, ref index);
        return nibble;
    }

    private static void Step(int nibble, ref int predictor, ref int index)
    {
        int step = StepTable[index];
        int delta = step >> 3;
        if ((nibble & 4) != 0) delta += step;
        if ((nibble & 2) != 0) delta += step >> 1;
        if ((nibble & 1) != 0) delta += step >> 2;
        predictor = Math.Clamp((nibble & 8) != 0 ? predictor - delta : predictor + delta, short.MinValue, short.MaxValue);
        index = Math.Clamp(index + IndexChange[nibble], 0, StepTable.Length - 1);
    }
}
