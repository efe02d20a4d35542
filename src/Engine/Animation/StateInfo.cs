namespace Kolvane.Engine.Animation;

/// <summary>
/// Where an animator is: the state's name, how much of its clip it has played (1 = once through; looping
/// states keep counting up) and the clip's length in seconds.
/// </summary>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loops)
{
    public static readonly StateInfo None = new("", 0f, 0f, 0f, false);

    public bool IsName(string name) => Name == name;
}
