using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>Plays the click of a screen button through the UI manager, so the sound outlives the screen it closes.</summary>
public class ButtonClickSound : Component
{
    private Action? play;

    protected override void OnCreate() => GetComponent<UIButton>()!.OnClick += play ??= Play;

    private static void Play() => UIManager.Instance?.PlaySound(ScreenSounds.UiClick.Clip);
}
