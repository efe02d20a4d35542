/// <summary>Frames in between key poses, eased so motion settles into each key.</summary>
public static class PoseTimeline
{
    /// <summary>One pose per frame from the first key's frame to the last's; keys must be in frame order.</summary>
    public static NinjaPose[] Sample(params (int Frame, NinjaPose Pose)[] keys)
    {
        int count = keys[^1].Frame + 1;
        var poses = new NinjaPose[count];
        int k = 0;
        for (int f = 0; f < count; f++)
        {
            while (k < keys.Length - 2 && f > keys[k + 1].Frame) k++;
            var (fa, a) = keys[k];
            var (fb, b) = keys[Math.Min(k + 1, keys.Length - 1)];
            float t = fb == fa ? 0f : Math.Clamp((f - fa) / (float)(fb - fa), 0f, 1f);
            poses[f] = NinjaPose.Lerp(a, b, t * t * (3f - 2f * t));
        }
        return poses;
    }
}
