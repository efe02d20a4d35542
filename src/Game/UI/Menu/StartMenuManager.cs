using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;

/// <summary>
/// The menu scene's manager: picks the language on the first run, installs the stored one, and shows one page at a
/// time as the pages ask. Back (Escape, the pad's B) with nothing on the page to take it goes to the shown page's
/// own way back.
/// </summary>
public class StartMenuManager : Component
{
    private static readonly SceneSingleton<StartMenuManager> _instance = new();

    public List<Panel?> panels = new();
    public List<LanguageData> languages = new();
    private int current;

    private Action<Panel>? closePanel;
    private Action<MenuPanels>? showPanel;
    private Action? back;

    public static StartMenuManager? Instance => _instance.Instance;

    /// <summary>The page now shown.</summary>
    public MenuPanels Current => (MenuPanels)current;

    protected override void OnCreate()
    {
        _instance.Register(this);
        if (!Prefs.HasKey(UILanguage.PreferenceKey))
        {
            Prefs.SetInt(UILanguage.PreferenceKey, UILanguage.FromSystem(PlatformInfo.SystemUICulture));
            Prefs.Save();
        }
        SetLanguage();
    }

    protected override void OnDestroy() => _instance.Unregister(this);

    /// <summary>Installs the stored language for every screen; a number we have no language for becomes 0, once, with a warning.</summary>
    public void SetLanguage() => GlobalVariables.languageData = languages[MenuLanguage.Stored(languages.Count)];

    protected override void OnEnable()
    {
        closePanel ??= ClosePanel;
        showPanel ??= ShowPanel;
        foreach (Panel? panel in panels)
        {
            if (panel is null) continue;
            panel.OnClose += closePanel;
            panel.OnShowPanel += showPanel;
        }
        UISystem.Current.OnBack += back ??= BackFromShownPage;
    }

    protected override void OnDisable()
    {
        foreach (Panel? panel in panels)
        {
            if (panel is null) continue;
            panel.OnClose -= closePanel;
            panel.OnShowPanel -= showPanel;
        }
        if (EngineRuntime.CurrentOrNull?.ModuleIfPresent<UISystem>() is { } ui) ui.OnBack -= back;
    }

    protected override void OnStart()
    {
        // Leaving a level from its pause or game-over screen arrives here with the game frozen.
        GameTime.TimeScale = 1f;
        AdvertisingService ads = Advertising.Service;
        if (!ads.IsInitialized) ads.Initialize();
    }

    public void ShowPanel(MenuPanels mp)
    {
        panels[current]!.SceneObject.SetActive(false);
        panels[(int)mp]!.SceneObject.SetActive(true);
        current = (int)mp;
        UIManager.Instance?.PlaySound(ScreenSounds.PanelOpen.Clip);
        Log.Info($"Menu page: {mp}");
    }

    public void ClosePanel(Panel panel) => panel.SceneObject.SetActive(false);

    private void BackFromShownPage()
    {
        if (current < panels.Count && panels[current]?.GetComponent<PageBack>() is { IsActiveAndEnabled: true } way) way.OnBack();
    }
}
