using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;

/// <summary>On the air states: leaving one with the feet on the floor is a landing, heard through the ninja's event handler.</summary>
public sealed class LandingSoundBehaviour(AudioClip landSound) : StateHook
{
    public override void OnExit(Animator animator, StateInfo state)
    {
        if (animator.GetBool(PlayerAnimParams.HitFloor)) animator.SceneObject.GetComponent<PlayerAnimEventHandler>()?.PlaySound(landSound);
    }
}
