using System.Globalization;
using Kolvane.Engine.Core;

/// <summary>
/// The language the screens speak: the start menu's choice when it made one; otherwise the stored "Language"
/// number, else the system language, else English, installed as the active language for the rest of the run.
/// </summary>
public static class UILanguage
{
    public const string PreferenceKey = "Language";

    /// <summary>The language assets by the stored number: 0 English, 1 Turkish, 2 Spanish, 3 Japanese.</summary>
    public static readonly IReadOnlyList<string> AssetNames = ["LanguageEnglish", "LanguageTurkish", "LanguageSpanish", "LanguageJapanese"];

    // The same languages by their two-letter culture names, to match the system's.
    internal static readonly string[] CultureNames = ["en", "tr", "es", "ja"];

    public static int Count => AssetNames.Count;

    /// <summary>The active language's texts, installing one first if nobody has.</summary>
    public static LanguageData Texts
    {
        get
        {
            if (GlobalVariables.languageData is { } active) return active;
            LanguageData chosen = Assets.Load<LanguageData>(AssetNames[ChosenNumber()]) ?? new LanguageData { languageName = "English" };
            GlobalVariables.languageData = chosen;
            return chosen;
        }
    }

    /// <summary>The active language's number, for the screens' own text tables.</summary>
    public static int Index
    {
        get
        {
            LanguageData texts = Texts;
            for (int i = 0; i < AssetNames.Count; i++)
            {
                LanguageData? asset = Assets.Load<LanguageData>(AssetNames[i]);
                if (ReferenceEquals(asset, texts) || asset?.languageName == texts.languageName) return i;
            }
            return 0;
        }
    }

    /// <summary>The active language's culture: upper-casing follows its rules (Turkish i becomes İ, ı becomes I).</summary>
    public static CultureInfo Culture => CultureInfo.GetCultureInfo(CultureNames[Index]);

    /// <summary>The text in capitals as the active language writes them.</summary>
    public static string Upper(string text) => text.ToUpper(Culture);

    /// <summary>A level as the player reads its name: "Level 01" is the active language's word for a level and the number.</summary>
    public static string LevelName(string sceneName)
    {
        const string Prefix = "Level ";
        ReadOnlySpan<char> number = sceneName.AsSpan(sceneName.StartsWith(Prefix, StringComparison.Ordinal) ? Prefix.Length : 0);
        if (number.Length == sceneName.Length || number.IsEmpty || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            return sceneName;
        string word = Texts.level.Length > 0 ? Texts.level : Prefix.TrimEnd();
        return $"{word} {number}";
    }

    /// <summary>The stored number when it is one of ours, else the system language's.</summary>
    internal static int ChosenNumber()
    {
        if (Prefs.HasKey(PreferenceKey))
        {
            int stored = Prefs.GetInt(PreferenceKey);
            if (stored >= 0 && stored < AssetNames.Count) return stored;
            Log.Warning($"The stored language number {stored} is not one of 0 to {AssetNames.Count - 1}; using the system language.");
        }
        return FromSystem(PlatformInfo.SystemUICulture);
    }

    /// <summary>The number of the culture's language, English for any language we have no texts in.</summary>
    internal static int FromSystem(CultureInfo culture) => Math.Max(0, Array.IndexOf(CultureNames, culture.TwoLetterISOLanguageName));
}
