using Kolvane.Engine.Core;

namespace Kolvane.Engine.Animation;

/// <summary>
/// Advances every enabled animator once a frame, in scaled time, after the frame hooks and routines.
/// Animators that leave during the walk leave a hole filled afterwards; ones that join wait for the next frame.
/// </summary>
public sealed class AnimationModule : EngineModule
{
    private Animator?[] items = new Animator?[64];
    private int count;
    private int holes;
    private bool walking;

    public int AnimatorCount => count - holes;

    internal void Add(Animator animator)
    {
        int slot = animator.ModuleSlot;
        if (slot >= 0 && slot < count && items[slot] == animator) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = animator;
        animator.ModuleSlot = count;
        count++;
    }

    internal void Remove(Animator animator)
    {
        int slot = animator.ModuleSlot;
        if (slot < 0 || slot >= count || items[slot] != animator) return;
        items[slot] = null;
        animator.ModuleSlot = -1;
        holes++;
        if (!walking) Compact();
    }

    protected internal override void Animate(float scaledDelta)
    {
        walking = true;
        int end = count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                Animator? a = items[i];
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
            walking = false;
            if (holes > 0) Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            Animator? a = items[read];
            if (a is null) continue;
            items[write] = a;
            a.ModuleSlot = write;
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
