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

    internal void Count(Animator animator)
    {
        if (animator.CountedBy == this) return;
        animator.CountedBy = this;
        animators.Reserve(++attached);
    }

    internal void Uncount(Animator animator)
    {
        if (animator.CountedBy != this) return;
        animator.CountedBy = null;
        attached--;
    }

    internal void Add(Animator animator)
    {
        Count(animator); // one attached while no runtime was current is counted when first enabled
        animators.Add(animator);
    }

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
