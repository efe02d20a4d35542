namespace Kolvane.Engine.Animation;

/// <summary>
/// A switch from one state (or from any state) to another, taken when every condition holds and, if set,
/// once the source state has played the given fraction of its clip. The switch is instant, with no blend.
/// </summary>
public sealed class AnimationTransition
{
    private readonly AnimationController controller;
    private readonly List<TransitionCondition> conditions = new();

    internal AnimationTransition(AnimationController controller, ControllerState? from, ControllerState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public ControllerState? From { get; }
    public ControllerState To { get; }
    public float? ExitTime { get; private set; }
    /// <summary>For transitions from any state: whether they may restart the state already playing.</summary>
    public bool CanRestartTarget { get; private set; }

    /// <summary>A bool parameter is true, or a trigger is set (the trigger is consumed when this fires).</summary>
    public AnimationTransition When(string parameter)
    {
        (int index, ParameterKind kind) = controller.RequireParameter(parameter);
        ConditionTest test = kind switch
        {
            ParameterKind.Bool => ConditionTest.IsTrue,
            ParameterKind.Trigger => ConditionTest.Triggered,
            _ => throw new ArgumentException($"Parameter '{parameter}' is {kind}; a plain condition needs a Bool or a Trigger. Compare numbers with When(name, Compare, value)."),
        };
        conditions.Add(new TransitionCondition(index, test, 0f));
        return this;
    }

    public AnimationTransition WhenNot(string parameter)
    {
        (int index, ParameterKind kind) = controller.RequireParameter(parameter);
        if (kind != ParameterKind.Bool) throw new ArgumentException($"Parameter '{parameter}' is {kind}; WhenNot needs a Bool.");
        conditions.Add(new TransitionCondition(index, ConditionTest.IsFalse, 0f));
        return this;
    }

    public AnimationTransition When(string parameter, Compare compare, float threshold)
    {
        (int index, ParameterKind kind) = controller.RequireParameter(parameter);
        if (kind is not (ParameterKind.Int or ParameterKind.Float))
            throw new ArgumentException($"Parameter '{parameter}' is {kind}; comparisons need an Int or a Float.");
        ConditionTest test = compare switch
        {
            Compare.Greater => ConditionTest.Greater,
            Compare.Less => ConditionTest.Less,
            Compare.Equal => ConditionTest.Equal,
            _ => ConditionTest.NotEqual,
        };
        conditions.Add(new TransitionCondition(index, test, threshold));
        return this;
    }

    /// <summary>Waits until the source state's normalized time reaches the fraction (1 = the clip's end).</summary>
    public AnimationTransition AfterExitTime(float fraction)
    {
        if (!(fraction >= 0f)) throw new ArgumentOutOfRangeException(nameof(fraction), "An exit time is a fraction of 0 or more.");
        ExitTime = fraction;
        return this;
    }

    public AnimationTransition AllowRestart()
    {
        CanRestartTarget = true;
        return this;
    }

    /// <summary>The exit time is compared in the animator's whole ticks, the same count its clip events are fired by.</summary>
    internal bool CanFire(ControllerState current, long stateTicks, long lengthTicks, ParameterValues values)
    {
        if (From is null && To == current && !CanRestartTarget) return false;
        if (ExitTime is float exit && stateTicks < Math.Ceiling(exit * (double)lengthTicks)) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(values)) return false;
        return true;
    }

    internal void ConsumeTriggers(ParameterValues values)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Test == ConditionTest.Triggered) values.Write(conditions[i].Parameter, 0f);
    }
}
