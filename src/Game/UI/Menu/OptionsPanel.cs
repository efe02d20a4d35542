using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>
/// The options page: the effects and music volumes move the mixer at once and are stored when the page is left
/// for another page (not when it is closed); the language entry shows the language in use.
/// </summary>
public class OptionsPanel : Panel
{
    public UISlider? sfxSlider;
    public UISlider? musicSlider;
    public UIText? titleText;
    public UIText? sfxText;
    public UIText? musicText;
    public UIText? languageText;
    public UIText? languagenameText;
    public UIText? mainmenuText;
    public AudioMixer? auMixer;

    private AudioMixer Mixer => auMixer ??= Sounds.Mixer;

    protected override void OnEnable()
    {
        LanguageData texts = UILanguage.Texts;
        titleText!.Text = texts.options;
        sfxText!.Text = texts.optSfx;
        musicText!.Text = texts.optMusic;
        languageText!.Text = texts.optLanguage;
        languagenameText!.Text = texts.languageName;
        mainmenuText!.Text = texts.mainMenu;
    }

    protected override void OnStart()
    {
        sfxSlider!.OnValueChanged += OnSFXSliderValueChanged;
        musicSlider!.OnValueChanged += OnMusicSliderValueChanged;
        if (!Prefs.HasKey(SoundManager.SfxKey)) return;
        float sfx = Prefs.GetFloat(SoundManager.SfxKey), music = Prefs.GetFloat(SoundManager.MusicKey);
        Mixer.SetFloat(AudioMixer.SfxParameter, sfx);
        Mixer.SetFloat(AudioMixer.MusicParameter, music);
        sfxSlider.Value = sfx;
        musicSlider.Value = music;
    }

    public void OnSFXSliderValueChanged(float value) => Mixer.SetFloat(AudioMixer.SfxParameter, value);

    public void OnMusicSliderValueChanged(float value) => Mixer.SetFloat(AudioMixer.MusicParameter, value);

    public override void ShowMenuPanel(MenuPanels mp)
    {
        Mixer.GetFloat(AudioMixer.SfxParameter, out float sfx);
        Mixer.GetFloat(AudioMixer.MusicParameter, out float music);
        Prefs.SetFloat(SoundManager.SfxKey, sfx);
        Prefs.SetFloat(SoundManager.MusicKey, music);
        Prefs.Save();
        base.ShowMenuPanel(mp);
    }
}
