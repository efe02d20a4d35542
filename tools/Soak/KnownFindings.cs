namespace Moonblade.Soak;

/// <summary>
/// Findings that belong to other open work, each with the work it belongs to: the soak prints them and does not
/// fail on them. When that work lands, its line goes, and the soak holds the game to it from then on.
/// </summary>
internal static class KnownFindings
{
    private static readonly (string KindStart, string Owner)[] Known =
    [
        ("logged error: Cannot load scene 'Menu':",
            "the start menu, still to come, which adds the \"Menu\" scene that the screens' menu buttons go to"),
        ("logged error: Cannot load scene '':",
            "the start menu, still to come: the loading scene loads the level chosen on the level page; started on its own it has none"),
    ];

    /// <summary>The open work a finding belongs to, or none for a finding the soak fails on.</summary>
    public static string? OwnerOf(string kind)
    {
        foreach ((string start, string owner) in Known)
            if (kind.StartsWith(start, StringComparison.Ordinal)) return owner;
        return null;
    }
}
