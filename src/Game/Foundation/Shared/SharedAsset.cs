using Kolvane.Engine.Core;

namespace Kolvane.Core;

/// <summary>A data asset shared by the whole run, loaded by resource name on first use and again after it was destroyed.</summary>
public sealed class SharedAsset<T>(string resourceName) where T : DataAsset
{
    private readonly RuntimeCache<T> cache = new();

    public string ResourceName { get; } = resourceName;

    /// <summary>The shared asset, or null when the resource is missing (the store has logged it).</summary>
    public T? Get()
    {
        T? asset = cache.Value;
        if (asset is null || asset.IsDestroyed)
        {
            asset = Assets.Load<T>(ResourceName);
            cache.Value = asset;
        }
        return asset;
    }
}
