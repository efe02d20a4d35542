using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>How the player's state hooks find the controller: searched on the animator's object and its parents only when the slot is empty or stale.</summary>
internal static class PlayerHookLookup
{
    public static PlayerController Fill(RuntimeCache<PlayerController> slot, Animator animator)
    {
        PlayerController? player = slot.Value;
        if (player.IsAlive()) return player!;
        player = animator.GetComponentInParent<PlayerController>()
            ?? throw new InvalidOperationException($"No PlayerController on {animator.SceneObject} or its parents.");
        slot.Value = player;
        return player;
    }

    /// <summary>Fills the slot ahead of the first enter when the animator is the player's; one that is not is left be.</summary>
    public static void Prepare(RuntimeCache<PlayerController> slot, Animator animator)
    {
        if (animator.GetComponentInParent<PlayerController>() is { } player) slot.Value = player;
    }
}
