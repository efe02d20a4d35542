namespace Kolvane.Engine.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public int Seed { get; init; } = 1;
    public string? InputFile { get; init; }
    public string? DumpFile { get; init; }
    public string? DataDir { get; init; }
    public string? ScreenshotFile { get; init; }
    public bool FailOnError { get; init; }
    /// <summary>Reload the scene's source file when it changes on disk (how a game uses it is its own).</summary>
    public bool Watch { get; init; }
    /// <summary>The input file, read and checked before the run (see <see cref="RunFiles"/>).</summary>
    public InputScript? Script { get; init; }

    /// <summary>Every run with a fixed frame count steps at this frame time, so runs repeat exactly.</summary>
    public const float FixedFrameTime = 1f / 60f;
}
