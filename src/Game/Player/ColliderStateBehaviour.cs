using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>
/// On a state that needs another body box (the crouch): asks the collision mover for it on enter and for the
/// standing box on exit. The mover applies the shape at its next move.
/// </summary>
public sealed class ColliderStateBehaviour : StateHook
{
    public static readonly Vector2 StandingSize = new(0.7f, 1.4f);
    public static readonly Vector2 StandingOffset = new(0f, 0.7f);

    // The mover last looked up, one slot for every instance, per runtime.
    private static readonly RuntimeCache<Controller2D> controller = new();

    public Vector2 offset;
    public Vector2 size;
    public bool ChangeColliderOnExit = true;

    // The slot's first filling allocates, so it is filled while the level loads.
    public override void Prepare(Animator animator) => controller.Value = animator.GetComponentInParent<Controller2D>();

    public override void OnEnter(Animator animator, StateInfo state)
    {
        controller.Value = animator.GetComponentInParent<Controller2D>();
        SetColliderSize(size, offset);
    }

    public override void OnExit(Animator animator, StateInfo state)
    {
        controller.Value = animator.GetComponentInParent<Controller2D>();
        if (ChangeColliderOnExit) SetColliderSize(StandingSize, StandingOffset);
    }

    public static void SetColliderSize(Vector2 size, Vector2 offset)
    {
        try
        {
            Controller2D mover = controller.Value ?? throw new InvalidOperationException("no collision mover was found");
            mover.updatedSize = size;
            mover.updatedOffset = offset;
        }
        catch (Exception)
        {
            Log.Error("Set collider Size Error");
        }
    }
}
