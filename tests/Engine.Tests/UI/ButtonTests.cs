/*
 * Checks buttons and toggles by feeding pointer input to a UIFixture and reading the resulting
 * state, tint, sprite and click counts. Factory-made controls cover the point Inside, so taps
 * there reach them, while Outside misses them. State changes show up on the button's target
 * graphic, either as a tint over the image's own colour or as a swapped sprite. Many checks follow
 * a property change with no tick between, so those updates have to take effect immediately.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 Inside = new(640f, 360f);
    private static readonly Vector2 Outside = new(10f, 10f);

    /// <summary>
    /// The counter is a one-element array because a lambda cannot capture an out parameter; the
    /// handler and the caller share the array, so later clicks are visible to the test.
    /// </summary>
    private static UIButton Centred(UIFixture ui, out int[] clicks)
    {
        UIButton button = UIFactory.Button(ui.Root, "Play", "PLAY");
        int[] count = [0];
        button.OnClick += () => count[0]++;
        clicks = count;
        return button;
    }

    [Fact]
    public void A_tap_clicks_once_also_on_its_label_and_a_disabled_button_ignores_taps()
    {
        using var ui = new UIFixture();
        UIButton button = Centred(ui, out int[] clicks);

        ui.Tap(Inside);
        Assert.Equal(1, clicks[0]);

        button.Interactable = false;
        ui.Tap(Inside);
        // A click made from code is refused as well while the button is disabled, so the count
        // stays at 1.
        button.Click();
        Assert.Equal(1, clicks[0]);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_button_keeps_working()
    {
        using var ui = new UIFixture();
        UIButton button = UIFactory.Button(ui.Root, "Play", "PLAY");
        int calls = 0;
        button.OnClick += () => { calls++; throw new InvalidOperationException("listener broke"); };

        // Two taps give two calls and two logged errors: the exception neither removes the
        // listener nor blocks the next click.
        ui.Tap(Inside);
        ui.Tap(Inside);

        Assert.Equal(2, calls);
        Assert.Equal(2, ui.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_tint_follows_hover_press_selection_and_disabled_state_over_the_image_colour()
    {
        using var ui = new UIFixture();
        UIButton button = Centred(ui, out _);
        var image = (UIImage)button.TargetGraphic!;
        // A colour other than white, so that the image's own colour and the tint can be told apart
        // in DrawColor, which is their product.
        image.Color = new Color(0.5f, 1f, 1f);
        ColorTints tints = button.Colors;

        Assert.Equal(tints.Normal, image.Tint);
        ui.Pointer(Inside, held: false);
        Assert.Equal(SelectionState.Highlighted, button.State);
        ui.Pointer(Inside, held: true);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(tints.Pressed, image.Tint);
        Assert.Equal(new Color(0.5f, 1f, 1f) * tints.Pressed, image.DrawColor);
        ui.Pointer(Outside, held: true);            // pressed but dragged off: no pressed look
        Assert.Equal(SelectionState.Selected, button.State);
        ui.Pointer(Outside, held: false);
        Assert.Equal(tints.Selected, image.Tint);   // the press selected it

        // With the pointer outside and the selection cleared, nothing is left to highlight the
        // button, so it returns to the normal tint.
        ui.UI.Select(null);
        Assert.Equal(tints.Normal, image.Tint);
        button.Interactable = false;
        Assert.Equal(tints.Disabled, image.Tint);
        // The image's own colour has survived the state changes; only Tint was rewritten.
        Assert.Equal(new Color(0.5f, 1f, 1f), image.Color);
    }

    [Fact]
    public void A_new_normal_colour_shows_at_once()
    {
        using var ui = new UIFixture();
        UIButton button = Centred(ui, out _);
        var grey = new Color(0.5f, 0.5f, 0.5f);

        button.NormalColor = grey;

        // The button is in its normal state here, so the new colour has to reach the graphic at
        // once as well as the stored tint set.
        Assert.Equal(grey, button.TargetGraphic!.Tint);
        Assert.Equal(grey, button.Colors.Normal);
    }

    [Fact]
    public void Sprite_swap_shows_each_state_sprite_and_falls_back_to_the_own_sprite()
    {
        using var ui = new UIFixture();
        Sprite normal = Pixel("normal"), pressed = Pixel("pressed"), disabled = Pixel("disabled");
        UIButton button = UIFactory.Button(ui.Root, "Play", "PLAY", sprite: normal);
        button.Transition = SelectionTransition.SpriteSwap;
        // Highlighted and Selected are left null on purpose to exercise the fallback to the
        // image's own sprite.
        button.Sprites = new SpriteSwaps(Highlighted: null, Pressed: pressed, Selected: null, Disabled: disabled);
        var image = (UIImage)button.TargetGraphic!;

        Assert.Same(normal, image.DrawnSprite);
        ui.Pointer(Inside, held: false);
        Assert.Same(normal, image.DrawnSprite);     // no highlighted sprite: the own one
        ui.Pointer(Inside, held: true);
        Assert.Same(pressed, image.DrawnSprite);
        // Released before disabling, so that the disabled sprite is checked without a press still
        // being held.
        ui.Pointer(Inside, held: false);
        button.Interactable = false;
        Assert.Same(disabled, image.DrawnSprite);
        // In sprite swap mode the tint stays white, and the swap changes DrawnSprite while Sprite
        // keeps the image's own one.
        Assert.Equal(Color.White, image.Tint);
        Assert.Same(normal, image.Sprite);
    }

    [Fact]
    public void A_toggle_flips_on_tap_notifies_and_shows_its_mark_only_when_on()
    {
        using var ui = new UIFixture();
        UIToggle toggle = UIFactory.Toggle(ui.Root, "Music", "MUSIC", isOn: false);
        var heard = new List<bool>();
        toggle.OnValueChanged += heard.Add;

        ui.Tap(Inside);
        ui.Tap(Inside);
        // Turns the toggle on silently: the list keeps just the two taps (on, then off), yet the
        // mark must show.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], heard);
        Assert.True(toggle.Checkmark!.Enabled);
    }

    /// <summary>
    /// Builds a new instance on each call, so Assert.Same can tell the sprites apart although they
    /// have the same size.
    /// </summary>
    private static Sprite Pixel(string name) =>
        new(name, new Texture(name, new PixelImage(1, 1)), new PixelRect(0, 0, 1, 1), Vector2.Zero);
}
