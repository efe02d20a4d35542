/// <summary>Angles of a two-segment limb in degrees: 0 points straight down, +90 points forward, 180 up.</summary>
public readonly record struct Limb(float Upper, float Lower)
{
    public static Limb Lerp(Limb a, Limb b, float t) => new(a.Upper + (b.Upper - a.Upper) * t, a.Lower + (b.Lower - a.Lower) * t);
}
