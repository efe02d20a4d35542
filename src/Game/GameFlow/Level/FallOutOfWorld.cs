using System.Collections;
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// Kills the player whose body has left the world: wholly below its lowest tile row, or wholly beside it, where
/// nothing can ever catch it again. The world is the level's bounds together with its ground grids. In a scene
/// with no level manager to respawn the player (the playgrounds), it puts the player back where it started.
/// </summary>
public class FallOutOfWorld : Component
{
    private PlayerController? player;
    private BoxCollider? body;
    private WorldRect? world;
    private Vector3 start;

    protected override void OnStart()
    {
        player = GetComponent<PlayerController>();
        body = GetComponent<BoxCollider>();
        start = Transform.Position;
        world = SceneObject.Scene is { } scene ? LevelBounds.World(scene) : null;
    }

    protected override void OnPhysicsStep()
    {
        if (player is null || player.IsDead || body is null || world is not { } area) return;
        Bounds2D b = body.Bounds;
        bool inside = b.Max.Y >= area.Min.Y && b.Max.X >= area.Min.X && b.Min.X <= area.Max.X;
        if (inside) return;
        player.Die();
        if (GameManager.Instance is null) StartRoutine(RespawnAtStart(player));
    }

    private IEnumerator RespawnAtStart(PlayerController dead)
    {
        yield return Wait.Seconds(GameManager.RespawnDelay);
        dead.ResetPlayer();
        Transform.Position = start;
    }
}
