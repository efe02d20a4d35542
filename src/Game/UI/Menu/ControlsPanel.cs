using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;

/// <summary>
/// The controls page: each action's key and pad button. Pressing one waits for the next key (or pad button) and
/// binds it; Escape gives up waiting. Back is held off while it waits, so the pad's B can be bound.
/// </summary>
public class ControlsPanel : Panel
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    public UIText? titleText;
    public UIText? keyboardText;
    public UIText? gamepadText;
    public UIText? resetText;
    public UIText? backText;
    public List<UIText> actionTexts = new();
    public List<UIText> keyTexts = new();
    public List<UIText> padTexts = new();

    private int waitingFor = -1;
    private bool waitingForPad;
    private int waitFrom;

    public bool IsWaiting => waitingFor >= 0;

    protected override void OnEnable()
    {
        StopWaiting();
        ShowTexts();
    }

    protected override void OnDisable() => StopWaiting();

    /// <summary>Waits for the key (or pad button) of the action at <paramref name="row"/>.</summary>
    public void Rebind(int row, bool pad)
    {
        if (IsWaiting) return;
        waitingFor = row;
        waitingForPad = pad;
        // The press that chose the row must not be taken as the new binding.
        waitFrom = GameTime.FrameCount + 1;
        (pad ? padTexts : keyTexts)[row].Text = MenuTexts.Active.PressKey;
        SetBackEnabled(false);
    }

    public void OnResetButtonClick()
    {
        StopWaiting();
        StoredBindings.Reset(EngineRuntime.Current);
        ShowTexts();
    }

    protected override void OnFrame()
    {
        if (!IsWaiting || GameTime.FrameCount < waitFrom) return;
        EngineRuntime runtime = EngineRuntime.Current;
        string action = StoredBindings.Actions[waitingFor];
        if (GameInput.GetKeyDown(Key.Escape))
        {
            StopWaiting();
        }
        else if (waitingForPad)
        {
            foreach (PadButton pad in AllPadButtons)
            {
                if (!GameInput.GetPadButtonDown(pad)) continue;
                StoredBindings.StorePad(runtime, action, pad);
                StopWaiting();
                break;
            }
        }
        else
        {
            foreach (Key key in AllKeys)
            {
                if (key == Key.None || !GameInput.GetKeyDown(key)) continue;
                StoredBindings.StoreKey(runtime, action, key);
                StopWaiting();
                break;
            }
        }
        if (!IsWaiting) ShowTexts();
    }

    private void StopWaiting()
    {
        waitingFor = -1;
        SetBackEnabled(true);
    }

    private void SetBackEnabled(bool enabled)
    {
        if (GetComponent<PageBack>() is { } back) back.Enabled = enabled;
    }

    private void ShowTexts()
    {
        EngineRuntime runtime = EngineRuntime.Current;
        MenuTexts texts = MenuTexts.Active;
        titleText!.Text = texts.Controls;
        keyboardText!.Text = texts.Keyboard;
        gamepadText!.Text = texts.Gamepad;
        resetText!.Text = texts.ResetBindings;
        backText!.Text = texts.Back;
        string[] names = [texts.Jump, texts.Strike, texts.Star, texts.Pause];
        for (int i = 0; i < StoredBindings.Actions.Count; i++)
        {
            string action = StoredBindings.Actions[i];
            actionTexts[i].Text = names[i];
            keyTexts[i].Text = KeyNames.Of(StoredBindings.KeyOf(action, runtime.Preferences, runtime.Log));
            padTexts[i].Text = KeyNames.Of(StoredBindings.PadOf(action, runtime.Preferences, runtime.Log));
        }
    }
}
