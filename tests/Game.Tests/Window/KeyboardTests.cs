using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>A real key pressed in the real window, through the X server, reaches the engine's input.</summary>
[Collection(OneWindowAtATime.Name)]
public class KeyboardTests
{
    [DisplayFact(needsXdotool: true)]
    public void A_space_key_tapped_quicker_than_a_frame_in_the_open_window_is_seen_as_jump()
    {
        // The ordinary windowed run: it plays until closed, so the test ends it once the key has been seen.
        using GameRun run = GameRun.Start(false, "--scene", "Showcase");
        RealWindow.Focus(run);

        // Down and up at once, both between two polls: the backend keeps the key events, so the tap still counts.
        // Repeated only because the window may take a moment to take the focus.
        var watch = Stopwatch.StartNew();
        while (!run.Output.Contains("Showcase: Jump went down") && watch.Elapsed < TimeSpan.FromSeconds(20) && !RealWindow.HasExited(run))
        {
            RealWindow.Xdotool("key", "space");
            Thread.Sleep(200);
        }

        Assert.Contains("Showcase: Jump went down", run.Output);
        Assert.DoesNotContain("[Error]", run.Output);
    }
}
