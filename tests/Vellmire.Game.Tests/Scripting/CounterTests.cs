/*
 * Checks how Contador counts in the shared Objetivos list and when it raises its goal event. The
 * constructor resets the static state and builds one list for each test, and Counter adds counters
 * that write their events, in order, to a log. The tests then count, set values directly, or
 * compete with a second list, and compare the log and the list's arrays.
 */
using Vellmire.Engine.Diagnostics;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Tests.Scripting;

[Collection(GameStaticsCollection.Name)]
public sealed class CounterTests
{
    private readonly VolumeRig rig;
    private readonly Objetivos goals;

    public CounterTests()
    {
        // The reset must come before the list is created: a second Objetivos removes itself while
        // a first is registered in the static field, so one left from an earlier test would
        // displace this one.
        GameStatics.Reset();
        rig = new VolumeRig();
        goals = rig.World.CreateObject("Objetivos").AddComponent<Objetivos>();
        // Valid indexes are 0 and 1. The second counter starts at 5, so two counts bring it to 7.
        goals.contador = [0, 5];
        goals.objetivo = [false];
    }

    [Fact]
    public void The_goal_event_fires_when_the_count_reaches_the_goal_exactly_and_not_after()
    {
        Contador counter = Counter(index: 0, goal: 3, out List<string> calls);

        for (int i = 0; i < 5; i++)
        {
            counter.Contar();
        }

        // The third call reaches 3 and adds "goal" after its own "count". Calls four and five go
        // past the goal and only count, so the check is for equality, not for at least the goal.
        Assert.Equal(["count", "count", "count", "goal", "count", "count"], calls);
        Assert.Equal(5, goals.contador[0]);
    }

    [Fact]
    public void Counters_share_the_scene_counter_by_index()
    {
        Contador first = Counter(index: 1, goal: 7, out List<string> firstCalls);
        Contador second = Counter(index: 1, goal: 7, out List<string> secondCalls);

        // The first call makes 6 and the second 7. The goal event belongs to the counter whose own
        // call reaches the goal, though both share the value.
        first.Contar();
        second.Contar();

        Assert.Equal(7, goals.contador[1]);
        Assert.DoesNotContain("goal", firstCalls);
        Assert.Contains("goal", secondCalls);
    }

    [Fact]
    public void The_goal_check_can_run_on_its_own_after_the_counter_was_set()
    {
        Contador counter = Counter(index: 0, goal: 2, out List<string> calls);

        // Setting the value raises no event by itself; ActivarEvento then compares it with the
        // goal without counting.
        goals.ConfigurarContador(0, 2);
        counter.ActivarEvento();

        Assert.Equal(["goal"], calls);
    }

    [Fact]
    public void A_second_goal_list_removes_itself_and_the_first_keeps_serving()
    {
        var second = rig.World.CreateObject("Objetivos 2").AddComponent<Objetivos>();
        // With 100 here, a count that went to the wrong list would give 101 and miss the goal of
        // 1.
        second.contador = [100];
        Contador counter = Counter(index: 0, goal: 1, out List<string> calls);

        counter.Contar();

        Assert.Same(goals, Objetivos.objetivos);
        Assert.Null(second.SceneObject.GetComponent<Objetivos>());
        Assert.Contains("goal", calls);
    }

    [Fact]
    public void A_destroyed_goal_list_gives_way_to_the_next_scene_s()
    {
        rig.World.Destroy(goals.SceneObject);
        var next = rig.World.CreateObject("Objetivos").AddComponent<Objetivos>();

        Assert.Same(next, Objetivos.objetivos);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_counter_outside_the_list_is_refused_with_an_error_and_changes_nothing(int index)
    {
        Contador counter = Counter(index, goal: 1, out List<string> calls);

        counter.Contar();
        goals.ConfigurarContador(index, 3);
        goals.ConfigurarObjetivo(index, true);

        Assert.Empty(calls);
        Assert.Equal([0, 5], goals.contador);
        Assert.Equal([false], goals.objetivo);
        Assert.NotEmpty(rig.LogSink.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_goal_flag_is_set_by_index()
    {
        goals.ConfigurarObjetivo(0, true);

        Assert.Equal([true], goals.objetivo);
    }

    private Contador Counter(int index, int goal, out List<string> calls)
    {
        var counter = rig.World.CreateObject("Contador").AddComponent<Contador>();
        counter.contatorIndex = index;
        counter.activarEvento = goal;
        // A lambda cannot capture an out parameter, so the listeners share this local list, which
        // is then handed out.
        var log = new List<string>();
        counter.EventoContar.AddListener(() => log.Add("count"));
        counter.Evento.AddListener(() => log.Add("goal"));
        calls = log;
        return counter;
    }
}
