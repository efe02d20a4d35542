/*
 * Builds the options page hidden and hands its widgets to two components on one object:
 * OptionsPanel takes the volume and language rows, DesktopOptions the rows from advertisements to
 * controls. No caption text is set here; OptionsPanel fills its own whenever the page is shown.
 * The buttons to other pages go through OptionsPanel.ShowMenuPanel, which stores the volumes
 * before switching.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using Kolvane.UI;
using static MenuParts;

/// <summary>The options page, one row each: effects, music, language, advertisements, fullscreen, frame rate, controls, main menu.</summary>
internal static class OptionsPage
{
    // The mixer's unit is decibels; below -40 dB the game is as good as silent.
    private const float QuietestDecibels = -40f;
    /// <summary>
    /// Slider values reach the mixer unconverted, so both limits are in its unit; 0 dB leaves the
    /// level unchanged.
    /// </summary>
    private const float LoudestDecibels = 0f;
    /// <summary>
    /// A 260-wide button centred here spans 0 to 260, clear of the captions, which end at -20.
    /// </summary>
    private const float RowX = 130f;

    public static OptionsPanel Build(SceneObject canvas, CustomUIData style)
    {
        OptionsPanel page = FramedPage<OptionsPanel>(canvas, "OptionsPage", MenuPanels.Index, out PageFrame frame, out SceneObject content);
        page.titleText = Title(content, -215f);

        // Rows are 52 apart, from -160 to 152, and each caption shares its y with its control.
        page.sfxText = RowCaption(content, "SfxCaption", -160f);
        page.sfxSlider = VolumeSlider(content, "SfxSlider", -160f, QuietestDecibels, LoudestDecibels);
        page.musicText = RowCaption(content, "MusicCaption", -108f);
        page.musicSlider = VolumeSlider(content, "MusicSlider", -108f, QuietestDecibels, LoudestDecibels);
        frame.FirstSelected = page.sfxSlider;

        page.languageText = RowCaption(content, "LanguageCaption", -56f);
        MenuPages.PageButton(page, content, "Language", style, new Vector2(RowX, -56f), MenuPanels.Languages, out page.languagenameText);

        // Has to exist before the rows below, whose out arguments write straight into its fields.
        DesktopOptions desktop = page.SceneObject.AddComponent<DesktopOptions>();
        desktop.adsCaption = RowCaption(content, "AdsCaption", -4f);
        RowButton(content, "Ads", style, RowX, -4f, out desktop.adsValue).OnClick += desktop.OnAdsButtonClick;
        desktop.fullscreenCaption = RowCaption(content, "FullscreenCaption", 48f);
        RowButton(content, "Fullscreen", style, RowX, 48f, out desktop.fullscreenValue).OnClick += desktop.OnFullscreenButtonClick;
        desktop.frameRateCaption = RowCaption(content, "FrameRateCaption", 100f);
        RowButton(content, "FrameRate", style, RowX, 100f, out desktop.frameRateValue).OnClick += desktop.OnFrameRateButtonClick;

        desktop.controlsCaption = RowCaption(content, "ControlsCaption", 152f);
        MenuPages.PageButton(page, content, "Controls", style, new Vector2(RowX, 152f), MenuPanels.Controls, out desktop.controlsText);
        MenuPages.PageButton(page, content, "MainMenu", style, new Vector2(0f, 210f), MenuPanels.Index, out page.mainmenuText,
            CustomUIButton.ButtonType.Decline, new Vector2(320f, 46f));
        return page;
    }
}
