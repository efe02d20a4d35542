/// <summary>
/// What play needs of a painted animation once its frames are packed: how many frames, their pace and the marked
/// frames. The painted pixels themselves live only in the atlas.
/// </summary>
public sealed record AnimationTiming(string Name, int FrameCount, float FramesPerSecond, bool Loop, IReadOnlyDictionary<string, int[]> Markers)
{
    public static AnimationTiming Of(PaintedAnimation a) => new(a.Name, a.Frames.Count, a.FramesPerSecond, a.Loop, a.Markers);

    public int[] FramesMarked(string marker) => Markers.TryGetValue(marker, out var frames) ? frames : [];
}
