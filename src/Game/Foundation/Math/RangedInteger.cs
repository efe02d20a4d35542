using System.Globalization;
using Kolvane.Engine.Core;

/// <summary>An inclusive integer range; every damage roll and drop count is one draw from it.</summary>
[Serializable]
public struct RangedInteger
{
    public int min;
    public int max;

    public RangedInteger(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public readonly int RandomValue() => Rng.Range(min, max + 1);

    public override readonly string ToString() =>
        min.ToString(CultureInfo.InvariantCulture) + " - " + max.ToString(CultureInfo.InvariantCulture);
}
