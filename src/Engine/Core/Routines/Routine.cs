/*
 * A routine is a stack of enumerators, the innermost on top, plus a description of what it waits
 * for. Advance steps the top enumerator until it yields a wait, which SetWait records;
 * ReadyOnFrame then tells whether that wait is over and Advance may be called again. Completion
 * and a thrown exception both end in Finish, which also tells the owner.
 */
using System.Collections;

namespace Kolvane.Engine.Core;

/// <summary>A cooperative routine owned by a component; it dies with the component's disable or destruction.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, NextFrame, ScaledSeconds, UnscaledSeconds, PhysicsStep, Condition, OtherRoutine }

    private readonly Stack<IEnumerator> stack = new(2);

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Waiting { get; private set; }
    /// <summary>In the scheduler's list; a routine run again before the list let it go stays in it once.</summary>
    internal bool Scheduled;
    internal float Remaining { get; private set; }
    private Func<bool>? condition;
    private Routine? other;

    /// <summary>Makes a finished or stopped routine run new steps from their start.</summary>
    internal void Rearm(IEnumerator steps)
    {
        // Scheduled is left alone, so an entry still in the scheduler's list remains known.
        stack.Clear();
        stack.Push(steps);
        IsRunning = true;
        Waiting = WaitKind.None;
        Remaining = 0f;
        condition = null;
        other = null;
    }

    /// <summary>
    /// Waiting keeps its last value while the condition and other routine are cleared, so check
    /// IsRunning before calling ReadyOnFrame.
    /// </summary>
    internal void MarkStopped()
    {
        IsRunning = false;
        stack.Clear();
        condition = null;
        other = null;
    }

    /// <summary>Whether the current wait is over, given this frame's times.</summary>
    internal bool ReadyOnFrame(float scaledDelta, float unscaledDelta)
    {
        switch (Waiting)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.ScaledSeconds:
                // Each call uses up time, so ask once per frame. A wait of 0.05 with frames of
                // 0.02 ends on the third call; the overshoot is not carried into the next wait.
                Remaining -= scaledDelta;
                return Remaining <= 0f;
            case WaitKind.UnscaledSeconds:
                Remaining -= unscaledDelta;
                return Remaining <= 0f;
            case WaitKind.Condition:
                return condition!();
            case WaitKind.OtherRoutine:
                // Finishing, failing and being stopped all end this wait.
                return !other!.IsRunning;
            default:
                // None and PhysicsStep are never ready here: a new or rearmed routine needs a
                // direct Advance, and a physics wait must be resumed from the physics step.
                return false;
        }
    }

    /// <summary>Runs until the next wait or the end. Nested enumerators run inline as sub-routines.</summary>
    internal void Advance()
    {
        while (IsRunning && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception in a nested enumerator ends the whole routine; the outer ones do
                // not get to handle it.
                Hooks.ReportError(ex, Owner, "Routine");
                Finish();
                return;
            }
            // MoveNext can run code that stops this routine and empties the stack, so it must not
            // be popped or read for a wait afterwards.
            if (!IsRunning) return; // stopped from inside its own step
            if (!more)
            {
                // The outer enumerator goes on within the same call, so returning from a nested
                // one costs no frame.
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            SetWait(top.Current);
            return;
        }
        if (IsRunning) Finish();
    }

    private void SetWait(object? yielded)
    {
        // Drops the previous wait's references so they are not kept alive by a later wait.
        condition = null;
        other = null;
        switch (yielded)
        {
            case null:
                Waiting = WaitKind.NextFrame;
                break;
            case WaitSeconds s:
                Waiting = WaitKind.ScaledSeconds;
                Remaining = s.Duration;
                break;
            case WaitUnscaledSeconds u:
                Waiting = WaitKind.UnscaledSeconds;
                Remaining = u.Duration;
                break;
            case PhysicsStepWait:
                Waiting = WaitKind.PhysicsStep;
                break;
            case WaitUntil w:
                Waiting = WaitKind.Condition;
                condition = w.Condition;
                break;
            case Routine r:
                Waiting = WaitKind.OtherRoutine;
                other = r;
                break;
            default:
                // An unknown value costs one frame and a warning, and the routine carries on.
                EngineRuntime.CurrentOrNull?.Log.Warning($"Routine of {Owner} yielded {yielded.GetType().Name}; treating it as a wait for the next frame.");
                Waiting = WaitKind.NextFrame;
                break;
        }
    }

    private void Finish()
    {
        // Stopped first, so the owner sees IsRunning as false when it is told.
        MarkStopped();
        Owner.ForgetRoutine(this);
    }
}
