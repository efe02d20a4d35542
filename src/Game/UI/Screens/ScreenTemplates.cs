using Kolvane.Engine.Core;

/// <summary>The HUD and the three level screens, which every level's UI manager makes at level start.</summary>
public static class ScreenTemplates
{
    public const string Hud = "GameUI";
    public const string LevelComplete = "LevelCompleteUI";
    public const string GameOver = "GameOverUI";
    public const string Pause = "GamePauseUI";

    /// <summary>The screens of a level, the HUD first: it is the one shown when the level starts.</summary>
    public static readonly IReadOnlyList<string> LevelScreens = [Hud, LevelComplete, GameOver, Pause];

    public static readonly IReadOnlyList<TemplateRecipe> All =
    [
        new(Hud, static _ => HudLayout.Build()),
        new(LevelComplete, static _ => LevelCompleteLayout.Build(GameData.Instance)),
        new(GameOver, static _ => GameOverLayout.Build()),
        new(Pause, static _ => PauseLayout.Build()),
    ];
}
