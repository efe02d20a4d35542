/*
 * Counts out the boss's death: Enter resets the timer and flag, and Update adds frame time and
 * returns its own type without consulting the transitions, so it never asks to leave.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.FSM;
using Moonblade.Enemies.Ending;

/// <summary>The boss's end: a death effect where it stands, and three seconds later, once, the "Ending" scene.</summary>
[Serializable]
public sealed class DieState : State
{
    public const float EndingDelay = 3f;

    public float timeCounter;
    public bool isComplete;

    public override void Initialize(SceneObject go)
    {
        base.Initialize(go);
        stateType = StateType.Die;
    }

    public override void PreparePools() => PoolManager.Prepare(enemy?.health?.deathEffect);

    public override void Enter()
    {
        timeCounter = 0f;
        PoolEnemy body = Body;
        if (body.health?.deathEffect is { } effect && PoolManager.Instance is { } pool)
            pool.UseObject(effect, body.Transform.Position, Quaternion.Identity, true);
        body.animator?.SetBool(BossAnimParams.IsDead, true);
        isComplete = false;
        // Begun on entry, so the preparation can use the delay before Update loads the scene.
        EndingScene.PrepareAhead();
    }

    public override StateType Update()
    {
        timeCounter += GameTime.DeltaTime;
        // The counter stays past the delay, so the flag is what stops later frames loading again;
        // at 0.02 s a frame the load falls near update 150.
        if (timeCounter >= EndingDelay && !isComplete)
        {
            isComplete = true;
            SceneLoader.Load(EndingScene.Name);
        }
        return stateType;
    }

    public override void Exit() => Body.animator?.SetBool(BossAnimParams.Die, false);
}
