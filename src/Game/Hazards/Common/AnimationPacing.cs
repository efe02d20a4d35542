using System.Collections;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>
/// Paces a trap's looping animation as its level asks: it holds still for <see cref="startDelay"/> seconds, so
/// neighbouring blades swing out of step, then plays one cycle every <see cref="period"/> seconds, however long
/// the painted cycle is. Both count game time.
/// </summary>
public class AnimationPacing : Component
{
    public float authoredPeriod = 1f;
    public float period = 1f;
    public float startDelay;

    private Animator? animator;

    /// <summary>Paces the animator on the object: a painted cycle of <paramref name="authored"/> seconds played once per <paramref name="cycle"/>.</summary>
    public static AnimationPacing AddTo(SceneObject obj, float authored, float cycle, float delay)
    {
        var pacing = obj.AddComponent<AnimationPacing>();
        pacing.authoredPeriod = authored;
        pacing.period = cycle;
        pacing.startDelay = delay;
        return pacing;
    }

    /// <summary>A level's own pace, where it gives one.</summary>
    public void Override(float? cyclePeriod, float? delay)
    {
        if (cyclePeriod is { } p) period = p;
        if (delay is { } d) startDelay = d;
    }

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        if (animator is null) return;
        if (startDelay <= 0f)
        {
            animator.Speed = Speed;
            return;
        }
        animator.Speed = 0f;
        StartRoutine(StartLater());
    }

    private float Speed => period > 0f ? authoredPeriod / period : 1f;

    private IEnumerator StartLater()
    {
        yield return Wait.Seconds(startDelay);
        animator!.Speed = Speed;
    }
}
