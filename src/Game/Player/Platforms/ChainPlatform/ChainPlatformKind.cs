/*
 * Describes the hanging board to the level tools: which values a map object may set, how one is
 * placed, and how the preview draws it. Placing reads the four properties and hands them to
 * PlatformTemplates, which builds through ChainPlatformBuilder; the template calls that builder
 * directly. The property limits come from the builder's own constants, so both change together.
 * Mark reads the same properties from the raw map object.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A board hung from an anchor on two chains, swinging like a pendulum.</summary>
public static class ChainPlatformKind
{
    // Authors must choose a chain's length; the template hangs one of 3.
    public const float TemplateChainLength = 3f, DefaultWidth = 3f, DefaultSwingPeriod = 3f;

    public static readonly LevelProperty<float> ChainLength =
        LevelProperty.Float("chainLength", null, ChainPlatformBuilder.MinChain, ChainPlatformBuilder.MaxChain);
    public static readonly LevelProperty<float> Width =
        LevelProperty.Float("width", DefaultWidth, ChainPlatformBuilder.MinWidth, ChainPlatformBuilder.MaxWidth);
    public static readonly LevelProperty<float> SwingAngle = LevelProperty.Float("swingAngle", 0f, 0f, ChainPlatformBuilder.MaxAngle);
    public static readonly LevelProperty<float> SwingPeriod =
        LevelProperty.Float("swingPeriod", DefaultSwingPeriod, ChainPlatformBuilder.MinPeriod, ChainPlatformBuilder.MaxPeriod);

    public static readonly LevelObjectKind Kind = new("ChainPlatform", TiledObjectShape.Point, Color32.FromHex("#a0a0b0"),
        "The anchor a board hangs from on two chains, swinging to each side; put it under a beam.")
    {
        Properties = [ChainLength, Width, SwingAngle, SwingPeriod],
        Place = p => PlatformTemplates.MakeChainPlatform(
            p.Scene, p.Point, p.Get(ChainLength), p.Get(Width), p.Get(SwingAngle), p.Get(SwingPeriod)),
        Templates = [new("ChainPlatform", static _ => Template())],
        Art = ChainPainter.Paint,
        PreviewMark = Mark,
        PreviewLabel = _ => "CHAIN",
    };

    // Hanging still, at the defaults.
    private static SceneObject Template() =>
        ChainPlatformBuilder.Build(Vector2.Zero, TemplateChainLength, DefaultWidth, 0f, DefaultSwingPeriod);

    // The chain at rest and at both ends of its swing, with the board hanging below the rest position.
    private static void Mark(PixelCanvas canvas, TiledObject obj, Color32 colour)
    {
        const int Tile = PreviewMarks.Tile;
        var anchor = new Vector2(obj.X, obj.Y);
        // Properties are in tiles while the object's position is in canvas pixels, so lengths are
        // scaled before they are added to the anchor.
        float length = ChainLength.Read(obj) * Tile, width = Width.Read(obj) * Tile;
        float swing = SwingAngle.Read(obj) * MathF.PI / 180f;
        // A still board skips both faint lines, as they would fall on the rest line. With length 3
        // and angle 30, the ends lie 1.5 tiles to each side and about 2.6 below; Y grows downward
        // here, so the cosine is added, whereas ChainSwing negates it.
        foreach (float angle in new[] { -swing, swing })
            if (angle != 0f)
                canvas.Line(anchor, anchor + length * new Vector2(MathF.Sin(angle), MathF.Cos(angle)), colour.WithAlpha(90));
        canvas.Line(anchor, anchor + new Vector2(0f, length), colour);
        canvas.FillCircle(anchor.X, anchor.Y, 4f, colour);
        canvas.FillRect((int)(anchor.X - width / 2f), (int)(anchor.Y + length), (int)width, Tile / 2, colour.WithAlpha(210));
    }
}
