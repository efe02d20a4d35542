/// <summary>Holds while the player is inside an activation area (or, with checkIfInside off, while outside every one).</summary>
[Serializable]
public sealed class InSideAreaTransitionCondition : StateTransitionCondition
{
    public bool checkIfInside = true;

    public override bool IsMet() => ActiveArea.InArea == checkIfInside;
}
