namespace Moonblade.Soak;

/// <summary>
/// Findings the soak prints and does not fail on, each with what it belongs to: open work (when that work lands,
/// its line goes, and the soak holds the game to it from then on), or a scene the soak starts in as no player can.
/// </summary>
internal static class KnownFindings
{
    private static readonly (string KindStart, string Owner)[] Known =
    [
        ("logged error: Cannot load scene '':",
            "the loading scene started on its own: it loads the level chosen on the level page, and the soak chose none"),
    ];

    /// <summary>The open work a finding belongs to, or none for a finding the soak fails on.</summary>
    public static string? OwnerOf(string kind)
    {
        foreach ((string start, string owner) in Known)
            if (kind.StartsWith(start, StringComparison.Ordinal)) return owner;
        return null;
    }
}
