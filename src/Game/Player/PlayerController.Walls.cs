using System.Collections;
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
        StopWallJumpRoutine();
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
        var force = new Vector2(WallPushShare * horizontalSpeed * wallDirection.X, WallPushLift);
        wallJumpCo = StartRoutine(ApplyForce(force, wallJumpDuration));
    }

    /// <summary>The push away from the wall, on top of the regular movement of each physics step.</summary>
    public IEnumerator ApplyForce(Vector2 force, float duration)
    {
        _wallJumpTime = 0f;
        wallJumpContinue = true;
        while (_wallJumpTime < duration)
        {
            Mover.Move(force * GameTime.DeltaTime, false);
            FlipSprite(force.X);
            yield return Wait.ForPhysicsStep;
            _wallJumpTime += GameTime.DeltaTime;
        }
        wallJumpContinue = false;
    }

    public void StopWallJumpRoutine()
    {
        StopRoutine(wallJumpCo);
        wallJumpCo = null;
        wallJumpContinue = false;
    }

    private void SpawnWallJumpEffect()
    {
        if (wallJumpFX is null || PoolManager.Instance is not { } pool) return;
        var at = new Vector3(Mover.wallHit.Point, 0f);
        PoolObject dust = pool.UseObject(wallJumpFX, at, Quaternion.Identity, true);
        // Turn the puff so its up points away from the wall.
        dust.Transform.RotationZ = MathF.Atan2(wallDirection.Y, wallDirection.X) * Angles.RadToDeg - 90f;
    }
}
