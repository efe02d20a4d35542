using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

/// <summary>The title page: START, OPTIONS, EXTRAS (the upgrades) and, on the desktop, QUIT, in the active language.</summary>
public class IndexPanel : Panel
{
    public UIText? startText;
    public UIText? optionsText;
    public UIText? extrasText;
    public UIText? quitText;

    protected override void OnEnable()
    {
        LanguageData texts = UILanguage.Texts;
        startText!.Text = MenuTexts.Upper(texts.start);
        optionsText!.Text = MenuTexts.Upper(texts.options);
        extrasText!.Text = MenuTexts.Upper(texts.extras);
        if (quitText is not null) quitText.Text = MenuTexts.Upper(MenuTexts.Active.Quit);
    }

    public void OnQuitButtonClick() => EngineRuntime.Current.Module<WindowState>().RequestClose();
}
