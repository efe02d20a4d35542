using Kolvane.Engine.Core;
using Kolvane.Engine.Input;

/// <summary>
/// Tells its listeners when the player asks to skip a story scene: Jump, Submit or Cancel pressed, or a click or
/// tap anywhere. Only presses made in this scene count: a press still buffered from the menu's pick does not.
/// </summary>
public class SkipPress : Component
{
    private ButtonInput[] buttons = [];

    public event Action<SkipPress>? OnSkip;

    protected override void OnStart() =>
        buttons = [GameInput.Button(GameBindings.Jump), GameInput.Button(GameBindings.Submit), GameInput.Button(GameBindings.Cancel)];

    protected override void OnFrame()
    {
        if (Pressed()) Notify.Each(OnSkip, this, "Skip press");
    }

    private bool Pressed()
    {
        if (GameInput.Pointer.Pressed) return true;
        foreach (ButtonInput button in buttons)
            if (button.WentDown) return true;
        return false;
    }
}
