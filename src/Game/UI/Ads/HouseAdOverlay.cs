using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;
using Kolvane.Engine.UI;
using static ScreenParts;

/// <summary>
/// The desktop's advertisement on screen: while the advertising service shows one, a full-screen panel presents
/// the advertised feature with a countdown and a close button that works once the advertisement may be closed.
/// Closing a rewarded one early is the service's business: it simply grants nothing.
/// </summary>
public class HouseAdOverlay : Component
{
    public const int CanvasOrder = 100;

    /// <summary>The game's own features the house advertisements present, in turn.</summary>
    public static readonly IReadOnlyList<string> Features = ["Upgrades", "Hourglass", "StarPack", "WallJump", "Chests"];

    internal SceneObject? panel;
    internal UIText? headingText;
    internal UIText? titleText;
    internal UIText? lineText;
    internal UIText? noteText;
    internal UIText? countdownText;
    internal UIButton? closeButton;
    internal UIText? closeLabel;
    internal UIImage? featureIcon;

    private AdShowing? shown;
    /// <summary>
    /// The number last written to the countdown label; -1 means none has been written for this
    /// advertisement.
    /// </summary>
    private int shownSeconds = -1;

    public static HouseAdOverlay AddTo(Scene scene)
    {
        UICanvas canvas = UIFactory.Canvas(scene, "HouseAdOverlay", CanvasOrder);
        return Build(canvas.SceneObject);
    }

    /// <summary>
    /// Needs closeButton to be set already, which is why Build activates the root only after
    /// filling in the parts.
    /// </summary>
    protected override void OnCreate() => closeButton!.OnClick += Close;

    protected override void OnFrame()
    {
        AdShowing? ad = EngineRuntime.Current.ModuleIfPresent<AdvertisingService>()?.Current;
        if (ad != shown) Present(ad);
        if (ad is null) return;
        if (ad.CountdownSeconds != shownSeconds)
        {
            shownSeconds = ad.CountdownSeconds;
            countdownText!.Text = NumberText.Of(shownSeconds);
        }
        if (closeButton!.Interactable != ad.CanClose)
        {
            closeButton.Interactable = ad.CanClose;
            // Keys mashed during a rewarded one must not give up its reward: there the player moves to the button first.
            if (ad.CanClose && ad.Kind == AdKind.Interstitial) UISystem.Current.Select(closeButton);
        }
    }

    private void Present(AdShowing? ad)
    {
        shown = ad;
        shownSeconds = -1;
        panel!.SetActive(ad is not null);
        if (ad is null) return;
        // Texts are picked once per advertisement; a language change shows from the next one on.
        HouseAdTexts texts = HouseAdTexts.Active;
        (string title, string line) = texts.For(ad.Feature);
        headingText!.Text = texts.Heading;
        titleText!.Text = title;
        lineText!.Text = line;
        // Emptied for other kinds, otherwise the note of an earlier rewarded advertisement would
        // remain.
        noteText!.Text = ad.Kind == AdKind.Rewarded ? texts.RewardNote : "";
        closeLabel!.Text = texts.Close;
        featureIcon!.Sprite = ScreenStyle.Ui(FeatureIcon(ad.Feature));
        closeButton!.Interactable = ad.CanClose;
    }

    /// <summary>
    /// The cases are the same feature keys that HouseAdTexts uses. An unlisted name still gets an
    /// icon, icon_lives, just as its title falls back to the name itself.
    /// </summary>
    private static string FeatureIcon(string feature) => feature switch
    {
        "Upgrades" => "icon_coin",
        "Hourglass" => "icon_hourglass",
        "StarPack" => "icon_star",
        "WallJump" => "touch_jump",
        "Chests" => "icon_coin",
        _ => "icon_lives",
    };

    /// <summary>
    /// Only asks the service to close; the panel disappears when OnFrame next sees that the current
    /// advertisement has changed.
    /// </summary>
    private void Close() => EngineRuntime.Current.ModuleIfPresent<AdvertisingService>()?.Close();

    private static HouseAdOverlay Build(SceneObject root)
    {
        // Built inactive, so the overlay's creation hook sees its parts.
        root.SetActive(false);
        HouseAdOverlay overlay = root.AddComponent<HouseAdOverlay>();
        UIImage panel = UIFactory.Image(root, "Panel", new Color(0.04f, 0.04f, 0.1f, 0.96f));
        panel.Rect.Stretch();
        // While it is up, the keyboard and pad reach only its close button, never the screen behind.
        panel.SceneObject.AddComponent<UIModal>();
        UIImage card = UIFactory.Image(panel.SceneObject, "Card", Color.White, ScreenStyle.Ui("panel"));
        card.Rect.Place(Centre, Vector2.Zero, new Vector2(820f, 520f));
        card.RaycastTarget = false;
        SceneObject c = card.SceneObject;

        overlay.panel = panel.SceneObject;
        overlay.headingText = Label(c, "Heading", Centre, new Vector2(0f, -210f), new Vector2(700f, 36f), 26f, ScreenStyle.Ink.WithAlpha(0.7f));
        overlay.countdownText = Label(c, "Countdown", new Vector2(1f, 0f), new Vector2(-56f, 50f), new Vector2(80f, 60f), 48f, ScreenStyle.Gold);
        overlay.featureIcon = Icon(c, "FeatureIcon", "icon_star", Centre, new Vector2(0f, -110f), new Vector2(120f, 120f));
        overlay.titleText = Label(c, "Title", Centre, new Vector2(0f, 10f), new Vector2(760f, 64f), 54f, ScreenStyle.Gold);
        overlay.lineText = Label(c, "Line", Centre, new Vector2(0f, 80f), new Vector2(760f, 40f), 28f, ScreenStyle.Ink);
        overlay.noteText = Label(c, "Note", Centre, new Vector2(0f, 130f), new Vector2(760f, 32f), 22f, ScreenStyle.Ink.WithAlpha(0.75f));

        UIButton close = UIFactory.Button(c, "Close", "", Color.White, ScreenStyle.Ui("button_normal"));
        close.Rect.Place(Centre, new Vector2(0f, 200f), new Vector2(240f, 60f));
        close.Transition = SelectionTransition.SpriteSwap;
        close.Sprites = new SpriteSwaps(ScreenStyle.Ui("button_highlighted"), ScreenStyle.Ui("button_pressed"),
            ScreenStyle.Ui("button_highlighted"), ScreenStyle.Ui("button_disabled"));
        overlay.closeButton = close;
        overlay.closeLabel = close.SceneObject.GetComponentInChildren<UIText>(includeInactive: true)!;
        overlay.closeLabel.Color = ScreenStyle.Ink;

        panel.SceneObject.SetActive(false);
        root.SetActive(true);
        return overlay;
    }
}
