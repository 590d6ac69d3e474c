/*
 * Advances a coroutine built from nested enumerators. Each Step first asks WaitOver whether the
 * armed wait has ended, then moves the top enumerator until Accept arms a new wait or the stack
 * runs empty, which ends the routine. Accept arms one kind of wait at a time and WaitOver clears
 * it when it ends, so the wait fields never compete. Exceptions from a body or condition pass
 * through to the caller.
 */
using System.Collections;

namespace Vellmire.Engine.Scheduling;

/// <summary>One running routine: a stack of enumerators and what the top one waits for.</summary>
internal sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    /// <summary>
    /// Zero means no timed wait is armed; otherwise a moment on the clock that waitScaled selects.
    /// </summary>
    private double resumeAt;
    private bool waitScaled;
    private int framesLeft;
    private Func<bool>? condition;
    private RoutineHandle awaited;
    private bool warnedOfUnknown;

    public Routine(Component owner, IEnumerator body, int generation)
    {
        Owner = owner;
        Generation = generation;
        stack.Push(body);
    }

    public Component Owner { get; }

    public int Generation { get; }

    public bool Done { get; private set; }

    /// <summary>
    /// Only sets the mark; a Step already in progress notices it after MoveNext returns.
    /// </summary>
    public void Finish() => Done = true;

    /// <summary>Runs the routine until its next wait, if its current wait is over.</summary>
    public void Step(Time time)
    {
        if (Done || !WaitOver(time))
        {
            return;
        }
        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            if (!top.MoveNext())
            {
                // The parent enumerator goes on in the same step, so ending a nested one costs no
                // frame.
                stack.Pop();
                continue;
            }
            // The body may have stopped its own routine inside MoveNext; what it yielded is then
            // ignored.
            if (Done)
            {
                return;
            }
            if (Accept(top.Current, time))
            {
                return;
            }
        }
        Done = true;
    }

    /// <summary>Takes a yielded value; true when the routine must now wait.</summary>
    private bool Accept(object? yielded, Time time)
    {
        switch (yielded)
        {
            case IEnumerator nested:
                stack.Push(nested);
                // Not a wait: the loop in Step starts the nested enumerator at once.
                return false;
            case Wait.WaitSeconds seconds:
                waitScaled = seconds.Scaled;
                // Even a duration of zero ends this step, because the clock is next compared in
                // the following one.
                resumeAt = (waitScaled ? time.GameTime : time.RealTimeSinceStartup) + seconds.Duration;
                return true;
            case Wait.WaitFrames frames:
                // WaitOver reads zero as no frame wait, so counts below one become one.
                framesLeft = Math.Max(1, frames.Count);
                return true;
            case Wait.WaitUntil until:
                condition = until.Condition;
                return true;
            case RoutineHandle handle when handle.IsRunning:
                awaited = handle;
                return true;
            case RoutineHandle:
                return false;
            case null:
                framesLeft = 1;
                return true;
            default:
                WarnOfUnknown(yielded);
                framesLeft = 1;
                return true;
        }
    }

    /// <summary>Something that is not a wait waits one frame, as null does; the routine says so once.</summary>
    private void WarnOfUnknown(object yielded)
    {
        if (warnedOfUnknown)
        {
            return;
        }
        warnedOfUnknown = true;
        Owner.World.Log.Warning($"a routine of {Owner} yielded a {yielded.GetType().Name}, which is not a wait; it waits one frame each time");
    }

    private bool WaitOver(Time time)
    {
        if (framesLeft > 0)
        {
            // Frames(3) goes 3, 2, 1, 0 over the next three steps, and the body resumes in the
            // third.
            return --framesLeft == 0;
        }
        if (condition is not null)
        {
            if (!condition())
            {
                return false;
            }
            // Cleared so that the condition is not asked again after this wait.
            condition = null;
            return true;
        }
        if (awaited.Routine is not null)
        {
            if (awaited.IsRunning)
            {
                return false;
            }
            // A default handle has a null Routine, which marks that none is awaited.
            awaited = default;
            return true;
        }
        if (resumeAt > 0)
        {
            double now = waitScaled ? time.GameTime : time.RealTimeSinceStartup;
            if (now < resumeAt)
            {
                return false;
            }
            resumeAt = 0;
        }
        return true;
    }
}
