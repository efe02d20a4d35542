using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>On the wall-jump wind-up state: leaving it, however early, starts the push off the wall.</summary>
public sealed class JumpFromWallBehaviour : StateHook
{
    // One slot for every instance, per runtime.
    private static readonly RuntimeCache<PlayerController> pCont = new();

    // The slot's first filling allocates, so it is filled while the level loads.
    public override void Prepare(Animator animator) => PlayerHookLookup.Prepare(pCont, animator);

    public override void OnEnter(Animator animator, StateInfo state)
    {
        try
        {
            PlayerHookLookup.Fill(pCont, animator);
        }
        catch (Exception ex)
        {
            Log.Error($"JumpFromWall {nameof(StateHook)} Error {ex.Message}");
        }
    }

    public override void OnExit(Animator animator, StateInfo state)
    {
        animator.ResetTrigger(PlayerAnimParams.JumpFromWall);
        PlayerHookLookup.Fill(pCont, animator).StartWallJump();
    }
}
