/*
 * Checks the stick's answer to touches: how a drag becomes an input vector and a knob position,
 * how that input mixes with the ordinary axes, and how the base moves and fades. Each test builds
 * its own fixture, plays pointer steps through it and reads the stick afterwards. Offsets are in
 * pixels against a base 200 wide, so 100 pixels from the centre is full deflection.
 */
using System.Numerics;
using Kolvane.Engine.Core;

namespace Game.Tests.Player;

public class JoystickTests
{
    private static readonly Vector2 Centre = JoystickFixture.BaseCentre;

    [Fact]
    public void Dragging_twice_the_half_width_right_gives_full_right_with_the_knob_on_the_rim()
    {
        using var f = new JoystickFixture();
        // 200 pixels over the half width of 100 would be 2; the input is held at 1 and the knob
        // stops 100 pixels out.
        f.Drag(Centre, Centre + new Vector2(200f, 0f));

        Assert.Equal(1f, f.Stick.HorizontalInput, 5);
        Assert.Equal(0f, f.Stick.VerticalInput, 5);
        Assert.Equal(new Vector2(100f, 0f), f.Knob.Rect.AnchoredPosition);
        Assert.Equal(Centre + new Vector2(100f, 0f), f.Knob.Rect.ScreenPosition);
    }

    /// <summary>
    /// The offset over the half size is (-1.5, 1.5), about 2.12 long, so it is scaled to length
    /// one: 0.7071 on both axes. Raw input then turns the horizontal into -1 and leaves the
    /// vertical as it was.
    /// </summary>
    [Theory]
    [InlineData(false, -0.7071f, -0.7071f)]
    [InlineData(true, -1f, -0.7071f)]
    public void Down_left_beyond_the_rim_is_clamped_to_the_unit_circle_and_raw_input_snaps_only_the_horizontal(bool raw, float h, float v)
    {
        using var f = new JoystickFixture(raw: raw);
        f.Drag(Centre, Centre + new Vector2(-150f, 150f));   // screen y grows downward

        Assert.Equal(h, f.Stick.HorizontalInput, 3);
        Assert.Equal(v, f.Stick.VerticalInput, 3);
        Assert.Equal(new Vector2(-70.71f, 70.71f), Round(f.Knob.Rect.AnchoredPosition));
    }

    /// <summary>
    /// The offset (30, -40) over 100 gives 0.3 and 0.4, with up the screen as positive z. Raw input
    /// stretches that vector of length 0.5 to (0.6, 0.8), and the horizontal then snaps to 1.
    /// </summary>
    [Fact]
    public void Inside_the_rim_the_input_is_the_offset_over_the_half_size_and_raw_input_scales_it_to_length_one()
    {
        using var plain = new JoystickFixture();
        plain.Drag(Centre, Centre + new Vector2(30f, -40f));
        Assert.Equal(new Vector3(0.3f, 0f, 0.4f), Round(plain.Stick.InputVector));

        using var raw = new JoystickFixture(raw: true);
        raw.Drag(Centre, Centre + new Vector2(30f, -40f));
        Assert.Equal(new Vector3(1f, 0f, 0.8f), Round(raw.Stick.InputVector));
    }

    /// <summary>
    /// The scripted axes stay set throughout, so whatever the stick does not override shows
    /// through. The upward drag gives x = 0, which leaves the horizontal axis at 1, while y = 0.5
    /// replaces the vertical -1. After release both axes are back.
    /// </summary>
    [Fact]
    public void Idle_the_axes_pass_through_and_touched_only_a_non_zero_stick_component_overrides_its_axis()
    {
        using var f = new JoystickFixture();
        f.Runtime.Input.SetScriptedAxis("Horizontal", 1f);
        f.Runtime.Input.SetScriptedAxis("Vertical", -1f);
        f.Runtime.Tick(JoystickFixture.Frame);
        Assert.Equal((1f, -1f), (f.Stick.HorizontalInput, f.Stick.VerticalInput));

        f.Drag(Centre, Centre + new Vector2(0f, -50f));    // straight up: x is 0
        Assert.Equal((1f, 0.5f), (f.Stick.HorizontalInput, f.Stick.VerticalInput));

        f.Release(Centre + new Vector2(0f, -50f));
        Assert.Equal(Vector3.Zero, f.Stick.InputVector);
        Assert.Equal(Vector2.Zero, f.Knob.Rect.AnchoredPosition);
        Assert.Equal((1f, -1f), (f.Stick.HorizontalInput, f.Stick.VerticalInput));
    }

