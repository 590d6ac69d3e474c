/*
 * Gives scheduling tests something to schedule: public wrappers start the delayed and repeating
 * calls, and the routines leave marks in Calls as they pass their waits.
 */
using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Scheduling;

namespace Vellmire.Engine.Tests.Core;

/// <summary>Records when its delayed calls and routines run, in game seconds.</summary>
public sealed class Timer : Component
{
    public List<string> Calls = new();

    public void Ring() => Calls.Add($"ring {Time.GameTime:0.00}");

    public void Tick() => Calls.Add($"tick {Time.GameTime:0.00}");

    /// <summary>
    /// The call is requested by method name, and nameof keeps that text in step with a rename of
    /// Ring.
    /// </summary>
    public void ScheduleRing(float seconds) => Invoke(nameof(Ring), seconds);

    public void ScheduleTicks(float first, float every) => InvokeRepeating(nameof(Tick), first, every);

    public IEnumerator WaitThenMark(Wait wait, string mark)
    {
        // Recorded before the first yield, so it shows that the routine started even if the wait
        // is still pending.
        Calls.Add("begin");
        yield return wait;
        Calls.Add(mark);
    }

    public IEnumerator FramesThenMark()
    {
        yield return null;
        Calls.Add("one");
        // The mark below is written only after Outer has run to its end.
        yield return Outer();
        Calls.Add("after nested");
    }

    private IEnumerator Outer()
    {
        yield return null;
        Calls.Add("nested");
    }
}
