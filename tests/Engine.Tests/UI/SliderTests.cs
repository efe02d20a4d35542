/*
 * Drives a slider through a full UI runtime, by pointer or by code, and checks both the value it
 * holds and the values it reports. The Volume helper builds the slider and attaches a list to
 * OnValueChanged, so each test can compare the notifications with the final value. Pointer input
 * goes through UIFixture.Pointer, which advances one frame per call, so the order of the calls is
 * the gesture.
 */
using System.Numerics;
using Kolvane.Engine.UI;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.UI;

public class SliderTests
{
    // The factory's slider is 300 wide, centred: its track runs from x 490 to 790 at y 360.
    private static UISlider Volume(UIFixture ui, float min, float max, float value, bool whole, List<float> heard)
    {
        // The list is attached last, so nothing raised while the slider is being built or switched
        // to whole numbers ends up in it.
        UISlider slider = UIFactory.Slider(ui.Root, "Volume", min, max, value);
        slider.WholeNumbers = whole;
        slider.OnValueChanged += heard.Add;
        return slider;
    }

    [Theory]
    [InlineData(0f, 1f, false, 565f, 0.25f)]
    [InlineData(-80f, 0f, false, 690f, -26.667f)]
    [InlineData(0f, 10f, true, 600f, 4f)]        // 3.67 rounds to 4
    public void A_press_on_the_track_jumps_to_the_pointer(float min, float max, bool whole, float x, float expected)
    {
        using var ui = new UIFixture();
        var heard = new List<float>();
        // Starting at the midpoint keeps the old value different from each expected one, so
        // exactly one change is due. For x 690 the fraction is (690 - 490) / 300 = 0.667, and -80
        // + 0.667 * 80 = -26.667.
        UISlider slider = Volume(ui, min, max, (min + max) / 2f, whole, heard);

        ui.Pointer(x, 362f, held: true);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, Assert.Single(heard), 3);
    }

    [Fact]
    public void Dragging_follows_the_pointer_past_the_ends_and_notifies_each_change_once()
    {
        using var ui = new UIFixture();
        var heard = new List<float>();
        UISlider slider = Volume(ui, 0f, 10f, 5f, whole: true, heard);

        ui.Pointer(640f, 360f, held: true);    // 5 already: no change
        ui.Pointer(700f, 380f, held: true);    // 7
        // (702 - 490) / 300 * 10 = 7.07, which rounds to 7 again and must stay silent. The y of
        // 300 is well off the track: a drag in progress reads only x.
        ui.Pointer(702f, 300f, held: true);    // still 7
        ui.Pointer(1000f, 360f, held: true);   // past the end: 10
        ui.Pointer(1000f, 360f, held: false);
        ui.Pointer(500f, 360f, held: false);   // released: no more following

        Assert.Equal([7f, 10f], heard);
        Assert.Equal(1f, slider.NormalizedValue);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(790f, slider.HandleRect!.ScreenRect.Center().X, 3);
    }

    [Fact]
    public void Values_set_by_code_are_clamped_rounded_and_a_disabled_slider_ignores_the_pointer()
    {
        using var ui = new UIFixture();
        var heard = new List<float>();
        UISlider slider = Volume(ui, 0f, 10f, 0f, whole: true, heard);

        slider.Value = 12.4f;
        slider.Value = 2.6f;
        // NaN falls back to the minimum, 0, and this setter raises no event, which is why the list
        // ends at 3 while the value is 0.
        slider.SetValueWithoutNotify(float.NaN);
        slider.Interactable = false;
        ui.Pointer(700f, 360f, held: true);

        Assert.Equal([10f, 3f], heard);
        Assert.Equal(0f, slider.Value);
    }
}
