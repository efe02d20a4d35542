namespace Kolvane.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, how fast, where it may go next and the hooks it carries.</summary>
public sealed class ControllerState
{
    private readonly AnimationController controller;
    private readonly List<AnimationTransition> transitions = new();
    private readonly List<StateHook> hooks = new();
    private float speed = 1f;

    internal ControllerState(AnimationController controller, string name, AnimationClip clip)
    {
        this.controller = controller;
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public IReadOnlyList<AnimationTransition> Transitions => transitions;
    public IReadOnlyList<StateHook> StateHooks => hooks;

    public float Speed
    {
        get => speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"State speed {value} must be 0 or more.");
            speed = value;
        }
    }

    /// <summary>A Float parameter that multiplies <see cref="Speed"/>; -1 when there is none.</summary>
    internal int SpeedParameter { get; private set; } = -1;

    public ControllerState WithSpeed(float value)
    {
        Speed = value;
        return this;
    }

    /// <summary>Scales the playback speed by a Float parameter (the player's run cycle follows its run speed).</summary>
    public ControllerState WithSpeedParameter(string parameter)
    {
        (int index, ParameterKind kind) = controller.RequireParameter(parameter);
        if (kind != ParameterKind.Float) throw new ArgumentException($"Speed parameter '{parameter}' is {kind}; it must be a Float.");
        SpeedParameter = index;
        return this;
    }

    public ControllerState AddHook(StateHook hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        hooks.Add(hook);
        return this;
    }

    /// <summary>Transitions are tried in the order they were added; the first that can fire wins.</summary>
    public AnimationTransition TransitionTo(ControllerState target)
    {
        controller.RequireOwn(target);
        var t = new AnimationTransition(controller, this, target);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => $"State({Name})";
}
