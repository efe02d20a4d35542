using Kolvane.Engine.Core;

/// <summary>The stored "Language" number as the menu reads it: a damaged one is put back to 0 with one warning.</summary>
public static class MenuLanguage
{
    public static int Stored(int languageCount)
    {
        int stored = Prefs.GetInt(UILanguage.PreferenceKey);
        if (stored >= 0 && stored < languageCount) return stored;
        Log.Warning($"The stored language number {stored} is not one of 0 to {languageCount - 1}; using language 0.");
        Prefs.SetInt(UILanguage.PreferenceKey, 0);
        Prefs.Save();
        return 0;
    }
}
