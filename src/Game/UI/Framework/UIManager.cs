using Kolvane.Core;
using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>
/// The level scene's screen switcher: makes the HUD and the three level screens from their templates at level
/// start and afterwards shows exactly one of them, opening the level-complete, game-over and pause screens when
/// the level channel announces them. It also plays the screens' sounds, which must outlive the screen that asked.
/// </summary>
public class UIManager : Component
{
    private static readonly SceneSingleton<UIManager> _instance = new();

    public const int CanvasOrder = 10;
    private const int HudIndex = 0;

    public Menu? gamePanel;
    public Menu? levelCompletePanel;
    public Menu? gameOverPanel;
    public Menu? gamePausePanel;
    private Menu[] menus = [];
    private int current;
    private AudioSource? audioSource;

    /// <summary>The scene's manager; null when the scene has none.</summary>
    public static UIManager? Instance => _instance.Instance;

    /// <summary>The four screens once made: 0 HUD, 1 level complete, 2 game over, 3 pause.</summary>
    public IReadOnlyList<Menu> Menus => menus;

    public Menu? Shown => menus.Length > 0 ? menus[current] : null;

    protected override void OnCreate()
    {
        _instance.Register(this);
        EnsureSceneParts();
    }

    protected override void OnDestroy() => _instance.Unregister(this);

    /// <summary>
    /// Makes the four screens; the HUD stays shown, the others are made (so their singletons exist) and hidden.
    /// Called at level start, once the scene is live: screens made before that register nothing.
    /// </summary>
    public void Initialize()
    {
        menus = new Menu[4];
        Menu?[] templates = [gamePanel, levelCompletePanel, gameOverPanel, gamePausePanel];
        for (int i = 0; i < templates.Length; i++) menus[i] = Create(templates[i], i);
        for (int i = 1; i < menus.Length; i++) menus[i].SceneObject.SetActive(false);
        current = HudIndex;
    }

    public void ShowPanel(Menu menu)
    {
        int index = Array.IndexOf(menus, menu);
        if (index < 0) throw new ArgumentException($"{menu} is not one of the screens this UI manager made.", nameof(menu));
        menus[current].SceneObject.SetActive(false);
        current = index;
        menu.SceneObject.SetActive(true);
        PlaySound(menu.openSound);
    }

    public void OnGameManagerEvent(GameManagerEventData gmEventData)
    {
        Menu? screen = gmEventData.type switch
        {
            GameManagerEventType.LevelComplete => LevelCompleteUI.Instance,
            GameManagerEventType.GameOver => GameOverUI.Instance,
            GameManagerEventType.GamePause => GamePauseUI.Instance,
            _ => null,
        };
        if (screen is not null) ShowPanel(screen);
    }

    /// <summary>A one-shot on the manager's own source, so a sound started by a closing screen is not cut off with it.</summary>
    public void PlaySound(AudioClip? clip)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (clip is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(clip);
    }

    private Menu Create(Menu? template, int index)
    {
        if (template is null) throw new InvalidOperationException($"{this} has no template for screen {index}.");
        SceneObject copy = template.SceneObject.Clone(Vector3.Zero, Quaternion.Identity, SceneObject);
        // Templates are kept inactive; the screen's creation hook registers its singleton when it first goes live.
        copy.SetActive(true);
        return copy.GetComponent<Menu>()!;
    }

    /// <summary>The canvas the screens draw on, the selection tick and the advertisement overlay, whoever set the scene up.</summary>
    private void EnsureSceneParts()
    {
        if (GetComponent<UICanvas>() is null)
        {
            if (GetComponent<UIRect>() is null) SceneObject.AddComponent<UIRect>();
            SceneObject.AddComponent<UICanvas>().SortOrder = CanvasOrder;
        }
        if (GetComponent<SelectionMoveSound>() is null) SceneObject.AddComponent<SelectionMoveSound>();
        if (SceneObject.Scene is { } scene && scene.FindFirst<HouseAdOverlay>(activeOnly: false) is null) HouseAdOverlay.AddTo(scene);
    }
}
