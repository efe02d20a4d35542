/*
 * Calls a signal track's operations as playback passes their times; Apply does nothing, since a
 * signal is a moment with no state to restore.
 */
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Timeline;

/// <summary>Calls each signal's operation on every component of the target that has it, as animation events are called.</summary>
internal sealed class SignalBinding(SignalTrack track, TimelinePlayer player, SceneObject target) : TrackBinding
{
    private HashSet<ClipEvent>? warned;

    public override void Apply(double time, bool atEnd, bool jumped) { }

    public override bool Fire(double from, double to, bool atEnd)
    {
        IReadOnlyList<(double Time, ClipEvent Call)> signals = track.Signals;
        int version = player.SeekVersion;
        for (int i = 0; i < signals.Count; i++)
        {
            double t = signals[i].Time;
            // The span includes its start but not its end, except on the last frame: with frames 0
            // to 0.5 and 0.5 to 1, a signal at 0.5 is called once, by the second.
            if (t < from || t > to || (t == to && !atEnd)) continue;
            if (target.IsDestroyed) return true;
            ClipEvent call = signals[i].Call;
            if (!ClipEventDispatch.Fire(call, target) && (warned ??= new HashSet<ClipEvent>()).Add(call))
                player.WarnTrack(track, $"no component of the object has an operation '{call.Method}'");
            // The operation just called may have jumped or stopped the player, making this span
            // out of date.
            if (player.SeekVersion != version) return false;
        }
        return true;
    }
}
