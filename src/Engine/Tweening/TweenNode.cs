using Kolvane.Engine.Core;

namespace Kolvane.Engine.Tweening;

/// <summary>
/// A pooled tween or sequence. Playback is by position: the node is told the time since its start and shows
/// exactly that moment, so a long frame lands in the same place as many short ones. Handles carry the
/// generation they were made at; recycling bumps it, so an old handle can never reach the node's next use.
/// </summary>
internal abstract class TweenNode
{
    private const int MaxLoopsPerStep = 64;

    private readonly List<Action> whenDone = new();
    private Action[] firing = new Action[2];
    private int shownLoop;

    public int Generation;
    public object? Target;
    public SequenceNode? Parent;
    /// <summary>Still in the module's list of nodes to walk; only the walk takes it out.</summary>
    public bool Listed;
    public double Delay;
    public double Duration;
    public int Plays = 1;
    public LoopStyle LoopStyle;
    public Easing Easing = EasingCurves.Default;
    public bool IgnoreTimeScale;
    public bool Killed;
    /// <summary>Past its delay at least once: start values are taken.</summary>
    public bool Started;
    /// <summary>At its end after moving forward; cleared when it is moved back.</summary>
    public bool Finished;
    /// <summary>Seconds since start, delay included; only top-level nodes count it.</summary>
    public double Elapsed;

    public bool PlaysForever => Plays < 0;
    public double FullDuration => PlaysForever ? double.PositiveInfinity : Delay + Duration * Plays;
    public bool IsPristine => !Started && Elapsed == 0d && Parent is null && !Killed;

    public void AddWhenDone(Action callback) => whenDone.Add(callback);
    public void RemoveWhenDone(Action callback) => whenDone.Remove(callback);

    /// <summary>Shows the moment t seconds after the node's start; reaching the end going forward calls the completion callbacks once.</summary>
    public void SeekTo(double t, bool forward)
    {
        double played = t - Delay;
        if (played < 0d)
        {
            if (Started) ShowLoop(0, 0d, forward: false);
            shownLoop = 0;
            Finished = false;
            return;
        }
        if (!Started)
        {
            Started = true;
            shownLoop = 0;
            Begin();
        }

        bool atEnd = !PlaysForever && (Duration <= 0d || played >= Duration * Plays);
        int loop;
        double local;
        if (Duration <= 0d)
        {
            loop = 0;
            local = 0d;
        }
        else if (atEnd)
        {
            loop = Plays - 1;
            local = Duration;
        }
        else
        {
            loop = (int)Math.Min(Math.Floor(played / Duration), int.MaxValue - 1);
            local = played - loop * Duration;
        }

        if (forward && loop > shownLoop) FinishLoopsBefore(loop);
        shownLoop = loop;
        ShowLoop(loop, local, forward);

        if (!atEnd || !forward) Finished = false;
        else if (!Finished)
        {
            Finished = true;
            CallWhenDone();
        }
    }

    /// <summary>Plays out the loops a long step jumps over, so a sequence's inner callbacks run once per loop, in order.</summary>
    private void FinishLoopsBefore(int loop)
    {
        if (loop - shownLoop > MaxLoopsPerStep) shownLoop = loop - MaxLoopsPerStep;
        while (shownLoop < loop)
        {
            ShowLoop(shownLoop, Duration, forward: true);
            shownLoop++;
            if (LoopStyle == LoopStyle.Restart) ShowLoop(shownLoop, 0d, forward: false);
        }
    }

    private void ShowLoop(int loop, double local, bool forward)
    {
        bool mirrored = LoopStyle == LoopStyle.Mirror && (loop & 1) == 1;
        Show(mirrored ? Duration - local : local, mirrored != forward);
    }

    /// <summary>Takes start values the first time the node plays.</summary>
    protected abstract void Begin();

    /// <summary>Shows a position within one play, 0..Duration.</summary>
    protected abstract void Show(double position, bool forward);

    private void CallWhenDone()
    {
        int count = whenDone.Count;
        if (count == 0) return;
        if (firing.Length < count) firing = new Action[Math.Max(count, firing.Length * 2)];
        whenDone.CopyTo(firing); // a callback may remove itself or others; this call still reaches all of them
        for (int i = 0; i < count; i++)
        {
            Action callback = firing[i];
            firing[i] = null!;
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Hooks.ReportError(ex, callback.Target as Component, "Tween completion callback");
            }
        }
    }

    public bool TargetIsGone() => Target switch
    {
        Transform t => t.Owner.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>Clears everything for the next use and makes old handles stale.</summary>
    public virtual void Recycle()
    {
        Generation++;
        whenDone.Clear();
        Target = null;
        Parent = null;
        Delay = 0d;
        Duration = 0d;
        Plays = 1;
        LoopStyle = LoopStyle.Restart;
        Easing = EasingCurves.Default;
        IgnoreTimeScale = false;
        Killed = Started = Finished = false;
        Elapsed = 0d;
        shownLoop = 0;
    }
}
