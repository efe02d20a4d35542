using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>
/// One level of the level page. The first level goes through the story ("Intro") when the game has that scene;
/// every other level, and the first without it, through "Loading".
/// </summary>
public class LevelButton : Component
{
    public const string FirstLevel = "Level 01";
    public const string IntroScene = "Intro";

    public UIText? buttonText;
    private UIButton? button;

    public string SceneName { get; set; } = "";

    public string ButtonText
    {
        set => buttonText!.Text = MenuTexts.Upper(value);
    }

    protected override void OnCreate()
    {
        button = GetComponent<UIButton>()!;
        button.OnClick += OnButtonClick;
    }

    public void IsButtonEnabled(bool isEnabled) => (button ?? GetComponent<UIButton>()!).Interactable = isEnabled;

    public static bool GoesThroughTheStory(string sceneName) => sceneName == FirstLevel && SceneLoader.IsRegistered(IntroScene);

    public void OnButtonClick()
    {
        if (GoesThroughTheStory(SceneName))
        {
            SceneLoader.Load(IntroScene);
            return;
        }
        GameData.Instance!.sceneToLoad = SceneName;
        SceneLoader.Load(LoadingScene.Name);
    }
}
