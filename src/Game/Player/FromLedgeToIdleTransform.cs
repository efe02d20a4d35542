using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>On the state the ledge climb hands over to: stands the body on top of the ledge.</summary>
public sealed class FromLedgeToIdleTransform : StateHook
{
    // One slot for every instance, per runtime.
    private static readonly RuntimeCache<PlayerController> pCont = new();

    // The slot's first filling allocates, so it is filled while the level loads.
    public override void Prepare(Animator animator) => PlayerHookLookup.Prepare(pCont, animator);

    public override void OnEnter(Animator animator, StateInfo state)
    {
        try
        {
            PlayerController player = PlayerHookLookup.Fill(pCont, animator);
            if (player.canClimbLedge) player.FinishLedgeClimb();
        }
        catch (Exception)
        {
            Log.Error("FromLedgetoIdleTransform Error");
        }
    }
}
