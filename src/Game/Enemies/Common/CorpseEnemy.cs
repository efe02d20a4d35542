using Kolvane.Engine.Core;

/// <summary>A kind that leaves its body as a corpse: half a second after death its behaviour comes off it.</summary>
public abstract class CorpseEnemy : Enemy
{
    public const float RemovalDelay = 0.5f;

    private float deadFor;

    /// <summary>True while dead (the step does nothing else); counts toward taking this component off.</summary>
    protected bool LyingDead()
    {
        if (!IsDead) return false;
        deadFor += GameTime.DeltaTime;
        if (deadFor >= RemovalDelay) DestroyComponent();
        return true;
    }
}
