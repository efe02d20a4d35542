using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>The language page: tapping a language marks it, stores its number and installs its texts at once.</summary>
public class LanguagePanel : Panel
{
    public List<LanguageButton> lanButtons = new();
    public UIText? titleText;
    private int _current = -1;
    private Action<LanguageButton>? languageChanged;

    protected override void OnEnable()
    {
        ShowTitle();
        if (Prefs.HasKey(UILanguage.PreferenceKey))
        {
            _current = MenuLanguage.Stored(lanButtons.Count);
            // Before subscribing: this only marks the button, it stores nothing.
            lanButtons[_current].setSelected(true);
        }
        languageChanged ??= OnLanguageChanged;
        foreach (LanguageButton button in lanButtons) button.OnSelect += languageChanged;
    }

    protected override void OnDisable()
    {
        foreach (LanguageButton button in lanButtons) button.OnSelect -= languageChanged;
    }

    public void OnLanguageChanged(LanguageButton btn)
    {
        int a = lanButtons.IndexOf(btn);
        if (_current != -1 && a != _current) lanButtons[_current].setSelected(false);
        _current = a;
        Prefs.SetInt(UILanguage.PreferenceKey, a);
        Prefs.Save();
        StartMenuManager.Instance?.SetLanguage();
        ShowTitle();
    }

    private void ShowTitle()
    {
        if (titleText is not null) titleText.Text = UILanguage.Texts.optLanguage;
    }
}
