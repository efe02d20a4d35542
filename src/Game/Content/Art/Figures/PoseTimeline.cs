/// <summary>A pose a figure can be blended to and from: the hero's, an enemy's.</summary>
public interface IKeyPose<TPose> where TPose : IKeyPose<TPose>
{
    static abstract TPose Lerp(TPose a, TPose b, float t);
}

/// <summary>Frames in between key poses, eased so motion settles into each key.</summary>
public static class PoseTimeline
{
    /// <summary>One pose per frame from the first key's frame to the last's; keys must be in frame order.</summary>
    public static TPose[] Sample<TPose>(params (int Frame, TPose Pose)[] keys) where TPose : IKeyPose<TPose>
    {
        int count = keys[^1].Frame + 1;
        var poses = new TPose[count];
        int k = 0;
        for (int f = 0; f < count; f++)
        {
            while (k < keys.Length - 2 && f > keys[k + 1].Frame) k++;
            var (fa, a) = keys[k];
            var (fb, b) = keys[Math.Min(k + 1, keys.Length - 1)];
            float t = fb == fa ? 0f : Math.Clamp((f - fa) / (float)(fb - fa), 0f, 1f);
            poses[f] = TPose.Lerp(a, b, t * t * (3f - 2f * t));
        }
        return poses;
    }
}
