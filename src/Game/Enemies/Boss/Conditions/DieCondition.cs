using Kolvane.Interfaces;

/// <summary>Always holds: a transition with only this condition fires at its first look.</summary>
[Serializable]
public sealed class DieCondition : ICondition
{
    public bool IsMet() => true;
}
