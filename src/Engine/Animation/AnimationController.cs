namespace Kolvane.Engine.Animation;

/// <summary>
/// The shared description of how a kind of object animates: named parameters, states with their clips,
/// transitions between them and the state it starts in. Animators hold the per-object values.
/// Built once by content code; a mistake in it (an unknown parameter in a condition, a duplicate name) throws at once.
/// </summary>
public sealed class AnimationController
{
    private readonly List<ControllerParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<ControllerState> states = new();
    private readonly List<AnimationTransition> fromAnyState = new();
    private ControllerState? defaultState;

    public AnimationController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<ControllerParameter> Parameters => parameters;
    public IReadOnlyList<ControllerState> States => states;
    /// <summary>Tried before the current state's own transitions.</summary>
    public IReadOnlyList<AnimationTransition> FromAnyStateTransitions => fromAnyState;

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public ControllerState? DefaultState
    {
        get => defaultState;
        set
        {
            if (value is not null) RequireOwn(value);
            defaultState = value;
        }
    }

    public AnimationController AddBool(string name, bool initial = false) => AddParameter(name, ParameterKind.Bool, initial ? 1f : 0f);
    public AnimationController AddInt(string name, int initial = 0) => AddParameter(name, ParameterKind.Int, initial);
    public AnimationController AddFloat(string name, float initial = 0f) => AddParameter(name, ParameterKind.Float, initial);
    public AnimationController AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0f);

    public ControllerState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        var state = new ControllerState(this, name, clip);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimationTransition FromAnyState(ControllerState target)
    {
        RequireOwn(target);
        var t = new AnimationTransition(this, null, target);
        fromAnyState.Add(t);
        return t;
    }

    public ControllerState? FindState(string name)
    {
        foreach (ControllerState s in states)
            if (s.Name == name) return s;
        return null;
    }

    internal bool TryFindParameter(string name, out int index) => parameterIndex.TryGetValue(name, out index);

    internal (int Index, ParameterKind Kind) RequireParameter(string name)
    {
        if (!parameterIndex.TryGetValue(name, out int index))
            throw new ArgumentException($"Controller '{Name}' has no parameter '{name}'; add it before using it.", nameof(name));
        return (index, parameters[index].Kind);
    }

    internal void RequireOwn(ControllerState state)
    {
        if (!states.Contains(state)) throw new ArgumentException($"{state} belongs to another controller than '{Name}'.", nameof(state));
    }

    private AnimationController AddParameter(string name, ParameterKind kind, float initial)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        if (!parameterIndex.TryAdd(name, parameters.Count))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameters.Add(new ControllerParameter(name, kind, initial));
        return this;
    }

    public override string ToString() => $"AnimationController({Name})";
}
