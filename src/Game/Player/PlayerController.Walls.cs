using Kolvane.Core;
using System.Numerics;
using Kolvane.Engine.Core;

public partial class PlayerController
{
    private const float WallPushShare = 0.75f;
    private const float WallPushLift = 0.5f;

    /// <summary>
    /// Whether the body leans on a wall it may slide down and jump off. Any wall touched in the air ends a
    /// running wall-jump push, but only "Ground" walls count.
    /// </summary>
    public bool IsHittingWall()
    {
        var wall = Mover.wallHit;
        if (isHittingGround || !wall.Hit) return false;
        wallDirection = wall.Normal;
        StopWallJump();
        return wall.Collider!.SceneObject.Layer == slidableWallLayerInt;
    }

    /// <summary>
    /// Called when the wall-jump wind-up animation is left: kicks off a wall whose normal is mostly horizontal.
    /// Death also leaves the wind-up; a dead body is not launched.
    /// </summary>
    public void StartWallJump()
    {
        canMove = true;
        if (IsDead) return;
        float side = MathF.Round(wallDirection.X, MidpointRounding.ToEven);
        if (side is not (-1f or 1f)) return;

        velocity.Y = verticalSpeed;
        SpawnWallJumpEffect();
        wallPush = new Vector2(WallPushShare * horizontalSpeed * wallDirection.X, WallPushLift);
        _wallJumpTime = 0f;
        wallJumpContinue = true;
        PushOffWall();
    }

    /// <summary>
    /// The push away from the wall, on top of the regular movement of each physics step, until the push time is
    /// up. A field and a step call rather than a routine: a wall jump is common, and a routine is garbage.
    /// </summary>
    private void ContinueWallPush()
    {
        if (!wallJumpContinue) return;
        _wallJumpTime += GameTime.DeltaTime;
        if (_wallJumpTime < wallJumpDuration) PushOffWall();
        else wallJumpContinue = false;
    }

    private void PushOffWall()
    {
        Mover.Move(wallPush * GameTime.DeltaTime, false);
        FlipSprite(wallPush.X);
    }

    public void StopWallJump() => wallJumpContinue = false;

    private void SpawnWallJumpEffect()
    {
        if (wallJumpFX is null || PoolManager.Instance is not { } pool) return;
        var at = new Vector3(Mover.wallHit.Point, 0f);
        PoolObject dust = pool.UseObject(wallJumpFX, at, Quaternion.Identity, true);
        // Turn the puff so its up points away from the wall.
        dust.Transform.RotationZ = MathF.Atan2(wallDirection.Y, wallDirection.X) * Angles.RadToDeg - 90f;
    }
}
