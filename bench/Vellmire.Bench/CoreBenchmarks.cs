/*
 * Times the engine's frame step, delayed calls, messages by name and event hooks under
 * BenchmarkDotNet. Setup builds a separate world for each stepping benchmark, so the objects and
 * pending calls of one do not weigh on another. Counter is the component used throughout, and its
 * cheap increments leave mostly the engine's own dispatch to be timed.
 */
using BenchmarkDotNet.Attributes;
using Vellmire.Engine;

namespace Vellmire.Bench;

[MemoryDiagnoser]
public class CoreBenchmarks
{
    private const int Objects = 10_000;

    private World updating = null!;
    private World waiting = null!;
    private World scheduling = null!;
    private Counter[] schedulers = null!;
    private SceneObject target = null!;
    private EventHook hook = null!;

    [GlobalSetup]
    public void Setup()
    {
        updating = new World();
        for (int i = 0; i < Objects; i++)
        {
            updating.CreateObject($"o{i}").AddComponent<Counter>();
        }
        updating.Step(1f / 60f);

        waiting = new World();
        Counter owner = waiting.CreateObject("owner").AddComponent<Counter>();
        for (int i = 0; i < Objects; i++)
        {
            // At 1/60 s a step, a delay of 1,000,000 s takes about 60 million steps to fall due,
            // so the calls stay pending while the benchmark runs.
            owner.Invoke(nameof(Counter.Bump), 1_000_000f + i);
        }

        scheduling = new World();
        schedulers = Enumerable.Range(0, Objects).Select(i => scheduling.CreateObject($"s{i}").AddComponent<Counter>()).ToArray();
        scheduling.Step(1f / 60f);

        var messages = new World();
        target = messages.CreateObject("target");
        target.AddComponent<Counter>();
        target.AddComponent<Counter>();

        hook = new EventHook();
        Counter receiver = messages.CreateObject("receiver").AddComponent<Counter>();
        hook.AddEntry(receiver.SceneObject, receiver, nameof(Counter.Bump), r => ((Counter)r).Bump());
        hook.AddListener(receiver.Bump);
    }

    [Benchmark(Description = "frame of 10,000 updating objects")]
    public void FrameOfTenThousandObjects() => updating.Step(1f / 60f);

    [Benchmark(Description = "frame with 10,000 pending delayed calls")]
    public void FrameWithPendingDelayedCalls() => waiting.Step(1f / 60f);

    [Benchmark(Description = "schedule and run 10,000 delayed calls")]
    public void ScheduleAndRunDelayedCalls()
    {
        foreach (Counter c in schedulers)
        {
            // A zero delay lets the step below run the calls, so they do not pile up between
            // invocations. That step also updates all 10,000 counters, which is part of the
            // figure.
            c.Invoke(nameof(Counter.Bump), 0f);
        }
        scheduling.Step(1f / 60f);
    }

    [Benchmark(Description = "message by name to two receivers")]
    public void SendMessageByName() => target.SendMessage(nameof(Counter.Bump));

    [Benchmark(Description = "event hook with an entry and a listener")]
    public void InvokeEventHook() => hook.Invoke();
}
