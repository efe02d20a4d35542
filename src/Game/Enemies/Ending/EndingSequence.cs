using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.UI;
using Moonblade.Enemies.Ending;

/// <summary>
/// Tells the boss's fall: the story beats of the active language one after another, each fading in and out, then
/// the title, then the credits, then on to the next scene. Jump, Cancel or Submit skips to the end. It runs on real
/// time, so it plays the same whatever the game's time scale was left at.
/// </summary>
public class EndingSequence : Component
{
    public const float BeatSeconds = 4.5f, TitleSeconds = 3.5f, CreditsSeconds = 9f, FadeSeconds = 0.8f;
    /// <summary>A press this early is still the fight's, not a wish to skip.</summary>
    public const float SkipGrace = 0.5f;

    public UIText? caption;
    public UIText? title;
    public UIText? credits;

    private IReadOnlyList<string> beats = [];
    private ButtonInput[] skipButtons = [];
    private float elapsed;
    private bool leaving;

    /// <summary>How long the whole ending lasts unskipped.</summary>
    public float Length => beats.Count * BeatSeconds + TitleSeconds + CreditsSeconds;

    protected override void OnStart()
    {
        LanguageData texts = UILanguage.Texts;
        beats = texts.endingTexts;
        if (title is not null) title.Text = texts.endingTitle;
        if (credits is not null) credits.Text = string.Join('\n', texts.endingCredits);
        skipButtons = [GameInput.Button(GameBindings.Jump), GameInput.Button(GameBindings.Cancel), GameInput.Button(GameBindings.Submit)];
        Show(0f);
    }

    protected override void OnFrame()
    {
        if (leaving) return;
        elapsed += GameTime.UnscaledDeltaTime;
        if (elapsed >= Length || (elapsed >= SkipGrace && SkipAsked())) Leave();
        else Show(elapsed);
    }

    private bool SkipAsked()
    {
        foreach (ButtonInput button in skipButtons)
            if (button.WentDown) return true;
        return false;
    }

    private void Leave()
    {
        leaving = true;
        SceneLoader.Load(EndingScene.NextScene());
    }

    /// <summary>Which text shows at a time, and how strongly: one beat after another, then the title, then the credits.</summary>
    private void Show(float time)
    {
        float storyEnd = beats.Count * BeatSeconds;
        int beat = time < storyEnd ? (int)(time / BeatSeconds) : -1;
        if (caption is not null)
        {
            if (beat >= 0) caption.Text = beats[beat];
            caption.Color = caption.Color.WithAlpha(beat >= 0 ? Fade(time - beat * BeatSeconds, BeatSeconds) : 0f);
        }
        float titleTime = time - storyEnd;
        if (title is not null) title.Color = title.Color.WithAlpha(titleTime >= 0f && titleTime < TitleSeconds ? Fade(titleTime, TitleSeconds) : 0f);
        float creditsTime = titleTime - TitleSeconds;
        if (credits is not null) credits.Color = credits.Color.WithAlpha(creditsTime >= 0f ? Fade(creditsTime, CreditsSeconds) : 0f);
    }

    /// <summary>0 to 1 over the first fade, 1 while it holds, back to 0 over the last fade.</summary>
    private static float Fade(float into, float span) => Math.Clamp(MathF.Min(into, span - into) / FadeSeconds, 0f, 1f);
}
