/*
 * Builds one canvas in code, a helper for each group of widgets. Build adds the readout component
 * first, because the click and toggle handlers made by the helpers capture it, and then fills its
 * fields with the button, stick and texts they return. The slider writes to its own label and the
 * tweens run unattended, so neither touches the readout. Positions are offsets from an anchor,
 * where (0, 0) is the parent's top left and y grows downwards, so things held to the bottom have a
 * negative y.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Tweening;
using Kolvane.Engine.UI;

/// <summary>
/// A screen of every widget: buttons (one locked), a toggle, a slider with its value, a grid of level buttons,
/// a filled bar, a sliding and fading panel, and the touch stick with a readout of its input. The first button
/// starts selected so the keyboard's place shows; arrows, Enter and Escape work without a mouse.
/// </summary>
public static class UIShowcaseScene
{
    public const string Name = "UIShowcase";

    private static readonly Color Backdrop = new(0.11f, 0.12f, 0.18f);
    private static readonly Color PanelColor = new(0.2f, 0.22f, 0.32f);
    private static readonly Color Gold = new(0.95f, 0.75f, 0.3f);
    private static readonly Color Ink = new(0.93f, 0.9f, 0.82f);

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        Sprite panel = UIShowcaseArt.PanelSprite();
        UICanvas canvas = UIFactory.Canvas(scene, "Canvas");
        SceneObject root = canvas.SceneObject;
        UIShowcaseReadout readout = root.AddComponent<UIShowcaseReadout>();

        // Made before the other widgets so that they draw over it, and kept out of raycasts
        // because it covers the whole canvas.
        UIImage backdrop = UIFactory.Image(root, "Backdrop", Backdrop);
        backdrop.Rect.Stretch();
        backdrop.RaycastTarget = false;
        UIText title = UIFactory.Text(root, "Title", "UI SHOWCASE", 44f, Gold);
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(800f, 56f));

        // The handlers are wired before clickedText is assigned below. That works because they go
        // through the readout, which reads its field at the time of the click.
        readout.menuButton = Menu(root, panel, readout);
        Settings(root, panel, readout);
        Levels(root, panel, readout);
        TweenPanel(root, panel);
        readout.stick = Stick(root);
        // Starts at x = 300 to clear the stick's ring, which is 180 wide around x = 160 and so
        // ends at 250.
        readout.stickText = Label(root, "StickReadout", new Vector2(0f, 1f), new Vector2(300f, -40f), HorizontalAlign.Left);
        readout.clickedText = Label(root, "Clicked", new Vector2(1f, 1f), new Vector2(-40f, -40f), HorizontalAlign.Right);
    }

    private static UIButton Menu(SceneObject root, Sprite panel, UIShowcaseReadout readout)
    {
        UIRect box = Panel(root, "MenuPanel", panel, new Vector2(60f, 110f), new Vector2(300f, 330f));
        string[] names = ["PLAY", "OPTIONS", "LOCKED", "QUIT"];
        UIButton? first = null;
        for (int i = 0; i < names.Length; i++)
        {
            UIButton button = UIFactory.Button(box.SceneObject, names[i], names[i], Ink, panel);
            // A step of 72 is the button's 56 plus a gap of 16. The fourth button ends at 30 + 3 *
            // 72 + 56 = 302, inside the panel's 330.
            button.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f + i * 72f), new Vector2(240f, 56f));
            button.Rect.Pivot = new Vector2(0.5f, 0f);
            // A fresh local for each pass. The handler must not capture i, which all passes share
            // and which stands at 4, past the end of names, once the loop is done.
            string name = names[i];
            // Decided by the caption, so renaming the LOCKED entry also unlocks it.
            button.Interactable = name != "LOCKED";
            button.OnClick += () => readout.ShowClicked(name);
            first ??= button;
        }
        // Never null as long as names has an entry. This is PLAY, which the readout selects at
        // start.
        return first!;
    }

    private static void Settings(SceneObject root, Sprite panel, UIShowcaseReadout readout)
    {
        UIRect box = Panel(root, "SettingsPanel", panel, new Vector2(400f, 110f), new Vector2(420f, 200f));
        // The 7 must match the slider's starting value below, as the handler rewrites this text
        // only when the value changes.
        UIText volume = UIFactory.Text(box.SceneObject, "VolumeLabel", "VOLUME 7", 26f, Ink);
        volume.Align = HorizontalAlign.Left;
        volume.Rect.Place(Vector2.Zero, new Vector2(30f, 20f), new Vector2(300f, 34f));
        UISlider slider = UIFactory.Slider(box.SceneObject, "Volume", 0f, 10f, 7f, fill: Gold);
        slider.WholeNumbers = true;
        slider.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(360f, 16f));
        // The cast drops the fraction, which loses nothing while WholeNumbers is on. Without it,
        // 7.9 would read as VOLUME 7.
        slider.OnValueChanged += v => volume.Text = "VOLUME " + ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture);

        UIToggle music = UIFactory.Toggle(box.SceneObject, "Music", "MUSIC", isOn: true);
        music.Rect.Place(Vector2.Zero, new Vector2(30f, 130f), new Vector2(40f, 40f));
        music.OnValueChanged += on => readout.ShowClicked(on ? "MUSIC ON" : "MUSIC OFF");
    }

    private static void Levels(SceneObject root, Sprite panel, UIShowcaseReadout readout)
    {
        UIRect box = Panel(root, "LevelPanel", panel, new Vector2(400f, 330f), new Vector2(420f, 230f));
        UIGridLayout grid = box.SceneObject.AddComponent<UIGridLayout>();
        // Three columns take 3 * 110 + 2 * 20 = 370 of the panel's 420, and two rows take 2 * 80 +
        // 20 = 180 of its 230. The padding has to fit in the 50 left each way, so a larger cell or
        // a third row needs a larger panel.
        grid.CellSize = new Vector2(110f, 80f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.Padding = new Vector4(20f, 25f, 20f, 20f);
        grid.Columns = 3;
        for (int i = 1; i <= 6; i++)
        {
            // Declared inside the loop so that each handler keeps its own number. It also serves
            // as the caption and as part of the object's name.
            string label = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            UIButton level = UIFactory.Button(box.SceneObject, "Level" + label, label, Gold, panel);
            // Levels 5 and 6 show the locked look. Their handlers are attached all the same.
            level.Interactable = i <= 4;
            level.OnClick += () => readout.ShowClicked("LEVEL " + label);
        }
    }

    /// <summary>A panel sliding left and right while it fades, and a bar whose fill runs up and down.</summary>
    private static void TweenPanel(SceneObject root, Sprite panel)
    {
        UIRect lane = UIFactory.Rect(root, "TweenLane").Place(new Vector2(1f, 0f), new Vector2(-40f, 110f), new Vector2(380f, 450f));
        UIImage slider = UIFactory.Image(lane.SceneObject, "TweenPanel", new Color(0.45f, 0.3f, 0.6f), panel);
        slider.RaycastTarget = false;
        slider.Rect.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(200f, 120f));
        UIFactory.Text(slider.SceneObject, "Label", "TWEEN", 30f, Ink).Rect.Stretch();
        // Each pass moves out and back in two steps of 1.2 seconds, with a fade beside each move.
        // The panel is 200 wide, so x = 180 brings its right edge to 380, the width of the lane. A
        // pass ends at x = 0 and full opacity, where it began, so the endless repeat shows no
        // jump.
        Tweens.Sequence()
            .Then(slider.Rect.MoveAnchoredXTo(180f, 1.2f).Ease(Easing.InOutCubic))
            .With(slider.FadeTo(0.35f, 1.2f))
            .Then(slider.Rect.MoveAnchoredXTo(0f, 1.2f).Ease(Easing.OutBack))
            .With(slider.FadeTo(1f, 1.2f))
            .Repeat(-1);

        UIText health = UIFactory.Text(lane.SceneObject, "BarLabel", "HEALTH", 24f, Ink);
        health.Align = HorizontalAlign.Left;
        health.Rect.Place(Vector2.Zero, new Vector2(0f, 200f), new Vector2(300f, 30f));
        UIImage track = UIFactory.Image(lane.SceneObject, "BarTrack", new Color(0.08f, 0.08f, 0.1f));
        track.Rect.Place(Vector2.Zero, new Vector2(0f, 240f), new Vector2(380f, 28f));
        UIImage bar = UIFactory.Image(track.SceneObject, "Bar", new Color(0.85f, 0.25f, 0.3f));
        // The inset of 3 on each side leaves the dark track visible as a rim around the bar.
        bar.Rect.Stretch(3f, 3f, 3f, 3f);
        bar.DrawMode = ImageDrawMode.Filled;
        bar.FillAmount = 0.7f;
        // Runs from the 0.7 set above down to 0.15 in 2 seconds. Mirror then plays it backwards,
        // where a plain restart would snap the bar back to 0.7. The static lambdas are handed the
        // bar as an argument and capture nothing.
        Tweens.To(bar, static b => b.FillAmount, static (b, v) => b.FillAmount = v, 0.15f, 2f)
            .Ease(Easing.InOutSine).Repeat(-1, LoopStyle.Mirror);
    }

    /// <summary>
    /// Puts the stick together while it is detached and parents it last, so the joystick has its
    /// images and settings before it joins the canvas.
    /// </summary>
    private static VirtualJoystick Stick(SceneObject root)
    {
        var stick = new SceneObject("Joystick");
        UIImage area = stick.AddComponent<UIImage>();
        // Invisible, yet still a raycast target: this is the touch area. With the anchors below
        // and no extra size, it covers the left 40% of the canvas and the lowest 40% of its
        // height.
        area.Color = Color.Clear;
        area.Rect.AnchorMin = new Vector2(0f, 0.6f);
        area.Rect.AnchorMax = new Vector2(0.4f, 1f);
        area.Rect.Size = Vector2.Zero;
        UIImage background = UIFactory.Image(stick, "Base", Color.White, UIShowcaseArt.RingSprite());
        background.Rect.Place(new Vector2(0f, 1f), new Vector2(160f, -130f), new Vector2(180f, 180f));
        background.Rect.Pivot = new Vector2(0.5f, 0.5f);
        UIImage knob = UIFactory.Image(background.SceneObject, "Knob", Gold, UIShowcaseArt.DiscSprite());
        knob.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        // A press on the knob passes through to the images beneath it.
        knob.RaycastTarget = false;

        VirtualJoystick joystick = stick.AddComponent<VirtualJoystick>();
        joystick.backgroundImage = background;
        joystick.joystickImage = knob;
        joystick.centerOnPointerDown = true;
        // Keeps the layout values relative to the new parent instead of converting them to hold a
        // world pose.
        stick.SetParent(root, keepWorldPose: false);
        return joystick;
    }

    private static UIRect Panel(SceneObject root, string name, Sprite sprite, Vector2 topLeft, Vector2 size)
    {
        UIImage panel = UIFactory.Image(root, name, PanelColor, sprite);
        // The plate is only a background, so it takes no pointer hits. The widgets placed on it
        // are its children.
        panel.RaycastTarget = false;
        return panel.Rect.Place(Vector2.Zero, topLeft, size);
    }

    private static UIText Label(SceneObject root, string name, Vector2 anchor, Vector2 position, HorizontalAlign align)
    {
        UIText text = UIFactory.Text(root, name, "", 26f, Ink);
        text.Align = align;
        text.Rect.Place(anchor, position, new Vector2(520f, 34f));
        // The pivot follows the alignment, so the offset is measured from the edge the text is
        // held to. The right-hand label ends 40 short of the canvas's right side, and both labels
        // have their bottom edge 40 above its bottom.
        text.Rect.Pivot = new Vector2(align == HorizontalAlign.Right ? 1f : 0f, 1f);
        return text;
    }
}
