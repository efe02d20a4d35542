using System.Globalization;

namespace Kolvane.Engine.Core;

public enum RuntimePlatform { Desktop, Mobile }

public enum SystemLanguage { English, Turkish, Spanish, Japanese, Other }

/// <summary>What the game may ask of the machine it runs on.</summary>
public static class PlatformInfo
{
    public static RuntimePlatform Platform => RuntimePlatform.Desktop;
    public static bool IsMobile => Platform == RuntimePlatform.Mobile;

    /// <summary>The operating system's interface language, from its culture settings.</summary>
    public static SystemLanguage SystemLanguage => FromCulture(CultureInfo.CurrentUICulture);

    public static SystemLanguage FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "tr" => SystemLanguage.Turkish,
        "es" => SystemLanguage.Spanish,
        "ja" => SystemLanguage.Japanese,
        _ => SystemLanguage.Other,
    };
}
