/*
 * Steers the boss anew on each Update: the player's side and distance set his velocity, walk
 * animation and facing, and the transitions are walked last, after the body has been steered.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.FSM;

/// <summary>Walks toward the player along x until within the stop distance, facing the player; gravity keeps working.</summary>
[Serializable]
public sealed class SeekState : State
{
    public float stopDistance = 3f;

    public override void Initialize(SceneObject go)
    {
        base.Initialize(go);
        stateType = StateType.Seek;
    }

    public override void Enter()
    {
        Log.Info("Seek Enter");
        Body.animator?.SetFloat(BossAnimParams.MoveSpeed, Body.moveSpeed);
    }

    public override StateType Update()
    {
        PoolEnemy body = Body;
        if (PlayerLocator.TryGetPosition(out Vector3 player))
        {
            float x = body.Transform.Position.X;
            float side = PlayerLocator.SideOf(player.X, x);
            // With the player at x 2, the boss at 6 and a stop distance of 3, the gap of 4 gives
            // −moveSpeed; at exactly 3 he halts but still turns.
            bool far = MathF.Abs(player.X - x) > stopDistance;
            float speed = far ? body.moveSpeed : 0f;
            BodyMotion.SetHorizontal(body.rigidBody, side * speed);
            body.animator?.SetFloat(BossAnimParams.MoveSpeed, speed);
            if (body.spriteRenderer is { } sprite) sprite.FlipX = side >= 0f;
        }
        else
        {
            // With no player to find, the last frame's velocity would otherwise carry on; the
            // facing is left as it was.
            BodyMotion.SetHorizontal(body.rigidBody, 0f);
            body.animator?.SetFloat(BossAnimParams.MoveSpeed, 0f);
        }
        return ProcessTransitions();
    }

    public override void Exit()
    {
        // Unlike the steering in Update, this zeroes the vertical velocity too.
        BodyMotion.Stop(Body.rigidBody);
        Body.animator?.SetFloat(BossAnimParams.MoveSpeed, 0f);
        Log.Info("Seek Exit");
    }
}
