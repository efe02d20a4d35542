using Kolvane.Engine.Core;

/// <summary>Layer masks written as layer names in the enemies' data assets.</summary>
public static class EnemyMasks
{
    /// <summary>The mask of the named layers; a name no layer has is logged against the asset and left out.</summary>
    public static LayerMask From(IEnumerable<string> layerNames, string asset)
    {
        var mask = LayerMask.None;
        foreach (string name in layerNames)
        {
            int layer = Layers.IndexOf(name);
            if (layer >= 0) mask = mask.With(layer);
            else Log.Error($"Data asset '{asset}': there is no layer '{name}'; it is left out of the mask.");
        }
        return mask;
    }
}
