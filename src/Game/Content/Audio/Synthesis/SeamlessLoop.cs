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

    /// <summary>
    /// Rotates the loop by a few samples so it begins at its quietest sample within the search window (in
    /// music, next to a zero crossing): the very first playback then starts without a click, and the seam
    /// stays as smooth as before.
    /// </summary>
    public static float[] StartAtQuietPoint(float[] loop, int searchLength)
    {
        int best = 0;
        for (int i = 1; i < Math.Min(searchLength, loop.Length); i++)
        {
            if (MathF.Abs(loop[i]) < MathF.Abs(loop[best])) best = i;
        }
        if (best == 0) return loop;
        var rotated = new float[loop.Length];
        loop.AsSpan(best).CopyTo(rotated);
        loop.AsSpan(0, best).CopyTo(rotated.AsSpan(loop.Length - best));
        return rotated;
    }
}