    /// <summary>
    /// The bound itself is excluded: 511 moves the base and 512 does not, though both lie inside
    /// the 640-wide touch area.
    /// </summary>
    [Theory]
    [InlineData(511f, true)]
    [InlineData(512f, false)]   // four tenths of 1280
    public void A_touch_re_centres_the_base_only_left_of_four_tenths_of_the_screen(float x, bool moves)
    {
        using var f = new JoystickFixture(centre: true);
        var touch = new Vector2(x, 300f);

        f.Pointer(touch, held: true);

        Assert.Equal(moves ? touch : Centre, f.Background.Rect.ScreenPosition);
        // The touch is now the base's centre, so its offset is zero. Without re-centring the same
        // touch is a real deflection, hence the condition.
        if (moves) Assert.Equal(Vector3.Zero, f.Stick.InputVector);
        f.Release(touch);
        // Release brings a moved base home; in the other case it has been there all along.
        Assert.Equal(Centre, f.Background.Rect.ScreenPosition);
    }

    [Fact]
    public void Disabling_the_stick_mid_drag_returns_it_to_idle()
    {
        using var f = new JoystickFixture();
        f.Drag(Centre, Centre + new Vector2(60f, 0f));

        // No tick follows, so the reset has to happen within the deactivation itself.
        f.Stick.SceneObject.SetActive(false);

        Assert.Equal(Vector3.Zero, f.Stick.InputVector);
        Assert.Equal(Vector2.Zero, f.Knob.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_direction_button_sets_the_vertical_input()
    {
        using var f = new JoystickFixture();
        // The value is read with no touch and no further tick, so the call alone must set it.
        f.Stick.OnDirectionButtonDown(-1f);
        Assert.Equal(-1f, f.Stick.VerticalInput);
    }

    [Fact]
    public void Instance_finds_the_active_stick_and_looks_again_once_it_is_destroyed()
    {
        using var f = new JoystickFixture();
        Assert.Same(f.Stick, VirtualJoystick.Instance);

        f.Stick.SceneObject.Destroy();
        // The lookup comes a frame after Destroy; with no other stick in the scene it has to give
        // null, not the cached one.
        f.Runtime.Tick(JoystickFixture.Frame);

        Assert.Null(VirtualJoystick.Instance);
    }

    [Fact]
    public void A_faded_base_is_invisible_while_idle_and_fades_in_and_out_over_three_tenths_of_a_second()
    {
        using var f = new JoystickFixture(faded: true);
        Assert.Equal(Color.White.WithAlpha(0f), f.Background.Color);

        f.Pointer(Centre, held: true);
        // Half of the 0.3 s fade. The range is wide because the test fixes neither the curve nor
        // the exact frame count.
        f.Wait(0.15f);
        Assert.InRange(f.Background.Color.A, 0.3f, 0.95f);
        // About 0.35 s in all, past the end of the fade, so the colour must be exactly full.
        f.Wait(0.2f);
        Assert.Equal(Color.White, f.Background.Color);

        f.Release(Centre);
        f.Wait(0.35f);
        Assert.Equal(Color.White.WithAlpha(0f), f.Background.Color);
    }

    /// <summary>
    /// Rounding hides float noise so that whole vectors can be compared, for instance -70.7107 as
    /// -70.71.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
