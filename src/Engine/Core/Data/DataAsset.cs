namespace Kolvane.Engine.Core;

/// <summary>
/// A named record of tuning or progress, loaded from assets/data/NAME.json by its fields (private ones
/// included) and shared by everything that loads the same name.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; internal set; } = "";
    public bool IsDestroyed { get; private set; }

    /// <summary>Called once after the fields were read, to check or derive values.</summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>Drops the asset from use; cached look-ups that hold it must load it again.</summary>
    public void MarkDestroyed() => IsDestroyed = true;
}
