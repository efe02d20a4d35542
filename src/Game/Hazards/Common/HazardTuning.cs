using Kolvane.Core;
using Moonblade.Content.Levels;

/// <summary>Base of the traps' tuning assets (assets/data/Trap*.json), each value held to its range.</summary>
public abstract class HazardTuning : TuningAsset
{
    // A value a map may set per trap as well: the file is held to the map property's range and falls back to its default.
    protected float Within(float value, string field, LevelProperty<float> mapProperty) =>
        Within(value, field, mapProperty.Min!.Value, mapProperty.Max!.Value, (float)mapProperty.Default!);

    /// <summary>The shared asset of the name, or the built-in defaults when the file is missing or broken (the store has logged why).</summary>
    protected static T Load<T>(SharedAsset<T> asset) where T : HazardTuning, new() => asset.Get() ?? new T();
}
