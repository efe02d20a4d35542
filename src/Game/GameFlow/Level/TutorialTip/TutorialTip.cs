using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// A tip over a trigger area: its text, in the player's language and with the controls as bound, is read on the
/// level's tip panel while the spot is in view; above the spot the level's countdown waits until the clock starts
/// (the HUD shows it from then on). Walking in switches the level clock on (later tips only teach).
/// </summary>
public class TutorialTip : Component
{
    private const float CountdownLineHeight = 0.8f;
    private const float TextGap = 0.35f;
    private const int DrawOrder = 50;

    private static readonly Color CountdownColor = new(1f, 0.8f, 0.3f);

    public string text_en = "";
    public string text_tr = "";
    public string text_es = "";
    public string text_ja = "";
    public TextLabel? countdownText;
    private int shownCountdown = int.MinValue;
    private TipPanel? panel;

    /// <summary>The text of the given language number (0 English, 1 Turkish, 2 Spanish, 3 Japanese), English when that one is empty.</summary>
    public string TextFor(int language)
    {
        string text = language switch { 1 => text_tr, 2 => text_es, 3 => text_ja, _ => text_en };
        return text.Length > 0 ? text : text_en;
    }

    /// <summary>The text as the player reads it: the active language, with the controls of the keyboard or the pad in use.</summary>
    public string DisplayText(InputSource source) =>
        ControlNames.Fill(TextFor(UILanguage.Index), EngineRuntime.Current.Input.Configuration, source);

    /// <summary>A tip whose trigger is the given rectangle (world units, y up), with its countdown above the top centre.</summary>
    public static TutorialTip Create(Scene scene, Vector2 center, Vector2 size, string en, string tr, string es, string ja)
    {
        SceneObject obj = scene.CreateObject("TutorialTip");
        obj.Transform.Position = new Vector3(center, 0f);
        BoxCollider trigger = obj.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;

        TextLabel countdown = Label(obj, "Countdown", new Vector2(0f, size.Y * 0.5f + TextGap), CountdownLineHeight, CountdownColor);

        // Inactive while the fields go in, so the tip's hooks see them from the first.
        obj.SetActive(false);
        TutorialTip tutorial = obj.AddComponent<TutorialTip>();
        (tutorial.text_en, tutorial.text_tr, tutorial.text_es, tutorial.text_ja) = (en, tr, es, ja);
        tutorial.countdownText = countdown;
        obj.SetActive(true);
        return tutorial;
    }

    protected override void OnEnable()
    {
        panel = TipPanel.In(SceneObject.Scene!);
        panel.Add(this);
    }

    protected override void OnDisable() => panel?.Remove(this);

    protected override void OnFrame()
    {
        if (LevelLink.Current is not { } level) return;
        // One clock on the screen at a time: once it runs, the HUD's is the one to read. A mode without a clock shows none.
        countdownText!.Enabled = !level.CounterEnabled && GameManager.Instance?.UsesCountdown != false;
        int seconds = level.Countdown;
        if (seconds == shownCountdown) return;
        shownCountdown = seconds;
        countdownText.Text = NumberText.Of(seconds);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag("Player") && LevelLink.Current is { } level) level.CounterEnabled = true;
    }

    private static TextLabel Label(SceneObject parent, string name, Vector2 offset, float height, Color color)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = new Vector3(offset, 0f);
        TextLabel label = obj.AddComponent<TextLabel>();
        label.Size = height;
        label.Color = color;
        label.Baseline = TextBaseline.Bottom;
        label.SortingOrder = DrawOrder;
        return label;
    }
}
