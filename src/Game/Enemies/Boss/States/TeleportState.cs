using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Enums;
using Kolvane.FSM;

/// <summary>
/// Vanishes and appears at another of the teleport points (the provider's, else the authored list), then holds
/// the body there until one of its transitions fires.
/// </summary>
[Serializable]
public sealed class TeleportState : State
{
    public List<Transform> teleportPoints = new();
    public TeleportPositions? teleportPositions;
    public PoolObject? vanishEffect;
    public PoolObject? appearEffect;
    public AudioClip? teleportAudio;

    private static readonly Vector3 ArrivalLift = new(0f, EnemyPlacement.Lift, 0f);

    private Action<AnimationEventType>? listener;

    public override void Initialize(SceneObject go)
    {
        base.Initialize(go);
        stateType = StateType.Teleport;
        listener ??= OnAnimatonEvent; // made once, at start-up, not on the first teleport
    }

    /// <summary>The clip's handler while this state is current; a teleport reacts to none of its events.</summary>
    public void OnAnimatonEvent(AnimationEventType eventType) { }

    public override void PreparePools()
    {
        PoolManager.Prepare(vanishEffect);
        PoolManager.Prepare(appearEffect);
    }

    public override void Enter()
    {
        Body.OnAnimationEvent += listener ??= OnAnimatonEvent;
        Relocate();
    }

    public override StateType Update() => ProcessTransitions();

    public override void Exit()
    {
        BodyMotion.Stop(Body.rigidBody);
        if (listener is not null) Body.OnAnimationEvent -= listener;
    }

    private void Relocate()
    {
        PoolEnemy body = Body;
        Vector3 here = body.Transform.Position;
        IReadOnlyList<Transform> points = teleportPositions is { IsDestroyed: false } provider ? provider.positions : teleportPoints;
        if (TeleportPositions.PickAwayFrom(points, here) is not { } there) return;

        Effect(vanishEffect, here);
        Sounds.PlayAt(teleportAudio, here);
        body.Transform.Position = there + ArrivalLift;
        BodyMotion.Stop(body.rigidBody);
        Effect(appearEffect, there);
        body.animator?.SetTrigger(BossAnimParams.Teleport);
    }

    private static void Effect(PoolObject? effect, Vector3 at)
    {
        if (effect is not null && PoolManager.Instance is { } pool) pool.UseObject(effect, at, Quaternion.Identity, true);
    }
}
