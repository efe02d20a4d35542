using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Tweening;
using Kolvane.Engine.UI;
using Kolvane.Events;

/// <summary>
/// A full-screen level screen. Every screen opens and closes with the same animation: a mask panel that grows
/// from a sliver at the centre while its two side pieces part, over a background that darkens. Animations run on
/// whatever time the tweens were told to use; levels make them ignore the time scale, so screens move while the
/// game is frozen.
/// </summary>
public abstract class Menu : Component
{
    private const float ClosedWidth = 30f;
    private const float OpenWidth = 660f;
    private const float ClosedSideX = 30f;
    private const float OpenSideX = 330f;
    private const float OpenScale = 0.9f;
    private const float DimmedAlpha = 0.75f;

    public UIRect? mask;
    public UIRect? leftSide;
    public UIRect? rightSide;
    public UIImage? background;
    protected TweenSequence openSeq;

    /// <summary>What keyboard and pad start on when the screen opens; touch-only screens leave it empty.</summary>
    internal UISelectable? firstSelected;

    /// <summary>Played by the UI manager each time it shows this screen.</summary>
    internal AudioClip? openSound;

    private Action? sequenceComplete;
    private Action? openInput;

    /// <summary>Shut while the screen opens or closes, so the press that brought it up (Space is also Jump) cannot act on it.</summary>
    internal UIInputGate? inputGate;

    /// <summary>The level announcement that opens this screen; null for one opened only by other screens (the HUD).</summary>
    public virtual GameManagerEventType? OpenedBy => null;

    /// <summary>Plays the closing animation (true) or the opening one (false). Only a closing one reports its end.</summary>
    public virtual void Animate(bool rewAnim)
    {
        // One animation at a time: a close started during the open (or pressed twice) must finish, and report, once.
        openSeq.Kill();
        openSeq = Tweens.Sequence();
        inputGate?.Shut();
        if (rewAnim) FillClosing(openSeq);
        else FillOpening(openSeq);
    }

    // 1.8 s to open and 1.5 s to close are the design's own figures: nothing waits before or after them, and a
    // screen takes the player's presses the moment its opening ends.
    private void FillOpening(TweenSequence seq) => seq
        .Then(background!.FadeTo(DimmedAlpha, 0.3f))
        .Then(mask!.Transform.ScaleTo(OpenScale, 1.2f).Ease(Easing.OutBack))
        .With(mask.WidthTo(OpenWidth, 1.5f).Ease(Easing.OutQuart))
        .With(leftSide!.MoveAnchoredXTo(-OpenSideX, 1.5f).Ease(Easing.OutQuart))
        .With(rightSide!.MoveAnchoredXTo(OpenSideX, 1.5f).Ease(Easing.OutQuart))
        .WhenDone(openInput ??= OpenInput);

    private void OpenInput() => inputGate?.Open();

    private void FillClosing(TweenSequence seq)
    {
        seq.Then(mask!.Transform.ScaleTo(0f, 1.2f).Ease(Easing.InBack))
            .With(mask.WidthTo(ClosedWidth, 0.9f).Ease(Easing.InQuart))
            .With(leftSide!.MoveAnchoredXTo(-ClosedSideX, 0.9f).Ease(Easing.InQuart))
            .With(rightSide!.MoveAnchoredXTo(ClosedSideX, 0.9f).Ease(Easing.InQuart))
            .Then(background!.FadeTo(0f, 0.3f));
        seq.WhenDone(sequenceComplete ??= SequenceComplete);
        UIManager.Instance?.PlaySound(ScreenSounds.PanelClose.Clip);
    }

    /// <summary>The end of a closing animation. Overrides call this first, then do their own part.</summary>
    protected virtual void SequenceComplete()
    {
        if (sequenceComplete is not null) openSeq.RemoveWhenDone(sequenceComplete);
    }

    /// <summary>Puts the mask back to its closed shape; the screens that animate call this first when enabled.</summary>
    protected override void OnEnable()
    {
        if (mask is null) return;
        mask.Transform.LocalScale = Vector3.Zero;
        mask.Size = new Vector2(ClosedWidth, mask.Size.Y);
        leftSide!.AnchoredPosition = new Vector2(-ClosedSideX, 0f);
        rightSide!.AnchoredPosition = new Vector2(ClosedSideX, 0f);
    }

    /// <summary>
    /// Keyboard and pad always have a place on a shown screen: its first button whenever nothing is selected
    /// (on the frame after it opens, once its buttons are live, and again after a pointer took the selection away).
    /// </summary>
    protected override void OnFrame()
    {
        if (firstSelected is not null && UISystem.Current.Selected is null) UISystem.Current.Select(firstSelected);
    }
}
