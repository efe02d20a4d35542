using System.Collections;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

/// <summary>
/// A gold display that follows the owned gold: a rise counts up over about a second with a sound, a fall or no
/// change shows at once. It runs on game time, so it sets the time scale to 1 when it is shown.
/// </summary>
public class CoinViewer : Component
{
    private const float FirstShowDelay = 1.5f;
    private const float StepSeconds = 0.025f;

    private static readonly WaitSeconds Step = Wait.Seconds(StepSeconds);
    private static readonly WaitSeconds FirstShow = Wait.Seconds(FirstShowDelay);

    internal UIText? goldText;
    private int currentValue;
    private Routine? goldChangeRoutine;
    public AudioClip? audioClip;
    private float timeCounter;
    private Action? onGoldChange;

    protected override void OnEnable()
    {
        GameTime.TimeScale = 1f;
        GameData.Instance!.onGoldChange += onGoldChange ??= OnGoldChange;
        StartRoutine(SetCoinValueDelayed(FirstShowDelay));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        goldChangeRoutine = null;
        if (GameData.Instance is { } data && onGoldChange is not null) data.onGoldChange -= onGoldChange;
    }

    private void OnGoldChange()
    {
        if (goldChangeRoutine is not null)
        {
            StopRoutine(goldChangeRoutine);
            goldChangeRoutine = null;
        }
        int gold = GameData.Instance!.GoldCount;
        if (currentValue < gold)
        {
            timeCounter = 0f;
            goldChangeRoutine = StartRoutine(UpdateGoldText(gold - currentValue));
            LevelLink.PlayAudio(audioClip, 1f);
        }
        else
        {
            currentValue = gold;
            Show(currentValue);
        }
    }

    /// <summary>The first showing, a little after the page appears; the delay is fixed, whatever is passed.</summary>
    public IEnumerator SetCoinValueDelayed(float delay)
    {
        yield return FirstShow;
        currentValue = GameData.Instance!.GoldCount;
        Show(currentValue);
    }

    /// <summary>Counts from the amount reached towards the new one; the amount reached moves only at the end.</summary>
    public IEnumerator UpdateGoldText(int difference)
    {
        while (true)
        {
            yield return Step;
            timeCounter += StepSeconds;
            if (timeCounter > 1f) break;
            Show(currentValue + (int)(timeCounter * difference));
        }
        currentValue = GameData.Instance!.GoldCount;
        Show(currentValue);
        goldChangeRoutine = null;
    }

    private void Show(int gold) => goldText!.Text = NumberText.Of(gold);
}
