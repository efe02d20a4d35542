namespace Kolvane.Engine.Timeline;

/// <summary>A track bound to the objects of one player's scene, with what it last applied so it writes only changes.</summary>
internal abstract class TrackBinding
{
    /// <summary>
    /// Brings the target to its state at the time. <paramref name="jumped"/> after a start or a seek: nothing of
    /// the last call carries over, and every track writes its state again.
    /// </summary>
    public abstract void Apply(double time, bool atEnd, bool jumped);

    /// <summary>Calls what falls in [from, to) (up to and with <paramref name="to"/> at the end); false when a call seeked or stopped the player.</summary>
    public virtual bool Fire(double from, double to, bool atEnd) => true;

    /// <summary>The player stopped: let go of anything still running, such as a sound.</summary>
    public virtual void Release() { }
}
