using Kolvane.Core;
/// <summary>A level screen with one live instance per screen class, registered while it exists.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    private static readonly RuntimeCache<T> _instance = new();

    /// <summary>The live screen of this class; no search and no creation.</summary>
    public static T? Instance
    {
        get
        {
            T? screen = _instance.Value;
            return screen is null || screen.IsDestroyed ? null : screen;
        }
    }

    /// <summary>Shows this screen through the scene's UI manager; without either, nothing happens.</summary>
    public static void Open()
    {
        if (UIManager.Instance is { } manager && Instance is { } screen) manager.ShowPanel(screen);
    }

    protected override void OnCreate() => _instance.Value = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }
}
