/*
 * Builds the HUD's scene objects and connects them to one GameUI component on the root. Build
 * creates that component first, because Status, Countdown and TouchButtons then fill its fields or
 * subscribe its methods to button events. The on-screen buttons and the stick are also collected
 * in a TouchControlsVisibility, so anything added for touch play belongs in that list. The status
 * panel, health bar and stick images have RaycastTarget off, which leaves pointer presses to the
 * buttons and the stick's area.
 */
using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;
using static ScreenParts;

/// <summary>
/// The HUD at a glance: health, lives, stars and gold top left, the countdown top centre, the level name and the
/// pause button top right, the star, strike and jump buttons bottom right for thumbs, and the stick bottom left, so
/// a player with only a mouse or a touch screen can move too.
/// </summary>
internal static class HudLayout
{
    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so a negative y offset from a
    /// bottom anchor moves up.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 IconSize = new(36f, 36f);
    private static readonly Color HealthColor = new(0.86f, 0.2f, 0.24f);
    private const float StickBaseSize = 180f;
    private const float StickKnobSize = 90f;

    public static SceneObject Build()
    {
        var root = new SceneObject("HUD");
        root.AddComponent<UIRect>().Stretch();
        root.AddComponent<AudioSource>();
        GameUI hud = root.AddComponent<GameUI>();
        hud.countdownAlert = ScreenSounds.CountdownTick.Clip;

        Status(root, hud);
        Countdown(root, hud);
        hud.levelText = Label(root, "LevelName", TopRight, new Vector2(-132f, 40f), new Vector2(420f, 40f), 30f, ScreenStyle.Ink, HorizontalAlign.Right);
        // Places the label by the middle of its right edge, 132 units in from the screen's right;
        // the pause button's left edge is at 116 (20 + 96), which leaves 16 between them.
        hud.levelText.Rect.Pivot = new Vector2(1f, 0.5f);
        var touch = root.AddComponent<TouchControlsVisibility>();
        touch.controls.AddRange(TouchButtons(root, hud));
        touch.controls.Add(Stick(root));
        root.AddComponent<PauseOnFocusLoss>();
        return root;
    }

    /// <summary>The stick's area is the lower left of the screen: a touch there brings the base under the finger.</summary>
    private static SceneObject Stick(SceneObject root)
    {
        // Fully transparent, yet needed: this image receives the touches for the VirtualJoystick
        // on the same object.
        UIImage area = UIFactory.Image(root, "Stick", Color.Clear);
        // The anchors alone give the area its extent, so Size is zero: 40 percent of the width and
        // the lowest 45 percent of the height, or 768 by 486 on a parent of 1920 by 1080.
        area.Rect.AnchorMin = new Vector2(0f, 0.55f);
        area.Rect.AnchorMax = new Vector2(0.4f, 1f);
        area.Rect.Size = Vector2.Zero;
        UIImage background = UIFactory.Image(area.SceneObject, "Base", Color.White, Sprite("joystick_base"));
        background.Rect.Place(new Vector2(0f, 1f), new Vector2(150f, -140f), new Vector2(StickBaseSize, StickBaseSize));
        // Set after Place so that the offset runs to the base's middle: 180 units across, it rests
        // 60 units from the left edge and 50 from the bottom.
        background.Rect.Pivot = new Vector2(0.5f, 0.5f);
        background.RaycastTarget = false;
        UIImage knob = UIFactory.Image(background.SceneObject, "Knob", Color.White, Sprite("joystick_knob"));
        knob.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(StickKnobSize, StickKnobSize));
        knob.RaycastTarget = false;

