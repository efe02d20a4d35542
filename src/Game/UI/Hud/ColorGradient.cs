using Kolvane.Engine.Core;

/// <summary>Colours at points from 0 to 1, blended linearly between; before the first and after the last the end colour holds.</summary>
public sealed class ColorGradient
{
    private readonly (float At, Color Color)[] keys;

    public ColorGradient(params (float At, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.At)];
    }

    public Color Evaluate(float t)
    {
        if (t <= keys[0].At) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].At) continue;
            (float at0, Color c0) = keys[i - 1];
            (float at1, Color c1) = keys[i];
            return Color.Lerp(c0, c1, (t - at0) / (at1 - at0));
        }
        return keys[^1].Color;
    }
}
