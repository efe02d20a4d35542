namespace Kolvane.Interfaces;

/// <summary>One question a transition asks; it fires when all of its conditions hold.</summary>
public interface ICondition
{
    bool IsMet();
}
