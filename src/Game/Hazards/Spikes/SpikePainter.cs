/*
 * Draws the spike's pixel art as three animations: the resting still, the rise and the sink. Paint
 * lists them and Frame draws every picture from a step into Heights, so the animations share
 * identical poses where they meet.
 */
using System.Numerics;
using Kolvane.Engine.Rendering;

/// <summary>
/// A floor plate with three iron spikes in it: flush (only the holes show), shooting up in two frames to their
/// full height with a glint on the points, and sinking back.
/// </summary>
public static class SpikePainter
{
    public const string Down = "spike_down", Rise = "spike_rise", Sink = "spike_sink";
    public const int Size = 32, PlateHeight = 5;
    /// <summary>
    /// Spike height in pixels for each step. The floor line is row 27, so the full 25 puts the tip
    /// at row 2, still inside the 32-pixel canvas.
    /// </summary>
    private static readonly int[] Heights = [0, 9, 18, 25];

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return PaintedAnimation.Still(Down, Frame(0, glint: false));
        // The last two frames have the same height, so the glint is a single flash and the rise
        // ends on a plain raised spike.
        yield return new PaintedAnimation(Rise, [Frame(1, false), Frame(2, false), Frame(3, true), Frame(3, false)], 20f, false);
        // Starts at step 2 because the rise ended at step 3, and ends on the same picture as Down.
        yield return new PaintedAnimation(Sink, [Frame(2, false), Frame(1, false), Frame(0, false)], 12f, false);
    }

    private static PaintedFrame Frame(int step, bool glint)
    {
        var c = new PixelCanvas(Size, Size);
        var iron = ArtPalette.Iron;
        int height = Heights[step];
        int floor = Size - PlateHeight;
        // One buffer, allocated outside the loop and refilled for each of the three spikes.
        Span<Vector2> spike = stackalloc Vector2[3];
        foreach (int x in (ReadOnlySpan<int>)[6, 16, 26])
        {
            if (height > 0)
            {
                spike[0] = new Vector2(x - 4.5f, floor);
                spike[1] = new Vector2(x + 3.5f, floor);
                spike[2] = new Vector2(x - 0.5f, floor - height);
                c.FillPolygon(spike, iron[3]);
                c.Line(new Vector2(x - 0.5f, floor - height + 1), new Vector2(x + 2.5f, floor - 1), iron[1]);
                c.Line(new Vector2(x - 1.5f, floor - height + 3), new Vector2(x - 3.5f, floor - 1), iron[4]);
                c.Plot(x - 1, floor - height, glint ? ArtPalette.White : ArtPalette.Blade[2]);
                if (glint) c.Plot(x - 1, floor - height + 1, ArtPalette.Blade[3]);
            }
            // Drawn after the spike to cover its base. The hole fills rows 27 and 28, but the
            // plate painted next starts at row 28, so one row stays visible.
            c.FillRect(x - 3, floor, 5, 2, ArtPalette.Outline);
        }
        // The plate, set into the floor.
        c.FillRect(0, floor + 1, Size, PlateHeight - 1, iron[2]);
        c.HLine(0, Size - 1, floor + 1, iron[3]);
        c.HLine(0, Size - 1, Size - 1, iron[1]);
        foreach (int x in (ReadOnlySpan<int>)[1, 11, 21, 30]) c.Plot(x, floor + 3, iron[4]);
        c.Outline(ArtPalette.Outline);
        return new PaintedFrame(c.Image, Size / 2, Size);
    }
}
