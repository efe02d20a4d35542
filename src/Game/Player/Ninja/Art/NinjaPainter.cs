using System.Numerics;

/// <summary>
/// The hero's sprites. Frames are 64 × 64 (<see cref="Standard"/>) with the pivot at the feet centre (32, 61), facing
/// right; attacks use the larger <see cref="Attack"/> frame with the same kind of pivot. The game mirrors
/// frames for left. The standing collision box (0.7 × 1.4 units) is 22 × 45 pixels above the pivot, the crouched box
/// <see cref="CrouchBoxHeight"/> units high.
/// Ledge-climb frames are taller (<see cref="Ledge"/>) and all share one
/// pivot: the feet of the hanging body (the first ledge position). The ledge corner is at
/// <see cref="LedgeCorner"/> pixels from it and the last frame stands at <see cref="LedgeStand"/> (the second ledge
/// position: 0.7 units on, 1.4 up), so the hand-over to idle at the new position does not jump.
/// Wall-slide and wall-jump wind-up frames have the wall on the right (the side the sprite faces): the back leans
/// on it and the ninja looks away, ready to kick off to the left.
/// </summary>
public static class NinjaPainter
{
    public static readonly NinjaFrameLayout Standard = new(64, 64, 32, 61);
    /// <summary>Attacks reach further: a wider, taller frame with the same feet-centre pivot.</summary>
    public static readonly NinjaFrameLayout Attack = new(96, 80, 40, 76);
    public static readonly NinjaFrameLayout Ledge = new(64, 96, 20, 93);
    public const float CrouchBoxWidth = 0.7f, CrouchBoxHeight = 1.1f;
    public static readonly Vector2 LedgeCorner = new(11, -45);
    public static readonly Vector2 LedgeStand = new(22, -45);

    public static ArtSet Paint() => new("ninja", [.. NinjaMovementAnimations.Paint(), .. NinjaCombatAnimations.Paint()]);

    public static PaintedAnimation Animate(string name, IReadOnlyList<NinjaFrame> frames, float fps, bool loop,
        IReadOnlyDictionary<string, int[]>? markers = null, NinjaFrameLayout? layout = null)
    {
        var painted = new PaintedFrame[frames.Count];
        for (int i = 0; i < frames.Count; i++)
            painted[i] = Render(frames[i], layout ?? Standard);
        return new PaintedAnimation(name, painted, fps, loop, markers ?? PaintedAnimation.NoMarkers);
    }

    public static PaintedFrame Render(NinjaFrame frame, NinjaFrameLayout layout)
    {
        var canvas = new PixelCanvas(layout.Width, layout.Height);
        var pivot = new Vector2(layout.PivotX, layout.PivotY);
        var skeleton = NinjaFigurePainter.Paint(canvas, frame.Pose, pivot);
        if (frame.Pose.Grounded)
        {
            // The solved pose lands within a pixel or so; snap the painted soles exactly onto the ground row.
            int snap = layout.PivotY + (int)MathF.Round(frame.Pose.GroundLevel) - 1 - canvas.BottomRow();
            canvas.Shift(0, snap);
            skeleton.Offset(new Vector2(0, snap));
        }
        frame.Smear?.Paint(canvas, skeleton.FrontShoulder + pivot, frame.Pose.FaceLeft);
        frame.Extra?.Invoke(canvas, skeleton, pivot);
        return new PaintedFrame(canvas.Image, layout.PivotX, layout.PivotY);
    }

    /// <summary>A scarf phase that loops cleanly over <paramref name="count"/> frames.</summary>
    public static float Cycle(int frame, int count, float turns = 1f) => frame * MathF.Tau * turns / count;
}

/// <summary>Size of a frame and where its pivot sits, in pixels from the top-left.</summary>
public sealed record NinjaFrameLayout(int Width, int Height, int PivotX, int PivotY);
