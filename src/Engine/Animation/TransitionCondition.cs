/*
 * Tests one animator parameter against a fixed rule, reading it by index from values that are all
 * stored as floats.
 */
namespace Kolvane.Engine.Animation;

/// <summary>How a number parameter is compared with a condition's threshold.</summary>
public enum Compare
{
    Greater,
    Less,
    Equal,
    NotEqual,
}

internal enum ConditionTest
{
    IsTrue,
    IsFalse,
    Triggered,
    Greater,
    Less,
    Equal,
    NotEqual,
}

internal readonly record struct TransitionCondition(int Parameter, ConditionTest Test, float Threshold)
{
    public bool Holds(ParameterValues values)
    {
        // Bools and triggers count as set when nonzero. Reading doesn't clear a trigger, so
        // testing a condition has no side effect.
        float v = values.Read(Parameter);
        return Test switch
        {
            ConditionTest.IsTrue or ConditionTest.Triggered => v != 0f,
            ConditionTest.IsFalse => v == 0f,
            ConditionTest.Greater => v > Threshold,
            ConditionTest.Less => v < Threshold,
            ConditionTest.Equal => v == Threshold,
            _ => v != Threshold,
        };
    }
}
