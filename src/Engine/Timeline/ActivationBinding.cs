/*
 * Switches an object on while any of its track's ranges covers the time and off otherwise, calling
 * SetActive only on a change or a jump.
 */
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Timeline;

internal sealed class ActivationBinding(ActivationTrack track, SceneObject target) : TrackBinding
{
    /// <summary>
    /// Null equals neither state, so the first Apply does not return early.
    /// </summary>
    private bool? applied;

    public override void Apply(double time, bool atEnd, bool jumped)
    {
        bool active = false;
        IReadOnlyList<TimeRange> ranges = track.Ranges;
        for (int i = 0; i < ranges.Count && !active; i++) active = ranges[i].Covers(time, atEnd);
        if (!jumped && applied == active) return;
        applied = active;
        if (!target.IsDestroyed) target.SetActive(active);
    }
}
