namespace Moonblade.Content.Tiled;

// The only exception the level reader lets out for bad input: the message names the file and the spot.
public sealed class LevelFormatException(LevelLocation location, string problem, Exception? inner = null)
    : Exception($"{location}: {problem}", inner)
{
    public LevelLocation Location { get; } = location;
    public string Problem { get; } = problem;
}
