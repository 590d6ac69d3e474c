/*
 * Checks ListaDeEventos, a list of events with a current step that starts at 0. The constructor
 * adds three hooks, each of which records its own number in invoked, so the tests can read which
 * steps ran and in what order. Errors counts the list's out-of-range messages, which tells a
 * refused step from one that merely did nothing.
 */
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Tests.Scripting;

public sealed class ListaDeEventosTests
{
    private readonly VolumeRig rig = new();
    private readonly ListaDeEventos list;
    private readonly List<int> invoked = new();

    public ListaDeEventosTests()
    {
        list = rig.World.CreateObject("Lista").AddComponent<ListaDeEventos>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes, so without this copy every listener
            // would record 3.
            int step = i;
            var hook = new EventHook();
            hook.AddListener(() => invoked.Add(step));
            list.Eventos.Add(hook);
        }
    }

    private int Errors => rig.LogSink.Messages(LogLevel.Error).Count(l => l.Contains(ListaDeEventos.FueraDeLista));

    [Fact]
    public void Next_goes_from_each_step_to_the_one_after_and_step_zero_only_through_activate()
    {
        // Next moves first and invokes afterwards, so from step 0 the calls give 1 and 2. Step 0
        // runs only when it is activated directly.
        list.SiguienteEvento();
        list.SiguienteEvento();
        Assert.Equal([1, 2], invoked);

        list.ConfigurarEvento(0);
        list.ActivarEvento();
        Assert.Equal([1, 2, 0], invoked);
    }

    [Fact]
    public void Next_on_the_last_step_logs_the_error_once_and_later_calls_stay_silent()
    {
        list.ConfigurarEvento(2);

        // The first call moves from 2 to 3, one past the end, and logs. The next two find the step
        // already there and neither log nor move it further.
        list.SiguienteEvento();
        list.SiguienteEvento();
        list.SiguienteEvento();

        Assert.Empty(invoked);
        Assert.Equal(1, Errors);
        Assert.Equal(3, list.evento);
    }

    [Fact]
    public void Advancing_on_the_last_step_logs_the_error_and_keeps_the_step()
    {
        list.ConfigurarEvento(2);

        list.AumetarContador();

        // Unlike SiguienteEvento, advancing alone refuses to leave the last step, so the step
        // stays 2 instead of becoming 3.
        Assert.Equal(2, list.evento);
        Assert.Equal(1, Errors);
        Assert.Empty(invoked);
    }

    [Fact]
    public void Advancing_moves_without_invoking()
    {
        list.AumetarContador();

        Assert.Equal(1, list.evento);
        Assert.Empty(invoked);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(-1, true)]
    [InlineData(2, false)]
    public void Setting_the_step_refuses_what_lies_outside_the_list(int step, bool refused)
    {
        list.ConfigurarEvento(step);
        list.ActivarEvento();

        Assert.Equal(refused ? 1 : 0, Errors);
        // A refused step leaves the current one at 0, so activation records 0; the accepted 2
        // records 2.
        Assert.Equal(refused ? [0] : [2], invoked);
    }

    [Fact]
    public void Invoking_by_number_leaves_the_current_step_and_refuses_unknown_numbers()
    {
        // Number 2 runs without becoming the current step, and 7 is refused with one error.
        list.ActivarEventoNumero(2);
        list.ActivarEventoNumero(7);

        Assert.Equal([2], invoked);
        Assert.Equal(0, list.evento);
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void The_timed_activation_invokes_the_current_step_after_its_delay()
    {
        list.ActivarEventoTime(1f);
        // 0.9 s and then 1.1 s enclose the one-second delay.
        rig.Run(0.9);
        Assert.Empty(invoked);

        rig.Run(0.2);
        Assert.Equal([0], invoked);
    }
}
