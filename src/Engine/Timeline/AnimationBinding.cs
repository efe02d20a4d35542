using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Timeline;

/// <summary>
/// Plays each range's state on the animator as the range begins. Landing inside a range by a seek plays its state
/// from the state's own start: the animator has no way to start a state part-way, and a story's loops do not show it.
/// </summary>
internal sealed class AnimationBinding : TrackBinding
{
    private readonly AnimationTrack track;
    private readonly Animator animator;
    private int playing = -1;

    private AnimationBinding(AnimationTrack track, Animator animator)
    {
        this.track = track;
        this.animator = animator;
    }

    public static AnimationBinding? Make(AnimationTrack track, TimelinePlayer player, SceneObject target)
    {
        if (target.GetComponent<Animator>() is { } animator) return new AnimationBinding(track, animator);
        player.WarnTrack(track, "the object has no animator; the track is left out");
        return null;
    }

    public override void Apply(double time, bool atEnd, bool jumped)
    {
        int now = -1;
        IReadOnlyList<StateRange> clips = track.Clips;
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Range.Covers(time, atEnd)) now = i;
        if (now == playing && !jumped) return;
        playing = now;
        if (now >= 0 && animator.IsAlive() && animator.IsActiveAndEnabled) animator.Play(clips[now].State);
    }
}
