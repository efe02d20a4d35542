using Kolvane.Core;
using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>
/// The level scene's screen switcher: makes the screens registered with it from their templates at level start
/// and afterwards shows exactly one of them, the first registered (the HUD) to begin with, opening whichever
/// screen answers an announcement of the level channel. It also plays the screens' sounds, which must outlive
/// the screen that asked.
/// </summary>
public class UIManager : Component
{
    private static readonly SceneSingleton<UIManager> _instance = new();

    public const int CanvasOrder = 10;

    /// <summary>The templates of the screens made at level start, in order; the first is shown.</summary>
    public List<Menu> screenTemplates = new();
    private Menu[] menus = [];
    private int current;
    private AudioSource? audioSource;

    /// <summary>The scene's manager; null when the scene has none.</summary>
    public static UIManager? Instance => _instance.Instance;

    /// <summary>The screens once made, in the order of their templates.</summary>
    public IReadOnlyList<Menu> Menus => menus;

    public Menu? Shown => menus.Length > 0 ? menus[current] : null;

    protected override void OnCreate()
    {
        _instance.Register(this);
        EnsureSceneParts();
    }

    protected override void OnDestroy() => _instance.Unregister(this);

    /// <summary>Registers a screen's template, made with the others at level start.</summary>
    public void AddScreen(Menu template) => screenTemplates.Add(template);

    /// <summary>
    /// Makes the screens; the first stays shown, the others are made (so their singletons exist) and hidden.
    /// Called at level start, once the scene is live: screens made before that register nothing.
    /// </summary>
    public void Initialize()
    {
        menus = new Menu[screenTemplates.Count];
        for (int i = 0; i < menus.Length; i++) menus[i] = Create(screenTemplates[i]);
        for (int i = 1; i < menus.Length; i++) menus[i].SceneObject.SetActive(false);
        current = 0;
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
        foreach (Menu screen in menus)
        {
            if (screen.OpenedBy != gmEventData.type) continue;
            ShowPanel(screen);
            return;
        }
    }

    /// <summary>A one-shot on the manager's own source, so a sound started by a closing screen is not cut off with it.</summary>
    public void PlaySound(AudioClip? clip)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (clip is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(clip);
    }

    private Menu Create(Menu template)
    {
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
