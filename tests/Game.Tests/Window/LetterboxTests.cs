/*
 * Checks Letterbox arithmetic with no window open: Fit turns a surface size into a centred 16:9
 * rectangle, and ToReference carries a window point through that rectangle into 1280×720
 * coordinates.
 */
using System.Numerics;
using Kolvane.Engine.MonoGame;

namespace Game.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]   // bars above and below
    [InlineData(900, 700, 0, 97, 900, 506)]       // a window made narrow
    [InlineData(2000, 720, 360, 0, 1280, 720)]    // bars left and right
    public void The_picture_fills_as_much_of_the_surface_as_16_9_allows_centred(int w, int h, int x, int y, int bw, int bh)
    {
        // For 900×700 the full width gives 900 × 9 / 16 = 506.25, cut to 506, and (700 − 506) / 2
        // = 97 above it.
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h));
    }

    [Fact]
    public void The_pointer_maps_from_window_pixels_to_reference_pixels()
    {
        Letterbox box = Letterbox.Fit(1920, 1200);
        // The box is (0, 60, 1920, 1080), a scale of 1.5, so y 600 becomes (600 − 60) / 1.5 = 360.
        Assert.Equal(new Vector2(640f, 360f), box.ToReference(new Vector2(960f, 600f)));
        Assert.Equal(new Vector2(0f, 0f), box.ToReference(new Vector2(0f, 60f)));
        Assert.True(box.ToReference(new Vector2(10f, 10f)).Y < 0f, "a point in the bar is outside the picture");
    }

    [Fact]
    public void A_minimised_window_gets_the_reference_size()
    {
        Assert.Equal(new Letterbox(0, 0, 1280, 720), Letterbox.Fit(0, 0));
    }
}
