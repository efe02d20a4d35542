using Kolvane.Interfaces;

/// <summary>Base of the conditions that read the enemy whose machine asks them.</summary>
[Serializable]
public abstract class StateTransitionCondition : ICondition
{
    public abstract bool IsMet();

    /// <summary>Called when the owning machine starts up: a condition left without its enemy measures that one.</summary>
    public virtual void BindOwner(PoolEnemy owner) { }
}
