using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

/// <summary>
/// Advances every enabled animator once a frame, in scaled time, after the frame hooks and routines.
/// Animators that leave during the walk leave a hole filled afterwards; ones that join wait for the next frame.
/// </summary>
public sealed class AnimationModule : EngineModule
{
    private readonly WalkList<Animator> animators = new();

    public int AnimatorCount => animators.Count;

    // Animators attached to objects, active or not: the list keeps room for all, so a pooled copy's first use never grows it.
    private int attached;

    internal void Reserve(int change)
    {
        attached = Math.Max(0, attached + change);
        animators.Reserve(attached);
    }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    protected internal override void Animate(float scaledDelta)
    {
        int end = animators.BeginWalk();
        try
        {
            for (int i = 0; i < end; i++)
            {
                Animator? a = animators[i];
                if (a is null) continue;
                try
                {
                    a.Advance(scaledDelta);
                }
                catch (Exception ex)
                {
                    Hooks.ReportError(ex, a, "Animator update");
                }
            }
        }
        finally
        {
            animators.EndWalk();
        }
    }
}
