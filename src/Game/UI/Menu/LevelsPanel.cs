using System.Globalization;
using System.Numerics;
using Kolvane.Engine.Core;

/// <summary>The level page: one button per level of the current game mode, made the first time it is shown; locked levels are greyed and cannot be pressed.</summary>
public class LevelsPanel : Panel
{
    public LevelButton? buttonTemplate;
    public SceneObject? buttonContainer;
    private readonly List<LevelButton> buttonList = new();
    private GameData? gameData;
    private GameModesData? gameModesData;
    private bool didControl;

    public IReadOnlyList<LevelButton> Buttons => buttonList;

    /// <summary>Called when the buttons are made, so the page can put the keyboard's first stop on the first level.</summary>
    public Action<LevelButton>? OnFirstButton;

    protected override void OnEnable()
    {
        if (didControl) return;
        didControl = true;
        gameData ??= GameData.Instance!;
        gameModesData ??= GameModesData.Instance!;
        int mode = (int)gameData.currentGameMode;
        List<LevelData> levels = gameModesData.gameModes[mode].levels;
        int unlocked = gameData.currentModeLevel[mode];
        string caption = UILanguage.Texts.level is { Length: > 0 } word ? word : "Level";
        for (int i = 0; i < levels.Count; i++)
        {
            // Parented afterwards, keeping its own layout pose: the page's frame may be mid-animation, scaled to nothing.
            SceneObject copy = buttonTemplate!.SceneObject.Clone(Vector3.Zero, Quaternion.Identity);
            copy.SetParent(buttonContainer, keepWorldPose: false);
            copy.SetActive(true);
            LevelButton button = copy.GetComponent<LevelButton>()!;
            buttonList.Add(button);
            button.SceneName = levels[i].sceneName;
            button.ButtonText = caption + " " + (i + 1).ToString(CultureInfo.InvariantCulture);
            button.IsButtonEnabled(i <= unlocked);
        }
        if (buttonList.Count > 0) OnFirstButton?.Invoke(buttonList[0]);
        if (levels.Count > 0 && LevelButton.GoesThroughTheStory(levels[0].sceneName)) IntroScene.PrepareAhead();
    }
}
