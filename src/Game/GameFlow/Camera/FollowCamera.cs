using Kolvane.Engine.Core;

/// <summary>Points the camera rig at the spawned player and keeps its view inside the level.</summary>
public class FollowCamera : Component
{
    private CameraRig? virtualCamera;
    private Transform? defaultTarget;

    public Transform? Target => defaultTarget;

    protected override void OnCreate() => virtualCamera = GetComponent<CameraRig>();

    protected override void OnStart()
    {
        if (virtualCamera is null) return;
        if (LevelBounds.Current is { } bounds) virtualCamera.Bounds = bounds.Area;
        if (GameManager.Instance?.player is not { } player) return;
        defaultTarget = player.Transform;
        virtualCamera.Target = defaultTarget;
    }
}
