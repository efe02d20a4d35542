using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Rendering;

/// <summary>A square that turns from red to green once "Jump" has gone down, and says so in the log: proof that keys reach the engine.</summary>
internal sealed class ShowcaseInputProbe : Component
{
    public static readonly Color Waiting = new(1f, 0f, 0f);
    public static readonly Color Seen = new(0f, 1f, 0f);

    public ScreenImage? Square;
    private ButtonInput? jump;
    private bool seen;

    protected override void OnStart() => jump = GameInput.Button(GameBindings.Jump);

    protected override void OnFrame()
    {
        if (seen || !jump!.WentDown) return;
        seen = true;
        if (Square is not null) Square.Color = Seen;
        Log.Info($"Showcase: Jump went down at frame {GameTime.FrameCount}.");
    }
}
