/*
 * Paints the stretchable frames and bars of the menus and the HUD, each as a named still image.
 * Paint pairs a picture with the nine-slice borders declared at the top, and those borders must
 * enclose the corner details that the matching method draws. RoundedFill is the shared base shape:
 * frames are built by laying smaller fills inside larger ones, so each layer leaves a rim of the
 * one below. IconPainter uses it as well, so a change to its corners also reaches the pause icon.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>
/// The lacquer-and-gold frames the menus are built from: the panel, the four button states, the slider parts and the
/// health bar. Every stretchable piece comes with its nine-slice borders.
/// </summary>
public static class UiFramePainter
{
    public static readonly NineSlice PanelSlice = NineSlice.Uniform(12);
    /// <summary>
    /// Encloses the corner radius of 4 and leaves a middle of 48 by 8 pixels in the 64 by 24
    /// picture.
    /// </summary>
    public static readonly NineSlice ButtonSlice = NineSlice.Uniform(8);
    public static readonly NineSlice SliderSlice = new(4, 3, 4, 3);
    public static readonly NineSlice HealthFrameSlice = new(4, 4, 4, 4);
    /// <summary>
    /// Two pixels are enough, as a radius of 2 cuts just the outermost pixel from each corner.
    /// </summary>
    public static readonly NineSlice HealthFillSlice = new(2, 2, 2, 2);

    /// <summary>
    /// The lower-cased names become sprite names such as "button_pressed", which HouseAdOverlay
    /// asks for, so renaming a member breaks that lookup.
    /// </summary>
    public enum ButtonState { Normal, Highlighted, Pressed, Disabled }

    public static IEnumerable<PaintedAnimation> Paint()
    {
        yield return Still("panel", PaintPanel()) with { Slice = PanelSlice };
        foreach (var state in Enum.GetValues<ButtonState>())
            yield return Still("button_" + state.ToString().ToLowerInvariant(), PaintButton(state)) with { Slice = ButtonSlice };
        yield return Still("slider_track", PaintBar(64, 8, ArtPalette.Lacquer, 0, 2, ArtPalette.Gold[1])) with { Slice = SliderSlice };
        yield return Still("slider_fill", PaintBar(64, 8, ArtPalette.Gold, 2, 4, ArtPalette.Gold[1])) with { Slice = SliderSlice };
        // Has no slice borders, unlike the other pieces, as a round handle would lose its shape
        // when stretched.
        yield return Still("slider_handle", PaintHandle());
        yield return Still("health_frame", PaintHealthFrame()) with { Slice = HealthFrameSlice };
        yield return Still("health_fill", PaintBar(60, 8, ArtPalette.Grey, 3, 4, ArtPalette.Grey[2])) with { Slice = HealthFillSlice };
    }

    private static PaintedAnimation Still(string name, PixelImage image) =>
        PaintedAnimation.Still(name, new PaintedFrame(image, image.Width / 2, image.Height / 2));

    /// <summary>Dark lacquer with a double gold trim and small corner studs; the corners stay inside 12 pixels.</summary>
    private static PixelImage PaintPanel()
    {
        const int size = 48;
        var c = new PixelCanvas(size, size);
        var gold = ArtPalette.Gold;
        RoundedFill(c, 0, 0, size, size, 3, ArtPalette.Outline);
        RoundedFill(c, 1, 1, size - 2, size - 2, 3, gold[2]);
        c.HLine(3, size - 4, 1, gold[4]);
        RoundedFill(c, 3, 3, size - 6, size - 6, 2, gold[0]);
        // The shade falls from about 0.62 in row 4 to 0.29 in row 43, so the panel darkens
        // downwards.
        for (int y = 4; y < size - 4; y++)
            for (int x = 4; x < size - 4; x++)
                c.Plot(x, y, ArtPalette.Lacquer.Dithered(0.65f - 0.4f * y / size, x, y));
        c.StrokeRect(6, 6, size - 12, size - 12, gold[1]);
        // Studs are centred on the corners of the inner gold line, at 6 and 41. They cover pixels
        // 5 to 7 and 40 to 42, within the 12-pixel borders.
        foreach (var (x, y) in new[] { (6, 6), (size - 7, 6), (6, size - 7), (size - 7, size - 7) })
        {
            c.FillRect(x - 1, y - 1, 3, 3, gold[3]);
            c.Plot(x - 1, y - 1, gold[4]);
        }
        return c.Image;
    }

    private static PixelImage PaintButton(ButtonState state)
    {
        const int w = 64, h = 24;
        var c = new PixelCanvas(w, h);
        ColorRamp face = state == ButtonState.Disabled ? ArtPalette.Grey : ArtPalette.Crimson;
        Color32 trim = state switch
        {
            ButtonState.Highlighted => ArtPalette.Gold[4],
            ButtonState.Disabled => ArtPalette.Grey[2],
            _ => ArtPalette.Gold[2],
        };
        // A pressed button loses its top row while its bottom edge stays put, so it looks pushed
        // down without changing the sprite's size.
        int press = state == ButtonState.Pressed ? 1 : 0;
        RoundedFill(c, 0, press, w, h - press, 4, ArtPalette.Outline);
        RoundedFill(c, 1, 1 + press, w - 2, h - 2 - press, 3, trim);
        float top = state switch { ButtonState.Highlighted => 1f, ButtonState.Pressed => 0.35f, ButtonState.Disabled => 0.45f, _ => 0.75f };
        // The face darkens downwards from its state's top value: a normal one goes from 0.75 in
        // row 3 to about 0.23 in row 20.
        for (int y = 3 + press; y < h - 3; y++)
            for (int x = 3; x < w - 3; x++)
                c.Plot(x, y, face.Dithered(top - 0.55f * (y - 3) / (h - 6), x, y));
        // Skipped when pressed, because the face then starts at row 4 and this line would fall on
        // the trim.
        if (state != ButtonState.Pressed) c.HLine(4, w - 5, 3, state == ButtonState.Disabled ? ArtPalette.Grey[3] : face[3]);
        if (state == ButtonState.Normal || state == ButtonState.Highlighted)
            c.HLine(4, w - 5, h - 2, ArtPalette.Lacquer[0]);
        return c.Image;
    }

    /// <summary>A horizontal bar lit along its top, shaded at the bottom, with rounded ends.</summary>
    private static PixelImage PaintBar(int w, int h, ColorRamp ramp, int low, int high, Color32 edge)
    {
        var c = new PixelCanvas(w, h);
        RoundedFill(c, 0, 0, w, h, 2, ArtPalette.Outline);
        for (int y = 1; y < h - 1; y++)
            for (int x = 1; x < w - 1; x++)
            {
                // Runs from 1 in the first inner row to 0 in the last, so h must be greater than
                // 3. With h = 8 and ramp steps 2 to 4, rows 1 to 6 take steps 4, 4, 3, 3, 2, 2.
                float t = 1f - (y - 1) / (float)(h - 3);
                c.Plot(x, y, ramp[low + (int)MathF.Round(t * (high - low))]);
            }
        c.HLine(2, w - 3, 1, ramp[high]);
        c.HLine(2, w - 3, h - 2, edge);
        return c.Image;
    }

    private static PixelImage PaintHandle()
    {
        var c = new PixelCanvas(16, 16);
        var gold = ArtPalette.Gold;
        c.FillCircle(7.5f, 7.5f, 7f, ArtPalette.Outline);
        c.FillCircle(7.5f, 7.5f, 6f, gold[2]);
        c.FillCircle(7f, 7f, 4.5f, gold[3]);
        c.FillCircle(6f, 5.5f, 1.5f, gold[4]);
        c.FillCircle(7.5f, 7.5f, 1.5f, ArtPalette.Crimson[2]);
        return c.Image;
    }

    private static PixelImage PaintHealthFrame()
    {
        var c = new PixelCanvas(64, 12);
        RoundedFill(c, 0, 0, 64, 12, 3, ArtPalette.Outline);
        RoundedFill(c, 1, 1, 62, 10, 2, ArtPalette.Gold[2]);
        c.HLine(3, 60, 1, ArtPalette.Gold[4]);
        // This 60 by 8 well matches the painted size of "health_fill"; change the two together.
        c.FillRect(2, 2, 60, 8, ArtPalette.Lacquer[0]);
        return c.Image;
    }

    public static void RoundedFill(PixelCanvas c, int x, int y, int w, int h, int r, Color32 colour)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                // Counts how far the column reaches into a corner zone: r at the outer edge, 1 at
                // the innermost corner column, 0 between the zones. Rows work the same way.
                int dx = i < r ? r - i : i >= w - r ? i - (w - r - 1) : 0;
                int dy = j < r ? r - j : j >= h - r ? j - (h - r - 1) : 0;
                // The extra 1 keeps small corners full: radius 1 cuts nothing, radius 2 one pixel
                // per corner, radius 3 three.
                if (dx * dx + dy * dy <= r * r + 1) c.Plot(x + i, y + j, colour);
            }
    }
}
