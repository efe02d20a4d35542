using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Finds the game's font, falling back to a system font so a build without it still shows text.</summary>
public static class FontLoader
{
    private static readonly string[] SystemFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>The game's font file from the assets' fonts/ folder, else the first system fallback that loads.</summary>
    public static Font? LoadDefault(string assetsFolder, string? fontFile, Logger log)
    {
        string? own = fontFile is null ? null : Path.Combine(assetsFolder, "fonts", fontFile);
        if (own is not null && TryLoad(own, log) is { } font) return font;
        foreach (string path in SystemFallbacks)
        {
            if (!File.Exists(path)) continue;
            if (own is not null) log.Warning($"Font {own} is missing; using {path}.");
            if (TryLoad(path, log) is { } fallback) return fallback;
        }
        log.Error($"No font found ({own ?? "no game font given"} and no system fallback); text will not be drawn.");
        return null;
    }

    /// <summary>
    /// An absent file gives null without a log entry, leaving the caller to report it; a short file
    /// or an IOException is logged here.
    /// </summary>
    public static Font? TryLoad(string path, Logger log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            byte[] data = File.ReadAllBytes(path);
            // Only the length is tested: 11 bytes give null, 12 give a Font.
            if (data.Length < 12)
            {
                log.Error($"Font {path} is too short to be a TrueType file.");
                return null;
            }
            return new Font(Path.GetFileNameWithoutExtension(path), data);
        }
        catch (IOException ex)
        {
            log.Error($"Font {path} could not be read: {ex.Message}");
            return null;
        }
    }
}
