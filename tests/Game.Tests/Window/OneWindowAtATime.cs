namespace Game.Tests.Window;

/// <summary>
/// The tests that open a game window share one X display, and the newest window takes the keyboard focus: run side by
/// side, a key meant for one window lands in another. Classes in this collection run one after another.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OneWindowAtATime
{
    public const string Name = "One window at a time";
}
