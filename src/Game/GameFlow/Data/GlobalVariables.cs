using Kolvane.Core;

/// <summary>
/// Values shared across scenes. They live in the runtime rather than in plain statics, so a fresh runtime
/// (a test, a restarted game) starts from their initial values and never sees another one's.
/// </summary>
public static class GlobalVariables
{
    /// <summary>Flips between 0 and 1 at each level start; the interstitial is offered when it becomes 0.</summary>
    public static int adsCount
    {
        get => State.adsCount;
        set => State.adsCount = value;
    }

    /// <summary>The active language, set by the start menu.</summary>
    public static LanguageData? languageData
    {
        get => State.languageData;
        set => State.languageData = value;
    }

    private static readonly RuntimeCache<Values> values = new();

    private static Values State => values.GetOrAdd(static () => new Values());

    private sealed class Values
    {
        public int adsCount;
        public LanguageData? languageData;
    }
}
