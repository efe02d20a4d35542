using System.Globalization;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;

/// <summary>
/// The desktop's own options: house advertisements on or off (off grants at once what one would have earned),
/// fullscreen or windowed, and the frame-rate cap. Each is stored in the preferences and takes effect as soon as it changes.
/// </summary>
public class DesktopOptions : Component
{
    public const string FullscreenKey = "Fullscreen";
    public const string FrameRateKey = "MaxFrameRate";
    public const int DefaultFrameRate = 60;
    /// <summary>The caps offered in turn; 0 is no cap.</summary>
    public static readonly int[] FrameRates = [30, 60, 120, 144, 0];

    public UIText? adsCaption;
    public UIText? adsValue;
    public UIText? fullscreenCaption;
    public UIText? fullscreenValue;
    public UIText? frameRateCaption;
    public UIText? frameRateValue;
    public UIText? controlsCaption;
    public UIText? controlsText;

    protected override void OnEnable() => ShowValues();

    public static bool AdvertisementsOn => Prefs.GetInt(AdvertisingService.EnabledPreference, 1) != 0;

    public static int FrameRate => Prefs.GetInt(FrameRateKey, DefaultFrameRate);

    public void OnAdsButtonClick()
    {
        bool on = !AdvertisementsOn;
        Prefs.SetInt(AdvertisingService.EnabledPreference, on ? 1 : 0);
        Prefs.Save();
        Advertising.Service.Enabled = on;
        ShowValues();
    }

    public void OnFullscreenButtonClick()
    {
        WindowState window = EngineRuntime.Current.Module<WindowState>();
        window.Fullscreen = !window.Fullscreen;
        Prefs.SetInt(FullscreenKey, window.Fullscreen ? 1 : 0);
        Prefs.Save();
        ShowValues();
    }

    /// <summary>The next cap of the list after the stored one (a cap not in the list goes to the first).</summary>
    public void OnFrameRateButtonClick()
    {
        int next = FrameRates[(Array.IndexOf(FrameRates, FrameRate) + 1) % FrameRates.Length];
        Prefs.SetInt(FrameRateKey, next);
        Prefs.Save();
        EngineRuntime.Current.Module<WindowState>().FrameRateCap = next;
        ShowValues();
    }

    /// <summary>The stored window mode, put in place when the game starts.</summary>
    public static void ApplyStored(EngineRuntime runtime) =>
        runtime.Module<WindowState>().Fullscreen = runtime.Preferences.GetInt(FullscreenKey, 0) != 0;

    private void ShowValues()
    {
        MenuTexts texts = MenuTexts.Active;
        adsCaption!.Text = texts.Advertisements;
        adsValue!.Text = AdvertisementsOn ? texts.On : texts.Off;
        fullscreenCaption!.Text = texts.Fullscreen;
        fullscreenValue!.Text = EngineRuntime.Current.Module<WindowState>().Fullscreen ? texts.On : texts.Off;
        frameRateCaption!.Text = texts.FrameRate;
        frameRateValue!.Text = FrameRate > 0 ? FrameRate.ToString(CultureInfo.InvariantCulture) : texts.Unlimited;
        controlsCaption!.Text = texts.Controls;
        controlsText!.Text = texts.Keyboard + " / " + texts.Gamepad;
    }
}
