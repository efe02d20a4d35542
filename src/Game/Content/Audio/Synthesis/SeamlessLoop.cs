/// <summary>
/// Makes a music loop join end to start without a seam: everything rendered past the loop's end (ringing
/// notes, echoes) is folded back onto its beginning, so looping playback equals one endless performance.
/// </summary>
internal static class SeamlessLoop
{
    public static float[] Fold(ReadOnlySpan<float> rendered, int loopLength)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(loopLength, rendered.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopLength);
        float[] loop = rendered[..loopLength].ToArray();
        for (int start = loopLength; start < rendered.Length; start += loopLength)
        {
            ReadOnlySpan<float> tail = rendered.Slice(start, Math.Min(loopLength, rendered.Length - start));
            for (int i = 0; i < tail.Length; i++)
                loop[i] += tail[i];
        }
        return loop;
    }
}
