using Kolvane.Engine.Core;

namespace Moonblade.Content.Levels;

// The HUD is made by the UI manager when the level starts, so the player listener's response to it can only be
// bound then: this sits on the listener, after the level manager in the scene, and adds GameUI.OnPlayerEvent.
public sealed class HudResponseBinding : Component
{
    protected override void OnCreate()
    {
        if (GetComponent<PlayerEventListener>() is { } listener && GameUI.Instance is { } hud)
            listener.eventResponse.Add(hud, nameof(GameUI.OnPlayerEvent));
    }
}
