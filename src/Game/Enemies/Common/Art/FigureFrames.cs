using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>Paints a figure's dress over its posed joints.</summary>
public delegate void FigureDress(PixelCanvas canvas, FigureJoints joints, FigurePose pose);

/// <summary>Size of an enemy frame and where its pivot (the feet centre) sits, in pixels from the top-left.</summary>
public sealed record FrameLayout(int Width, int Height, int PivotX, int PivotY);

/// <summary>
/// Turns posed figures into painted frames in the game's style: the dress painted over the solved joints, the
/// soles snapped onto the ground row, a dark outline around everything, an optional hit flash, and for kinds
/// whose art faces left, the whole frame mirrored.
/// </summary>
public static class FigureFrames
{
    public static readonly Color32 Ink = ArtPalette.Outline;

    public static PaintedAnimation Animate(string name, IReadOnlyList<FigurePose> poses, float fps, bool loop, FigureRig rig,
        FrameLayout layout, FigureDress dress, bool faceLeft, IReadOnlyDictionary<string, int[]>? markers = null,
        Action<PixelCanvas, FigureJoints, int>? extra = null, Color32? halo = null)
    {
        var frames = new PaintedFrame[poses.Count];
        for (int i = 0; i < poses.Count; i++)
        {
            int frame = i;
            frames[i] = Render(poses[i], rig, layout, dress, faceLeft, extra is null ? null : (c, j) => extra(c, j, frame), halo);
        }
        return new PaintedAnimation(name, frames, fps, loop, markers ?? PaintedAnimation.NoMarkers);
    }

    /// <param name="halo">A glow of this colour one pixel outside the outline, for a figure that must stand out of the dark.</param>
    public static PaintedFrame Render(FigurePose pose, FigureRig rig, FrameLayout layout, FigureDress dress, bool faceLeft,
        Action<PixelCanvas, FigureJoints>? extra = null, Color32? halo = null)
    {
        var canvas = new PixelCanvas(layout.Width, layout.Height);
        var pivot = new Vector2(layout.PivotX, layout.PivotY);
        FigureJoints joints = FigureJoints.Solve(pose, rig, pivot);
        dress(canvas, joints, pose);
        if (pose.Grounded)
        {
            int bottom = canvas.BottomRow();
            if (bottom >= 0) canvas.Shift(0, layout.PivotY - 1 - bottom);
        }
        canvas.Outline(Ink);
        if (halo is { } glow) canvas.Outline(glow);
        if (pose.Flash > 0f) canvas.Tint(ArtPalette.White, pose.Flash);
        extra?.Invoke(canvas, joints);
        return faceLeft ? Mirror(canvas.Image, layout) : new PaintedFrame(canvas.Image, layout.PivotX, layout.PivotY);
    }

    /// <summary>A still frame painted freely (a corpse, a pile of bones), outlined like the figures.</summary>
    public static PaintedFrame Freehand(FrameLayout layout, Action<PixelCanvas, Vector2> paint, bool faceLeft)
    {
        var canvas = new PixelCanvas(layout.Width, layout.Height);
        paint(canvas, new Vector2(layout.PivotX, layout.PivotY));
        canvas.Outline(Ink);
        return faceLeft ? Mirror(canvas.Image, layout) : new PaintedFrame(canvas.Image, layout.PivotX, layout.PivotY);
    }

    /// <summary>A part ringed in ink so it reads over whatever it crosses.</summary>
    public static void Part(PixelCanvas c, Vector2 a, Vector2 b, float ra, float rb, Color32 fill)
    {
        c.TaperedCapsule(a, b, ra + 1f, rb + 1f, Ink);
        c.TaperedCapsule(a, b, ra, rb, fill);
    }

    public static void Disc(PixelCanvas c, Vector2 at, float r, Color32 fill)
    {
        c.FillCircle(at.X, at.Y, r + 1f, Ink);
        c.FillCircle(at.X, at.Y, r, fill);
    }

    public static int Px(float v) => (int)MathF.Round(v);

    /// <summary>The frame mirrored left to right about its pivot column, so a pose painted facing right faces left.</summary>
    private static PaintedFrame Mirror(PixelImage image, FrameLayout layout)
    {
        var mirrored = new PixelCanvas(image.Width, image.Height);
        mirrored.Blit(image, 0, 0, flipX: true);
        return new PaintedFrame(mirrored.Image, image.Width - layout.PivotX, layout.PivotY);
    }
}
