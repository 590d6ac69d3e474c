/*
 * Checks delayed calls, repeating calls and routines by stepping a world in frames of 0.1 seconds
 * and reading what a Timer component recorded. NewTimer builds the world, a test schedules work
 * through the Timer, and Run moves the clock. Scheduled work waits for a Step, except that a
 * routine's code before its first yield runs inside StartRoutine. Nothing depends on a wall clock,
 * so the recorded times can be compared as exact text.
 */
using Vellmire.Engine;
using Vellmire.Engine.Scheduling;

namespace Vellmire.Engine.Tests.Core;

public class SchedulingTests
{
    private const float Frame = 0.1f;

    private static (World World, Timer Timer) NewTimer()
    {
        var world = new World();
        Timer timer = world.CreateObject("timer").AddComponent<Timer>();
        return (world, timer);
    }

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    [Fact]
    public void A_delayed_call_runs_once_when_its_scaled_time_has_passed()
    {
        (World world, Timer timer) = NewTimer();
        timer.ScheduleRing(0.25f);
        Assert.True(timer.IsInvoking());

        // Two frames reach 0.2, short of 0.25; the third reaches 0.3 and rings. The two frames
        // after that show that the call does not come again.
        Run(world, 2);
        Assert.Empty(timer.Calls);
        Run(world, 3);

        Assert.Equal(["ring 0.30"], timer.Calls);
        Assert.False(timer.IsInvoking());
    }

    [Fact]
    public void Time_scale_zero_holds_delayed_calls_and_routines()
    {
        (World world, Timer timer) = NewTimer();
        timer.ScheduleRing(0.1f);
        timer.StartRoutine(timer.WaitThenMark(Wait.Seconds(0.1f), "waited"));
        world.Time.TimeScale = 0f;
        Run(world, 50);
        Assert.Equal(["begin"], timer.Calls);

        world.Time.TimeScale = 1f;
        Run(world, 2);
        // Both fall due in the frame that ends at 0.1, and the routine's mark comes before the
        // delayed call although the call was scheduled first.
        Assert.Equal(["begin", "waited", "ring 0.10"], timer.Calls);
    }

    [Fact]
    public void Real_time_waits_keep_running_while_paused()
    {
        (World world, Timer timer) = NewTimer();
        world.Time.TimeScale = 0f;
        timer.StartRoutine(timer.WaitThenMark(Wait.RealSeconds(0.25f), "done"));
        // Three frames make 0.3 real seconds, past the 0.25 asked for, while game time stays at
        // zero.
        Run(world, 3);
        Assert.Equal(["begin", "done"], timer.Calls);
    }

    [Fact]
    public void Repeating_calls_repeat_until_cancelled()
    {
        (World world, Timer timer) = NewTimer();
        timer.ScheduleTicks(0.1f, 0.2f);
        // Five frames end at 0.5, so calls come at 0.1, 0.3 and 0.5. The next would be due at 0.7,
        // within the five frames run after the cancel.
        Run(world, 5);
        timer.CancelInvoke();
        Run(world, 5);

        Assert.Equal(["tick 0.10", "tick 0.30", "tick 0.50"], timer.Calls);
        Assert.False(timer.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_die_with_their_component()
    {
        (World world, Timer timer) = NewTimer();
        timer.ScheduleRing(0.1f);
        world.Destroy(timer);
        Run(world, 3);
        Assert.Empty(timer.Calls);
    }

    [Fact]
    public void Routines_step_once_per_frame_and_run_nested_routines_to_their_end()
    {
        (World world, Timer timer) = NewTimer();
        timer.StartRoutine(timer.FramesThenMark());
        // StartRoutine has run the routine only as far as its first yield, which comes before any
        // mark.
        Assert.Empty(timer.Calls);

        Run(world, 1);
        Assert.Equal(["one"], timer.Calls);
        // The nested routine started in the previous frame, right after "one" was recorded, and
        // stopped at its own yield. This frame finishes it and carries on with the outer routine
        // at once, with no further frame in between.
        Run(world, 1);
        Assert.Equal(["one", "nested", "after nested"], timer.Calls);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_and_stop_ends_one()
    {
        (World world, Timer timer) = NewTimer();
        timer.StartRoutine(timer.WaitThenMark(Wait.Seconds(0.2f), "first"));
        RoutineHandle second = timer.StartRoutine(timer.WaitThenMark(Wait.Seconds(0.2f), "second"));
        timer.StopRoutine(second);
        Assert.False(second.IsRunning);
        timer.SceneObject.SetActive(false);
        // Switching the object back on must not revive the first routine: five frames cover its
        // 0.2 seconds, yet only the two "begin" marks remain.
        timer.SceneObject.SetActive(true);
        Run(world, 5);

        Assert.Equal(["begin", "begin"], timer.Calls);
        Assert.Equal(0, world.RunningRoutines);
    }

    [Fact]
    public void Wait_until_resumes_on_the_frame_its_condition_holds()
    {
        (World world, Timer timer) = NewTimer();
        bool open = false;
        timer.StartRoutine(timer.WaitThenMark(Wait.Until(() => open), "open"));
        Run(world, 3);
        Assert.Equal(["begin"], timer.Calls);
        // The wait reads this local through its closure, so changing it is enough for the next
        // frame to resume the routine.
        open = true;
        Run(world, 1);
        Assert.Equal(["begin", "open"], timer.Calls);
    }

    [Fact]
    public void An_unknown_method_name_is_logged_not_thrown()
    {
        var sink = new Diagnostics.MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Diagnostics.Log(sink) });
        Timer timer = world.CreateObject("timer").AddComponent<Timer>();
        timer.Invoke("Nothing", 1f);
        Assert.True(sink.Contains("Timer has no method Nothing()"));
        Assert.False(timer.IsInvoking());
    }

    private static System.Collections.IEnumerator YieldNumbers(List<int> steps)
    {
        for (int i = 0; i < 3; i++)
        {
            steps.Add(i);
            // The number is boxed as an Int32, which is neither null, a wait nor a nested routine.
            yield return 42;
        }
        steps.Add(3);
    }

    [Fact]
    public void A_routine_yielding_something_that_is_not_a_wait_is_warned_about_once_and_waits_a_frame_each_time()
    {
        var sink = new Vellmire.Engine.Diagnostics.MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Vellmire.Engine.Diagnostics.Log(sink) });
        Timer timer = world.CreateObject("timer").AddComponent<Timer>();
        var steps = new List<int>();

        timer.StartRoutine(YieldNumbers(steps));
        Assert.Equal([0], steps);
        // The start recorded 0, and two frames add 1 and 2. The third frame adds 3 and ends the
        // routine, and the fourth changes nothing; the three odd yields together give one warning.
        Run(world, 2);
        Assert.Equal([0, 1, 2], steps);
        Run(world, 2);

        Assert.Equal([0, 1, 2, 3], steps);
        Assert.Single(sink.Lines, l => l.Level == Vellmire.Engine.Diagnostics.LogLevel.Warning && l.Line.Contains("Int32, which is not a wait"));
    }
}
