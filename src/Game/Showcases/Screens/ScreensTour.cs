using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Events;

/// <summary>
/// With nobody at the keys, the preview shows its screens by itself in turn, a few seconds each: the HUD, level
/// complete, game over and pause. The first key or pointer press hands the preview over to the player.
/// </summary>
public class ScreensTour : Component
{
    public const float SecondsPerScreen = 4f;

    /// <summary>The announcement that opens each stop; null is the HUD.</summary>
    private static readonly GameManagerEventType?[] Stops =
        [null, GameManagerEventType.LevelComplete, GameManagerEventType.GameOver, GameManagerEventType.GamePause];

    private static readonly string[] TakeOverButtons =
        [GameBindings.Fire1, GameBindings.Fire2, GameBindings.Jump, GameBindings.Submit, GameBindings.Back, GameBindings.Cancel];

    private readonly List<ButtonInput> takeOver = new();
    private float shownFor;
    private int stop;

    public bool IsTouring { get; private set; } = true;

    protected override void OnCreate()
    {
        foreach (string name in TakeOverButtons) takeOver.Add(GameInput.Button(name));
    }

    protected override void OnFrame()
    {
        if (!IsTouring) return;
        if (PlayerTookOver())
        {
            IsTouring = false;
            return;
        }
        // Screens freeze the game while they show, so the tour keeps real time.
        shownFor += GameTime.UnscaledDeltaTime;
        if (shownFor < SecondsPerScreen) return;
        shownFor = 0f;
        stop = (stop + 1) % Stops.Length;
        if (Stops[stop] is { } announcement) PreviewLevel.Announce(announcement);
        else PreviewLevel.BackToHud();
    }

    private bool PlayerTookOver()
    {
        if (GameInput.Pointer.Pressed) return true;
        foreach (ButtonInput button in takeOver)
            if (button.WentDown) return true;
        return false;
    }
}
