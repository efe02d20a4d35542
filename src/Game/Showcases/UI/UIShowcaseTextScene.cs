/*
 * Lays out a page of wrapped text on the left and radial fills on the right. Build calls Paragraph
 * for each language and Circle for each fill, with Caption naming the fills. Paragraph gives its
 * panel a provisional height and leaves the final one to a UIShowcaseFitPanel, which measures the
 * text when the scene starts. Circle returns the gold fill, so that Build can set its amount,
 * change its fill mode or hand it to a tween.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Tweening;
using Kolvane.Engine.UI;

/// <summary>
/// The showcase's second page: wrapped paragraphs in three languages, each aligned its own way in a panel sized
/// to its measured text, and radial fills as the HUD's timers would show them: three still cooldown circles at a
/// quarter, a half and three quarters, a half-turn gauge and one circle that keeps running.
/// </summary>
public static class UIShowcaseTextScene
{
    public const string Name = "UIShowcaseText";

    /// <summary>Where the paragraphs and the still circles sit, for the screenshot test to look at.</summary>
    public static readonly ScreenRect EnglishText = new(60f, 130f, 580f, 130f);
    /// <summary>
    /// The height is that of the text's own area. The panel behind takes its height from the
    /// measured text instead.
    /// </summary>
    public static readonly ScreenRect JapaneseText = new(60f, 320f, 580f, 90f);
    public static readonly ScreenRect SpanishText = new(60f, 470f, 580f, 130f);
    /// <summary>
    /// Paired by index with CircleFills, which needs an entry for each centre. Centres 170 apart
    /// leave 30 between circles 140 wide.
    /// </summary>
    public static readonly Vector2[] CircleCentres = [new(800f, 220f), new(970f, 220f), new(1140f, 220f)];
    public static readonly float[] CircleFills = [0.25f, 0.5f, 0.75f];
    public const float CircleSize = 140f;

    public static readonly Color Backdrop = new(0.11f, 0.12f, 0.18f);
    public static readonly Color Track = new(0.25f, 0.27f, 0.38f);
    public static readonly Color Gold = new(0.95f, 0.75f, 0.3f);
    private static readonly Color PanelColor = new(0.2f, 0.22f, 0.32f);
    private static readonly Color Ink = new(0.93f, 0.9f, 0.82f);

    private const string English = "For a thousand years, the full moon watched over the quiet valley. Then the Shadow Lord stole its light " +
        "and locked it away in his mountain fortress.";
    private const string Japanese = "千年もの間、満月は静かな谷を見守ってきた。だがある夜、影の王がその光を奪い、山の城に閉じ込めた。";
    /// <summary>
    /// Holds a hard line break, so this paragraph mixes a forced break with wrapping.
    /// </summary>
    private const string Spanish = "Durante mil años, la luna llena veló por el tranquilo valle.\nEntonces el Señor de las Sombras robó su luz.";

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        Sprite panel = UIShowcaseArt.PanelSprite();
        Sprite disc = UIShowcaseArt.TimerDiscSprite();
        SceneObject root = UIFactory.Canvas(scene, "Canvas").SceneObject;
        UIImage backdrop = UIFactory.Image(root, "Backdrop", Backdrop);
        backdrop.Rect.Stretch();
        backdrop.RaycastTarget = false;
        UIText title = UIFactory.Text(root, "Title", "WRAP AND FILL", 44f, Gold);
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(800f, 56f));

        Paragraph(root, panel, "English", English, EnglishText, HorizontalAlign.Left);
        Paragraph(root, panel, "Japanese", Japanese, JapaneseText, HorizontalAlign.Center);
        Paragraph(root, panel, "Spanish", Spanish, SpanishText, HorizontalAlign.Right);

        for (int i = 0; i < CircleCentres.Length; i++)
        {
            UIImage fill = Circle(root, disc, $"Cooldown{i}", CircleCentres[i], new Vector2(CircleSize));
            fill.FillAmount = CircleFills[i];
            // The caption's centre lies 70 + 26 = 96 below the circle's, at y = 316. Being 30
            // high, it starts at 301, clear of the circle's lower edge at 290. A fill of 0.25
            // reads "25 %".
            Caption(root, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{CircleFills[i] * 100f:0} %"), CircleCentres[i] + new Vector2(0f, CircleSize * 0.5f + 26f));
        }

        // The position is the middle of the gauge's flat edge, not of its box, because Circle
        // takes the pivot from the sprite. The shape therefore spans x 780 to 980 and y 490 to
        // 590.
        UIImage gauge = Circle(root, UIShowcaseArt.GaugeSprite(), "Gauge", new Vector2(880f, 590f), new Vector2(200f, 100f));
        // Replaces the full-turn fill that Circle sets.
        gauge.Fill = ImageFill.Radial180;
        gauge.FillOrigin = RadialOrigin.Bottom;
        gauge.FillAmount = 0.6f;
        Caption(root, "GAUGE", new Vector2(880f, 616f));

        // With a radius of 70 its lower edge is at y = 590, level with the gauge's flat edge, so
        // both captions can sit at 616.
        UIImage running = Circle(root, disc, "Running", new Vector2(1110f, 520f), new Vector2(140f));
        // Drains at an even rate to empty in 3 seconds, then starts again from the full span, as
        // no mirror style is given.
        Tweens.To(running, static c => c.FillAmount, static (c, v) => c.FillAmount = v, 0f, 3f).Ease(Easing.Linear).Repeat(-1);
        Caption(root, "TIMER", new Vector2(1110f, 616f));
    }

    private static void Paragraph(SceneObject root, Sprite panel, string name, string text, ScreenRect area, HorizontalAlign align)
    {
        const float padding = 16f;
        UIImage box = UIFactory.Image(root, name + "Panel", PanelColor, panel);
        box.RaycastTarget = false;
        // Grows the text's area by the padding on each side: the English panel starts at (44, 114)
        // and is 612 wide. Its height of 162 holds until the fit component replaces it.
        box.Rect.Place(Vector2.Zero, area.Position - new Vector2(padding), area.Size + new Vector2(2f * padding));
        UIText label = UIFactory.Text(root, name, text, 28f, Ink);
        label.Wrap = true;
        label.Align = align;
        label.VerticalAlign = VerticalAlign.Top;
        // The label is a sibling of the panel, not its child, so resizing the panel leaves the
        // text where it is. The width of 580 is what the text wraps to.
        label.Rect.Place(Vector2.Zero, area.Position, area.Size);
        UIShowcaseFitPanel fit = box.SceneObject.AddComponent<UIShowcaseFitPanel>();
        fit.text = label;
        fit.panel = box.Rect;
        fit.padding = padding;
    }

    /// <summary>A dark full shape under a gold one filled radially: a cooldown circle, or a gauge centred on its flat edge.</summary>
    private static UIImage Circle(SceneObject root, Sprite shape, string name, Vector2 centre, Vector2 size)
    {
        UIImage track = UIFactory.Image(root, name + "Track", Track, shape);
        track.RaycastTarget = false;
        track.Rect.Place(Vector2.Zero, centre, size);
        // Turns the sprite's pivot from pixels into a fraction of its size. The 128-pixel disc
        // gives 64 / 128 = 0.5 both ways, its middle, while the 128 by 64 gauge gives (0.5, 1),
        // the middle of its bottom edge.
        track.Rect.Pivot = shape.PivotPixels / new Vector2(shape.Region.Width, shape.Region.Height);
        UIImage fill = UIFactory.Image(track.SceneObject, name, Gold, shape);
        fill.RaycastTarget = false;
        // As a stretched child of the track, the fill keeps the same rectangle, so the dark shape
        // shows exactly where the gold is missing.
        fill.Rect.Stretch();
        fill.DrawMode = ImageDrawMode.Filled;
        fill.Fill = ImageFill.Radial;
        return fill;
    }

    private static void Caption(SceneObject root, string text, Vector2 centre)
    {
        UIText caption = UIFactory.Text(root, "Caption", text, 24f, Ink);
        caption.Rect.Place(Vector2.Zero, centre, new Vector2(160f, 30f));
        // Makes the given position the caption's middle, so it lines up with the x of the shape
        // above.
        caption.Rect.Pivot = new Vector2(0.5f);
    }
}