        VirtualJoystick stick = area.SceneObject.AddComponent<VirtualJoystick>();
        stick.backgroundImage = background;
        stick.joystickImage = knob;
        stick.centerOnPointerDown = true;
        return area.SceneObject;
    }

    private static void Status(SceneObject root, GameUI hud)
    {
        UIImage panel = UIFactory.Image(root, "Status", ScreenStyle.Shade, Sprite("panel"));
        panel.Rect.Place(TopLeft, new Vector2(16f, 16f), new Vector2(430f, 104f));
        panel.RaycastTarget = false;
        SceneObject p = panel.SceneObject;

        Icon(p, "HeartIcon", "icon_heart", TopLeft, new Vector2(16f, 12f), IconSize);
        UIImage frame = UIFactory.Image(p, "HealthFrame", Color.White, Sprite("health_frame"));
        frame.Rect.Place(TopLeft, new Vector2(62f, 16f), new Vector2(350f, 28f));
        frame.RaycastTarget = false;
        UIImage fill = UIFactory.Image(frame.SceneObject, "HealthFill", HealthColor, Sprite("health_fill"));
        fill.Rect.Stretch(6f, 6f, 6f, 6f);
        fill.DrawMode = ImageDrawMode.Filled;
        fill.RaycastTarget = false;
        hud.healthBar = fill;

        Icon(p, "LivesIcon", "icon_lives", TopLeft, new Vector2(16f, 56f), IconSize);
        hud.livesText = Label(p, "Lives", TopLeft, new Vector2(60f, 56f), new Vector2(80f, 36f), 30f, ScreenStyle.Ink, HorizontalAlign.Left);

        hud.starText = Label(p, "Stars", TopLeft, new Vector2(190f, 56f), new Vector2(70f, 36f), 30f, ScreenStyle.Ink, HorizontalAlign.Left);
        // A child of the label, so the two move together; the offset of -44 puts it at 146 in the
        // panel.
        Icon(hud.starText.SceneObject, "StarIcon", "icon_star", TopLeft, new Vector2(-44f, 0f), IconSize);

        Icon(p, "CoinIcon", "icon_coin", TopLeft, new Vector2(276f, 56f), IconSize);
        hud.goldText = Label(p, "Gold", TopLeft, new Vector2(320f, 56f), new Vector2(100f, 36f), 30f, ScreenStyle.Gold, HorizontalAlign.Left);
    }

    private static void Countdown(SceneObject root, GameUI hud)
    {
        hud.countdownText = Label(root, "Countdown", TopCentre, new Vector2(24f, 16f), new Vector2(120f, 64f), 56f, ScreenStyle.Gold, HorizontalAlign.Left);
        // A top-left pivot keeps the digits starting 24 units right of centre, and the hourglass,
        // a child of the label, spans -28 to 16, 8 units short of them.
        hud.countdownText.Rect.Pivot = new Vector2(0f, 0f);
        Icon(hud.countdownText.SceneObject, "HourglassIcon", "icon_hourglass", TopLeft, new Vector2(-52f, 6f), new Vector2(44f, 52f));
    }

    private static SceneObject[] TouchButtons(SceneObject root, GameUI hud)
    {
        UIImage pauseImage = UIFactory.Image(root, "Pause", Color.White, Sprite("touch_pause"));
        pauseImage.Rect.Place(TopRight, new Vector2(-20f, 14f), new Vector2(96f, 96f));
        UIButton pause = pauseImage.SceneObject.AddComponent<UIButton>();
        // Leaves the button to the pointer; key and pad navigation passes it by.
        pause.Navigable = false;
        pause.OnClick += hud.OnPauseButtonClick;

        // Jump alone passes on the release as well as the press; strike and star pass on the press
        // only.
        UIPressEvents jump = TouchButton(root, "Jump", "touch_jump", new Vector2(-28f, -28f), 156f).SceneObject.AddComponent<UIPressEvents>();
        jump.OnPressed += hud.OnJumpButtonDown;
        jump.OnReleased += hud.OnJumpButtonUp;
        UIPressEvents strike = TouchButton(root, "Strike", "touch_strike", new Vector2(-200f, -44f), 128f).SceneObject.AddComponent<UIPressEvents>();
        strike.OnPressed += hud.OnHitButtonDown;
        UIPressEvents star = TouchButton(root, "Star", "touch_star", new Vector2(-346f, -44f), 112f).SceneObject.AddComponent<UIPressEvents>();
        star.OnPressed += hud.OnStarButtonDown;
        return [pause.SceneObject, jump.SceneObject, strike.SceneObject, star.SceneObject];
    }
}
