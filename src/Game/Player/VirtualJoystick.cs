using Kolvane.Engine.Core;

/// <summary>The scene's stick, found by the movement controller through <see cref="Instance"/>.</summary>
public class VirtualJoystick : JoystickBase
{
    // One per thread, like the engine runtime, so tests running side by side each see their own scene's stick.
    [ThreadStatic] private static VirtualJoystick? _instance;

    /// <summary>The active stick of the loaded scene, or null when it has none.</summary>
    public static VirtualJoystick? Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = SceneSearch.FindFirst<VirtualJoystick>();
            return _instance;
        }
    }
}
