using Kolvane.Core;
/// <summary>A level screen with one live instance per screen class, registered while it exists.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    private static readonly SceneSingleton<T> _instance = new();

    /// <summary>The live screen of this class, shown or hidden; never created on demand.</summary>
    public static T? Instance => _instance.Instance;

    /// <summary>Shows this screen through the scene's UI manager; without either, nothing happens.</summary>
    public static void Open()
    {
        if (UIManager.Instance is { } manager && Instance is { } screen) manager.ShowPanel(screen);
    }

    protected override void OnCreate() => _instance.Register((T)this);

    protected override void OnDestroy() => _instance.Unregister((T)this);
}
