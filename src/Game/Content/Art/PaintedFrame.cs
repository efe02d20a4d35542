using Kolvane.Engine.Rendering;

/// <summary>One painted picture and its pivot, in pixels from the image's top-left (characters: the feet centre).</summary>
public sealed record PaintedFrame(PixelImage Image, int PivotX, int PivotY);
