/*
 * Plays a route's steps in order, sending every stick and button change both to the running game
 * and to a script, so that the script holds the same input at the same frames. Record starts the
 * run and hands the route to Play, which gives waiting steps to Wait and fighting steps to Act.
 * Both loop over Step, the one place that ticks the game and lets due buttons go. A step reports
 * failure as text and success as null, and the first failure ends the route.
 */
using System.Text;
using Kolvane.Engine.Hosting;

namespace Game.Tests.Levels.Golden;

/// <summary>
/// Plays a <see cref="Route"/> against the real level, one 1/60 s frame at a time, and records the input it gave
/// in the host's scripted input format. The trace shows where the player was at the end of each step and every
/// few frames, so a route can be written section by section and a failing one shows where it went wrong.
/// </summary>
internal sealed class RouteRecorder
{
    private const int TraceEvery = 10;
    private const string Horizontal = "Horizontal", Strike = "Fire1", Throw = "Fire2", JumpButton = "Jump";

    private readonly GoldenLevelRun run;
    private readonly RouteView view;
    private readonly Moonblade.Soak.ScriptRecorder script = new();
    /// <summary>
    /// Frame is the run frame before whose tick the button goes up; an entry here means that the
    /// button is still held.
    /// </summary>
    private readonly List<(int Frame, string Button)> releases = new();
    private readonly StringBuilder trace = new();
    private float heldStick;

    private RouteRecorder(GoldenLevelRun run)
    {
        this.run = run;
        view = new RouteView(run);
    }

    public static RouteRecording Record(Route route, GameModeType mode)
    {
        using var run = new GoldenLevelRun(route.Scene, script: null, data =>
        {
            route.Progress?.Invoke(data);
            // Set after the route's own changes to the data, so the mode asked for wins.
            data.currentGameMode = mode;
        });
        var recorder = new RouteRecorder(run);
        string? failure = run.Started ? recorder.Play(route) : $"the scene '{route.Scene}' did not load";
        return new RouteRecording(recorder.script.ToJson(), recorder.trace.ToString(), run.Completion, failure);
    }

    private string? Play(Route route)
    {
        for (int i = 0; i < route.Steps.Count; i++)
        {
            view.StepStart = run.Frame;
            switch (route.Steps[i])
            {
                case RouteStep.SetStick s:
                    SetStick(s.Horizontal);
                    break;
                case RouteStep.Press p:
                    // A button still held from the last press is let go first: a press is a change from up to down.
                    while (releases.Any(r => r.Button == p.Button)) Step();
                    Press(p.Button);
                    break;
                case RouteStep.Act a:
                    if (Act(a) is { } failed) return $"step {i} '{a.Note}': {failed}";
                    break;
                case RouteStep.WaitFor w:
                    if (Wait(w) is { } why) return $"step {i} '{w.Note}': {why}";
                    break;
            }
        }
        return run.Completion is null && route.EndsAtGate ? "the route ended before the gate" : null;
    }

    /// <summary>
    /// Holds the button for Route.PressFrames frames: one pressed at frame 100 goes up in the Step
    /// that starts at 100 plus that number. Callers first check that the button has no pending
    /// release, since an older entry would cut the new press short.
    /// </summary>
    private void Press(string button)
    {
        script.Button(run.Frame, button, down: true);
        run.Runtime.Input.SetScriptedButton(button, true);
        releases.Add((run.Frame + Route.PressFrames, button));
    }

    private string? Act(RouteStep.Act a)
    {
        trace.AppendLine($"-- {a.Note}");
        // Rounded up to whole frames: 0.51 s at 1/60 s a frame is 30.6, so the limit lies 31
        // frames ahead.
        int limit = run.Frame + (int)MathF.Ceiling(a.Seconds / HostOptions.FixedFrameTime);
        // NaN differs from every number, so the tactic's first stick value is sent even when it is
        // 0.
        float stick = float.NaN, before = heldStick;
        while (!a.Until(view))
        {
            if (Stopped(limit, a.Seconds) is { } why) return why;
            FightMove move = a.Tactic(view);
            if (move.Stick != stick) SetStick(stick = move.Stick);
            if (move.Strike && !releases.Any(r => r.Button == Strike)) Press(Strike);
            if (move.Throw && !releases.Any(r => r.Button == Throw)) Press(Throw);
            if (move.Jump && !releases.Any(r => r.Button == JumpButton)) Press(JumpButton);
            Step();
        }
        if (a.StickBack && heldStick != before) SetStick(before);
        trace.AppendLine(view.Describe());
        return null;
    }

    /// <summary>
    /// Callers test their condition first, so one met on the limit frame still succeeds. With flow
    /// only the time limit counts, so such a wait can pass through scenes that have no player.
    /// </summary>
    private string? Stopped(int limit, float seconds, bool deathExpected = false, bool flow = false)
    {
        string? why = flow ? null
            : run.Ended ? "the ending came first"
            : run.PlayerIfInALevel is not { } player ? "the level is gone"
            : player.IsDead && !deathExpected ? "the player died"
            : run.Completion is not null ? "the level was completed first"
            : null;
        why ??= run.Frame >= limit ? $"not within {seconds} s" : null;
        if (why is not null) trace.AppendLine(view.Describe());
        return why;
    }

    private string? Wait(RouteStep.WaitFor w)
    {
        trace.AppendLine($"-- {w.Note}");
        int limit = run.Frame + (int)MathF.Ceiling(w.Seconds / HostOptions.FixedFrameTime);
        while (!w.Condition(view))
        {
            if (Stopped(limit, w.Seconds, w.DeathExpected, w.Flow) is { } why) return why;
            // Sign gives full left, full right or 0 and throws on NaN, so the steering must return
            // a number. The last value stays on the stick after the wait.
            if (w.Steering is { } towards) SetStick(MathF.Sign(towards(view)));
            if (w.Pressing is { } presses && presses.When(view) && !releases.Any(r => r.Button == presses.Button)) Press(presses.Button);
            Step();
        }
        trace.AppendLine(view.Describe());
        return null;
    }

    private void SetStick(float horizontal)
    {
        heldStick = horizontal;
        script.Axis(run.Frame, Horizontal, horizontal);
        run.Runtime.Input.SetScriptedAxis(Horizontal, horizontal);
    }

    private void Step()
    {
        // Runs backwards because RemoveAt shifts the later entries. Releases go out before the
        // tick, so the frame they are due in already sees the button up.
        for (int r = releases.Count - 1; r >= 0; r--)
        {
            if (releases[r].Frame != run.Frame) continue;
            script.Button(run.Frame, releases[r].Button, down: false);
            run.Runtime.Input.SetScriptedButton(releases[r].Button, false);
            releases.RemoveAt(r);
        }
        run.Tick();
        view.Observe();
        if (run.Frame % TraceEvery == 0) trace.AppendLine(view.Describe());
    }
}

/// <summary>A recorded route: the input file's text, the trace, when the level was completed, or why it was not.</summary>
internal sealed record RouteRecording(string ScriptJson, string Trace, LevelCompletion? Completion, string? Failure);
