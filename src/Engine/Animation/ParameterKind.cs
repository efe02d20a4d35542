namespace Kolvane.Engine.Animation;

public enum ParameterKind
{
    Bool,
    Int,
    Float,
    /// <summary>A bool that stays set until a transition that tests it fires, or until it is reset.</summary>
    Trigger,
}

/// <summary>A named input of a controller with the value an animator starts from.</summary>
public sealed record ControllerParameter(string Name, ParameterKind Kind, float DefaultValue);
