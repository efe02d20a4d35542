using System.Numerics;
using Xunit.Abstractions;

namespace Game.Tests.Player;

/// <summary>
/// The ninja's real jump, measured on open ground: the levels are built for its height and reach, and the feel
/// for its timing. A retune that makes the arc floaty again, or too low or short for the maps, fails here.
/// </summary>
public class PlayerJumpArcTests(ITestOutputHelper output)
{
    private static readonly string[] Field =
    [
        .. Enumerable.Repeat(new string('.', 60), 12),
        new string('#', 60),
        new string('#', 60),
    ];

    private const float FloorY = 2f;

    [Fact]
    public void A_standing_jump_peaks_quickly_and_clears_three_tiles()
    {
        Arc arc = Measure(run: false, airJump: false);

        Assert.InRange(arc.TimeToPeak, 0.4f, 0.6f);
        Assert.InRange(arc.PeakHeight, 3.1f, 3.6f);
        Assert.InRange(arc.Airtime, 0.8f, 1.15f);
    }

    [Fact]
    public void A_running_jump_spans_a_four_tile_gap_and_the_air_jump_reaches_the_ledges_the_maps_ask_for()
    {
        Arc single = Measure(run: true, airJump: false);
        Arc twice = Measure(run: true, airJump: true);

        // Clearing a gap of four takes the gap less the body's width (0.7) of travel; leave a tile of margin.
        Assert.True(single.Reach >= 4.3f, $"a running jump travels only {single.Reach:0.00}");
        Assert.True(twice.PeakHeight >= 6f, $"the air jump tops out at {twice.PeakHeight:0.00}, the maps ask for 5 and margin");
        Assert.InRange(twice.Airtime, 1.2f, 1.8f);
    }

    private Arc Measure(bool run, bool airJump)
    {
        using var s = new PlayerScenario(Field, new Vector2(5f, FloorY));
        s.Settle();
        if (run)
        {
            s.Hold(1f);
            s.Seconds(0.3f);
        }
        float startX = s.Feet.X, peak = 0f;
        int frames = 0, peakFrame = 0;
        s.Runtime.Input.SetScriptedButton("Jump", true);
        bool airJumped = false;
        do
        {
            s.Tick();
            frames++;
            if (frames == 2) s.Runtime.Input.SetScriptedButton("Jump", false);
            if (airJump && !airJumped && frames > 2 && s.Controller.velocity.Y <= 0f)
            {
                airJumped = true;
                s.Runtime.Input.SetScriptedButton("Jump", true);
            }
            else if (airJumped) s.Runtime.Input.SetScriptedButton("Jump", false);
            float height = s.Feet.Y - FloorY;
            if (height > peak)
            {
                peak = height;
                peakFrame = frames;
            }
        } while (!s.Controller.isHittingGround || frames < 3);
        var arc = new Arc(peakFrame * PlayerScenario.Frame, frames * PlayerScenario.Frame, peak, s.Feet.X - startX);
        output.WriteLine($"run {run}, air jump {airJump}: {arc}");
        return arc;
    }

    private sealed record Arc(float TimeToPeak, float Airtime, float PeakHeight, float Reach);
}
