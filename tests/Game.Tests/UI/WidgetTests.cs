/*
 * Exercises small interface components one at a time: the gold counter, the health bar, the
 * skinned button, the confirmation pop-up and the panel. Each test builds its objects in code
 * instead of loading a finished screen. Where a component reads its fields on activation, the
 * object is kept inactive until they are filled, then switched on. Viewer, Popup and Press hold
 * the shared setup and the scripted key press.
 */
using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;
using Kolvane.UI;

namespace Game.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_gold_rise_counts_up_over_41_steps_to_the_exact_amount_with_one_sound_and_a_fall_shows_at_once()
    {
        using var f = new LevelScreensFixture();
        GameData data = GameData.Instance!;
        data.GoldCount = 100;
        CoinViewer viewer = Viewer(f);
        // Lets the counter settle on the starting amount, so the rise below is measured from 100.
        f.Seconds(1.6f);
        Assert.Equal("100", viewer.goldText!.Text);

        data.GoldCount = 1100;
        var shown = new List<string>();
        for (int frame = 0; frame < 90; frame++)
        {
            f.Tick();
            // Records changes only, so the list holds the distinct values in the order they were
            // shown.
            if (shown.Count == 0 || shown[^1] != viewer.goldText.Text) shown.Add(viewer.goldText.Text);
        }
        // The 41 steps run from 100 to 1100 with 40 gaps between them, so each adds 1000 / 40 = 25
        // and the first new value is 125.
        Assert.Equal("125", shown[1]);
        Assert.Equal("1100", shown[^1]);
        Assert.True(shown.Count > 30, $"the count rises in steps ({shown.Count})");
        Assert.Single(f.Level.Calls, c => c == "PlayAudio(Coin)");

        data.GoldCount = 600;
        // No tick comes between the change and this check, so a fall must be written at once and
        // not counted down.
        Assert.Equal("600", viewer.goldText.Text);
        // The count is still the one from the rise: losing gold plays no coin sound.
        Assert.Single(f.Level.Calls, c => c == "PlayAudio(Coin)");
    }

    private static CoinViewer Viewer(LevelScreensFixture f)
    {
        SceneObject obj = f.Game.Scene.CreateObject("Gold");
        // Inactive while it is put together, so the component does not wake before its text and
        // sound are set.
        obj.SetActive(false);
        CoinViewer viewer = obj.AddComponent<CoinViewer>();
        viewer.goldText = UIFactory.Text(obj, "Text", "");
        viewer.audioClip = CoinSound.Recipe.Clip;
        obj.SetActive(true);
        return viewer;
    }

    [Fact]
    public void A_health_bar_shrinks_and_takes_the_gradients_colour_and_goes_with_the_death()
    {
        using var g = new GameRuntime();
        SceneObject character = g.Make("Character");
        Health health = character.AddComponent<Health>();
        health.characterData = Assets.Load<PlayerData>("PlayerData");
        SceneObject barObject = g.Make("Bar", character);
        barObject.SetActive(false);
        SpriteRenderer sprite = barObject.AddComponent<SpriteRenderer>();
        sprite.DrawMode = DrawMode.Sliced;
        sprite.Size = new Vector2(2f, 0.2f);
        HealthBar bar = barObject.AddComponent<HealthBar>();
        var gradient = new ColorGradient((0f, Color.Red), (1f, Color.Green));
        (bar.health, bar.barImage, bar.gradient) = (health, sprite, gradient);
        barObject.SetActive(true);

        bar.OnHealthChange(health.GetMaxHealth() / 4);
        // A quarter of full health leaves a quarter of the width, 2 × 0.25 = 0.5, and the height
        // stays as it was.
        Assert.Equal(new Vector2(0.5f, 0.2f), sprite.Size);
        Assert.Equal(gradient.Evaluate(0.25f), sprite.Color);

        health.Die();
        Assert.False(barObject.ActiveSelf);
    }

    [Theory]
    [InlineData(CustomUIButton.ButtonShape.Circular, ImageDrawMode.Simple)]
    [InlineData(CustomUIButton.ButtonShape.Rectangular, ImageDrawMode.Sliced)]
    public void A_skinned_button_takes_its_shape_and_kind_from_the_style(CustomUIButton.ButtonShape shape, ImageDrawMode drawn)
    {
        using var g = new GameRuntime();
        CustomUIData style = ScreenStyle.CreateButtonStyle();
        UIButton button = UIFactory.Button(g.Make("Root"), "Button", "");
        button.SceneObject.SetActive(false);
        UIImage icon = UIFactory.Image(button.SceneObject, "Icon", Color.White);
        CustomUIButton skin = button.SceneObject.AddComponent<CustomUIButton>();
        (skin.uiData, skin.buttonShape, skin.buttonType, skin.useIcon) = (style, shape, CustomUIButton.ButtonType.Warning, true);
        // Switching the object on is what applies the style, so the fields must be set before
        // this.
        button.SceneObject.SetActive(true);

        UIImage image = button.SceneObject.GetComponent<UIImage>()!;
        Assert.Equal(drawn, image.DrawMode);
        // Both shapes use the same sprite and differ in draw mode.
        Assert.Same(style.buttonSprite, image.Sprite);
        Assert.Equal(style.warningColor, image.Color);
        Assert.Same(style.warningIcon, icon.Sprite);
        Assert.Equal(SelectionTransition.SpriteSwap, button.Transition);
    }

    private static MenuPopup Popup(SceneObject obj)
    {
        MenuPopup popup = obj.AddComponent<MenuPopup>();
        popup.closeButton = UIFactory.Button(obj, "Close", "");
        popup.confirmButton = UIFactory.Button(obj, "Confirm", "");
        popup.titleText = UIFactory.Text(obj, "Title", "");
        popup.descriptionText = UIFactory.Text(obj, "Text", "");
        return popup;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_popup_answers_its_button_and_closes(bool confirm)
    {
        using var g = new GameRuntime();
        SceneObject obj = g.Make("Popup");
        MenuPopup popup = Popup(obj);
        var answers = new List<bool>();
        popup.OnConfirm += answers.Add;
        g.Tick();

        popup.ShowPopup("Buy?", "250 gold");
        (confirm ? popup.confirmButton : popup.closeButton)!.Click();

        // Exactly one answer is expected: true from the confirm button, false from the close
        // button.
        Assert.Equal([confirm], answers);
        Assert.False(obj.ActiveSelf);
        Assert.Equal("250 gold", popup.descriptionText!.Text);
    }

    [Fact]
    public void While_the_popup_is_up_the_keyboard_reaches_only_its_buttons_and_back_answers_no()
    {
        using var g = new GameRuntime();
        SceneObject canvas = UIFactory.Canvas(g.Scene).SceneObject;
        UIButton behind = UIFactory.Button(canvas, "Buy", "");
        behind.Rect.Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(200f, 60f));
        int bought = 0;
        behind.OnClick += () => bought++;
        // Placed clear of the button behind, so that button is kept from acting by the pop-up
        // being up and not by being covered.
        SceneObject obj = UIFactory.Rect(canvas, "Popup").Place(Vector2.Zero, new Vector2(500f, 200f), new Vector2(400f, 300f)).SceneObject;
        MenuPopup popup = Popup(obj);
        var answers = new List<bool>();
        popup.OnConfirm += answers.Add;
        obj.SetActive(false);
        // The button behind holds the selection when the pop-up opens. Without a guard, the next
        // Submit would buy.
        UISystem.Current.Select(behind);
        g.Tick();

        popup.ShowPopup("Buy?", "250 gold");
        Press(g, "Submit");
        Assert.Equal(0, bought);
        // Opening the pop-up clears the selection and picks no button of its own, so Submit
        // answers nothing.
        Assert.Null(UISystem.Current.Selected);
        Press(g, "Back");

        Assert.Equal([false], answers);
        Assert.False(obj.ActiveSelf);
        // After closing, the same button works again, which shows the block ends with the pop-up.
        UISystem.Current.Select(behind);
        Press(g, "Submit");
        Assert.Equal(1, bought);
    }

    /// <summary>
    /// One frame down and one frame up, so that a following press of the same button counts as new.
    /// </summary>
    private static void Press(GameRuntime g, string button)
    {
        g.Runtime.Input.SetScriptedButton(button, true);
        g.Tick();
        g.Runtime.Input.SetScriptedButton(button, false);
        g.Tick();
    }

    [Fact]
    public void A_panel_asks_for_pages_and_for_its_close()
    {
        using var g = new GameRuntime();
        Panel panel = g.Make("Panel").AddComponent<Panel>();
        panel.ShowMenuPanel(MenuPanels.Options); // nobody listens yet: nothing happens
        var asked = new List<object>();
        panel.OnShowPanel += p => asked.Add(p);
        panel.OnClose += p => asked.Add(p);

        panel.ShowMenuPanel(MenuPanels.Upgrades);
        panel.OnCloseButtonClick();

        // A page request passes on the page asked for, while a close passes the panel itself, so a
        // listener can tell which one to close.
        Assert.Equal([MenuPanels.Upgrades, panel], asked);
    }
}
