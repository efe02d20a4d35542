using Kolvane.Engine.Core;

/// <summary>A short run of colours from dark to light; painters shade by stepping along it.</summary>
public sealed class ColorRamp
{
    private readonly Color32[] steps;

    public ColorRamp(params string[] hexes)
    {
        if (hexes.Length == 0) throw new ArgumentException("A colour ramp needs at least one colour.");
        steps = Array.ConvertAll(hexes, Color32.FromHex);
    }

    public int Count => steps.Length;

    public Color32 this[int index] => steps[Math.Clamp(index, 0, steps.Length - 1)];

    /// <summary>The nearest step for t in 0..1.</summary>
    public Color32 At(float t) => this[(int)MathF.Round(Math.Clamp(t, 0f, 1f) * (steps.Length - 1))];

    /// <summary>Ordered dithering between the two steps around t, so gradients need no in-between colours.</summary>
    public Color32 Dithered(float t, int x, int y)
    {
        float pos = Math.Clamp(t, 0f, 1f) * (steps.Length - 1);
        int low = (int)MathF.Floor(pos);
        float frac = pos - low;
        return Dither.Pick(frac, x, y) ? this[low + 1] : this[low];
    }

    public int IndexOf(Color32 c) => Array.IndexOf(steps, c);

    /// <summary>The colour moved by <paramref name="delta"/> steps if it belongs to this ramp, else unchanged.</summary>
    public Color32 Shift(Color32 c, int delta)
    {
        int i = IndexOf(c);
        return i < 0 ? c : this[i + delta];
    }
}
