using Kolvane.Core;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;

/// <summary>
/// Base of the traps' tuning assets (assets/data/Trap*.json): a value outside its range is logged with the asset
/// and field named and replaced by the default, so a slip in the file never makes a trap misbehave.
/// </summary>
public abstract class HazardTuning : DataAsset
{
    protected float Within(float value, string field, float min, float max, float fallback)
    {
        if (value >= min && value <= max) return value;
        Log.Error($"{Name}: {field} is {value}, outside {min}..{max}; using {fallback}.");
        return fallback;
    }

    // A value a map may set per trap as well: the file is held to the map property's range and falls back to its default.
    protected float Within(float value, string field, LevelProperty<float> mapProperty) =>
        Within(value, field, mapProperty.Min!.Value, mapProperty.Max!.Value, (float)mapProperty.Default!);

    /// <summary>The shared asset of the name, or the built-in defaults when the file is missing or broken (the store has logged why).</summary>
    protected static T Load<T>(SharedAsset<T> asset) where T : HazardTuning, new() => asset.Get() ?? new T();
}
