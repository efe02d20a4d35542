using System.Globalization;

namespace Kolvane.Engine.Core;

public enum RuntimePlatform { Desktop, Mobile }

/// <summary>What the game may ask of the machine it runs on.</summary>
public static class PlatformInfo
{
    public static RuntimePlatform Platform => RuntimePlatform.Desktop;
    public static bool IsMobile => Platform == RuntimePlatform.Mobile;

    /// <summary>The operating system's interface culture; the game maps it onto the languages it has.</summary>
    public static CultureInfo SystemUICulture => CultureInfo.CurrentUICulture;
}
