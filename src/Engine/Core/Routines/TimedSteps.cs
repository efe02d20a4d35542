using System.Collections;

namespace Kolvane.Engine.Core;

/// <summary>
/// The steps of a routine made once and run again and again: each step acts at once or after waiting seconds of
/// scaled game time. An iterator method makes a new object every time it is started; these steps start over with
/// <see cref="Restart"/> and, run through <see cref="Component.StartRoutine(IEnumerator, Routine?)"/>, allocate nothing.
/// </summary>
public sealed class TimedSteps : IEnumerator
{
    private readonly List<Step> steps = new();
    private int next;
    private bool waited;

    /// <summary>A step that acts as soon as the steps before it are done, without waiting a frame.</summary>
    public TimedSteps Then(Action action) => Add(new Step(null, action));

    /// <summary>A step that waits the seconds (read when it starts waiting, so tuning changes apply), then acts.</summary>
    public TimedSteps After(Func<float> seconds, Action action) => Add(new Step(seconds, action));

    public TimedSteps After(float seconds, Action action) => Add(new Step(() => seconds, action));

    /// <summary>Back to the first step; returns the steps, ready to be started.</summary>
    public TimedSteps Restart()
    {
        next = 0;
        waited = false;
        Current = null;
        return this;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        while (next < steps.Count)
        {
            Step step = steps[next];
            if (step.Seconds is not null && !waited)
            {
                waited = true;
                Current = step.WaitFor();
                return true;
            }
            waited = false;
            next++;
            step.Action();
        }
        Current = null;
        return false;
    }

    void IEnumerator.Reset() => Restart();

    private TimedSteps Add(Step step)
    {
        steps.Add(step);
        return this;
    }

    private sealed class Step(Func<float>? seconds, Action action)
    {
        // A routine reads a wait's duration when it is yielded, so one wait made with the step serves every run,
        // whatever the duration: the first run and a changed duration allocate nothing either.
        private readonly WaitSeconds wait = new(0f);

        public Func<float>? Seconds { get; } = seconds;
        public Action Action { get; } = action;

        public WaitSeconds WaitFor()
        {
            wait.Duration = Seconds!();
            return wait;
        }
    }
}
