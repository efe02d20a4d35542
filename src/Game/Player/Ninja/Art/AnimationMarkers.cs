/// <summary>Marker names used in <see cref="PaintedAnimation.Markers"/>.</summary>
public static class AnimationMarkers
{
    public const string Footstep = "footstep";
    /// <summary>
    /// Needed on each attack animation: NinjaClips.Marked throws when no frame carries it.
    /// </summary>
    public const string Strike = "strike";
    public const string Throw = "throw";
    public const string Jump = "jump";
    public const string Finish = "finish";
}
