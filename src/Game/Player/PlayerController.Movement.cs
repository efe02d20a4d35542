/*
 * Decides the player's velocity and state on each physics step, then moves the body by it.
 * Movement reads the mover's contacts, settles ground, wall and fall states, and only then takes a
 * jump request. ApplyGravity follows, turning the velocity into a displacement for the mover. The
 * two share velocity and canMove, and clearing canMove holds the body still.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

public partial class PlayerController
{
    private const float AirControl = 0.5f;
    // Falling faster than this (units per second) enters the fall state.
    private const float FallStartSpeed = -0.2f;

    /// <summary>The physics step's state rules, in the order they must run: the ledge detector sees last step's velocity.</summary>
    public void Movement()
    {
        isHittingGround = Mover.collisionInfo.isHittingGround;
        isHittingCeiling = Mover.collisionInfo.isHittingCeiling;
        // Needs isHittingGround already refreshed, and must precede CheckLedges: touching a wall
        // in the air ends the wall push, which would otherwise block ledge detection.
        isHittingWall = IsHittingWall();
        CheckLedges();
        Anim.HitFloor(isHittingGround);

        velocity.X = horDirection * horizontalSpeed * (isHittingGround ? 1f : AirControl);

        if (isHittingCeiling)
        {
            isHittingCeiling = false;
            StopWallJump();
            velocity.Y = 0f;
        }

        // Must precede the jump request, because landing zeroes velocity.Y and jumpCount and would
        // wipe out a jump just taken.
        UpdateVerticalState();

        if (velocity.Y < FallStartSpeed && !isFalling && !isHittingGround && !isHittingWall)
        {
            isJumping = false;
            Anim.Jump(false, jumpCount);
            isFalling = true;
            Anim.StickToWall(false);
            Anim.Fall(true);
        }

        if (isHittingGround)
        {
            isCrouching = verDirection <= CrouchThreshold;
            Anim.Crouch(isCrouching);
        }

        if (_handleJump && !isCrouching) TakeJumpRequest();
        // Dropped even when refused, so a request made while crouching does not fire on standing
        // up.
        _handleJump = false;

        if (isWallJumping)
        {
            // Holds the body on the wall through the wind-up, until StartWallJump sets canMove
            // again and launches it.
            canMove = false;
            StopWallJump();
            Anim.WallJump();
            isWallJumping = false;
        }

        if (canMove) Anim.Move(horDirection);
    }

    private void UpdateVerticalState()
    {
        if (isHittingGround)
        {
            velocity.Y = 0f;
            isJumping = isFalling = isWallJumping = false;
            Anim.Fall(false);
            Anim.Jump(false, 0);
            Anim.StickToWall(false);
            _wallJumpTime = 0f;
            jumpCount = 0;
        }
        else if (isHittingWall)
        {
            if (velocity.Y < 0f && !IsDead)
            {
                Anim.StickToWall(true);
                // The limit is negative, so Max caps the slide: with -4, a fall of -9 becomes -4
                // while -2 stays.
                velocity.Y = MathF.Max(velocity.Y, wallSlideSpeedMax);
            }
        }
        else if (velocity.Y < 0f)
        {
            Anim.StickToWall(false);
            Anim.Fall(true);
        }
    }

    // As of the last step: whether a jump request would be carried out, so a press waits in the buffer until it would.
    private bool CanTakeJump => CanJump || CanWallJump;
    /// <summary>
    /// Walking off an edge leaves jumpCount at 0, so a jump is still available in the air.
    /// </summary>
    private bool CanJump => jumpCount < jumpLimit && !isHittingWall;
    private bool CanWallJump => isHittingWall && !canClimbLedge;

    private void TakeJumpRequest()
    {
        if (CanJump)
        {
            velocity.Y = verticalSpeed;
            jumpCount++;
            isJumping = true;
            isFalling = false;
            Anim.Fall(false);
            Anim.Jump(true, jumpCount);
        }
        else if (CanWallJump)
        {
            // A wall jump never counts against the jump limit.
            Anim.StickToWall(false);
            isWallJumping = true;
            isJumping = true;
            isFalling = false;
            Anim.Fall(false);
        }
    }

    public void ApplyGravity()
    {
        float step = GameTime.DeltaTime;
        gravityModifier = velocity.Y < 0f ? fallGravityModifier : jumpGravityModifier;
        velocity += Physics2D.Gravity * gravityModifier * step;
        // Comes after gravity, so no fall speed builds up while the body is held.
        if (!canMove) velocity = Vector2.Zero;
        deltaMovement = velocity * step;
        Mover.Move(deltaMovement, false);
    }

    public void FlipSprite(float horizontalDirection)
    {
        // Zero keeps the last facing, so spriteScale stays usable as a direction when standing
        // still.
        if (horizontalDirection != 0f) spriteScale = horizontalDirection < 0f ? -1f : 1f;
        if (playerSprite is not null) playerSprite.Transform.LocalScale = new Vector3(spriteScale, 1f, 1f);
    }
}
