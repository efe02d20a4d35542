/// <summary>
/// A named run of frames. <see cref="Markers"/> names frame indices where an animation clip should place an event
/// (for example "strike", "footstep", "throw"); a name may mark several frames.
/// </summary>
public sealed record PaintedAnimation(
    string Name,
    IReadOnlyList<PaintedFrame> Frames,
    float FramesPerSecond,
    bool Loop,
    IReadOnlyDictionary<string, int[]> Markers)
{
    /// <summary>Borders that stay unscaled when the picture is stretched; null for pictures drawn at their own size.</summary>
    public NineSlice? Slice { get; init; }

    public static readonly IReadOnlyDictionary<string, int[]> NoMarkers = new Dictionary<string, int[]>();

    public PaintedAnimation(string name, IReadOnlyList<PaintedFrame> frames, float framesPerSecond, bool loop)
        : this(name, frames, framesPerSecond, loop, NoMarkers) { }

    public static PaintedAnimation Still(string name, PaintedFrame frame) => new(name, [frame], 0f, false);

    public int[] FramesMarked(string marker) => Markers.TryGetValue(marker, out var frames) ? frames : [];
}
