using Kolvane.Engine.Core;

/// <summary>
/// A data asset a designer tunes by hand: a value outside its range is logged with the asset and field named and
/// replaced by its default, so a slip in the file never makes a trap or an enemy misbehave.
/// </summary>
public abstract class TuningAsset : DataAsset
{
    protected float Within(float value, string field, float min, float max, float fallback)
    {
        if (value >= min && value <= max) return value;
        Log.Error($"{Name}: {field} is {value}, outside {min}..{max}; using {fallback}.");
        return fallback;
    }

    protected int Within(int value, string field, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        Log.Error($"{Name}: {field} is {value}, outside {min}..{max}; using {fallback}.");
        return fallback;
    }
}
