using Kolvane.Core;

/// <summary>The scene's stick, found by the movement controller through <see cref="Instance"/>.</summary>
public class VirtualJoystick : JoystickBase
{
    private static readonly SceneSingleton<VirtualJoystick> _instance = new();

    /// <summary>The active stick of the loaded scene, or null when it has none.</summary>
    public static VirtualJoystick? Instance => _instance.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance.Register(this);
    }

    protected override void OnDestroy() => _instance.Unregister(this);
}
