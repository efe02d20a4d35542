using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Levels.Golden;

/// <summary>
/// The whole Standart campaign as a new player plays it, in one run from the game's launch: the title clip, the
/// menu's START and LEVEL 1, the story, then each level of the mode with its own golden route (the routes react
/// to what they see, so the stars, gold and advertisements carried from level to level do not throw them), the
/// level-complete screen's NEXT, the loading, and after the boss the ending and the way back to the menu.
/// </summary>
internal static class WholeCampaignRoute
{
    public const GameModeType Mode = GameModeType.Standart;

    /// <summary>Where its golden run is kept: the test folder, since it is no map's and the game never reads it.</summary>
    public static string GoldenPath => Path.Combine(RepoPaths.Root, "tests", "Game.Tests", "Levels", "Golden", "Campaign.Standart.golden.json");

    // A player who takes in a page or a screen for a moment before pressing on.
    private const int Look = 60;
    private const int PressEvery = 30;
    private const string Submit = "Submit";

    public static Route Build()
    {
        var route = new Route(scene: null, endsAtGate: false)
            .InScene("the title clip plays", IntroVideoScene.Name, seconds: 1f)
            .InScene("the clip plays out to the title page", MenuScene.Name, seconds: 60f)
            .PressUntil("START", Submit, Looked, v => StartMenuManager.Instance?.Current == MenuPanels.Level)
            .PressUntil("LEVEL 1, the level page's first stop", Submit, Looked, v => v.Scene == IntroScene.Name)
            .InScene("the story is told, then the loading", LoadingScene.Name, seconds: 90f);

        IReadOnlyList<string> levels = Levels();
        for (int i = 0; i < levels.Count; i++)
        {
            route.InScene($"{levels[i]} is built", levels[i], seconds: 30f)
                .PressUntil("the advertisement, closed once it may be", Submit, v => v.Advertisement is { CanClose: true }, v => v.Advertisement is null, seconds: 30f)
                .Then(RouteOf(levels[i]))
                .Stick(0f);
            if (i < levels.Count - 1)
                route.PressUntil("NEXT on the level-complete screen", Submit, v => v.Screen is LevelCompleteUI && Looked(v), v => v.Scene == LoadingScene.Name, seconds: 30f);
        }
        return route.InScene("the ending plays out to the menu", MenuScene.Name, seconds: 90f);
    }

    private static bool Looked(RouteView v) => v.FramesInStep >= Look && v.FramesInStep % PressEvery == 0;

    private static Route RouteOf(string scene) =>
        GoldenRoutes.ByMap.Values.SingleOrDefault(r => r.Scene == scene)
        ?? throw new InvalidOperationException($"'{scene}' of the {Mode} campaign has no golden route.");

    /// <summary>The mode's levels in the order it plays them.</summary>
    public static IReadOnlyList<string> Levels()
    {
        using var modes = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "data", "GameModesData.json")));
        JsonElement mode = modes.RootElement.GetProperty("gameModes").EnumerateArray().Single(m => m.GetProperty("modeType").GetInt32() == (int)Mode);
        return [.. mode.GetProperty("levels").EnumerateArray().Select(l => l.GetProperty("sceneName").GetString()!)];
    }
}
