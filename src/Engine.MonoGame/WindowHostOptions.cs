using Kolvane.Engine.Hosting;

namespace Kolvane.Engine.MonoGame;

public sealed record WindowHostOptions
{
    public required string Title { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>When set, runs <see cref="Frames"/> frames at a fixed frame time, writes this PNG and exits.</summary>
    public string? ScreenshotFile { get; init; }
    public int Frames { get; init; } = 1;
    /// <summary>Read keyboard, mouse and gamepad; off when recorded input drives the run, so it repeats exactly.</summary>
    public bool ReadDevices { get; init; } = true;

    public static WindowHostOptions From(HostOptions options, string title) => new()
    {
        Title = title,
        ScreenshotFile = options.ScreenshotFile,
        Frames = options.Frames ?? 1,
        ReadDevices = options.InputFile is null,
    };
}
