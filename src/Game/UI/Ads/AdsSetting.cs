using Kolvane.Engine.Services;

/// <summary>
/// Whether this player plays without advertisements: turned off in the preferences or in the saved progress. The
/// screens then grant at once what an advertisement would have earned (the continue, the triple gold).
/// </summary>
public static class AdsSetting
{
    public static bool Off => !(GameData.Instance?.IsShowingAds ?? true) || !Advertising.Service.Enabled;
}
