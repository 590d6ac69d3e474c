/*
 * Covers the small scripting components that show, hide, destroy or randomly pick scene objects.
 * The tests share one pattern: create objects in the rig's world, fill the component's fields, run
 * a frame so it starts, then call an operation or let time pass. Delays are checked from both
 * sides, shortly before and shortly after they are due.
 */
using Vellmire.Engine;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Tests.Scripting;

public sealed class ActivationTests
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so no world is
    /// shared between them.
    /// </summary>
    private readonly VolumeRig rig = new();

    private World World => rig.World;

    [Fact]
    public void An_unarmed_show_does_nothing_although_the_object_was_hidden_at_start()
    {
        SceneObject shown = World.CreateObject("Shown");
        var show = World.CreateObject("Show").AddComponent<ActivarObjeto>();
        show.Objeto = shown;
        rig.Frame();
        // The first frame hides the object even though the component is not armed; only showing it
        // again depends on being armed.
        Assert.False(shown.ActiveSelf);

        show.Activar();
        Assert.False(shown.ActiveSelf);

        // Arms the component, after which the same call that did nothing above takes effect.
        show.Activacion(true);
        show.Activar();
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void A_show_with_removal_destroys_the_object_after_its_delay()
    {
        SceneObject shown = World.CreateObject("Shown");
        var show = World.CreateObject("Show").AddComponent<ActivarObjeto>();
        show.Objeto = shown;
        // Arms through the field, with the same effect as calling Activacion(true).
        show.activar = true;
        show.Eliminar = true;
        show.Tiempo_Eliminar = 1f;
        rig.Frame();

        show.Activar();
        // The delay is one second: still alive at 0.9, gone at 1.1.
        rig.Run(0.9);
        Assert.True(shown.IsAlive);
        rig.Run(0.2);
        Assert.False(shown.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Activate_gives_its_object_its_active_state_when_created(bool activar)
    {
        SceneObject host = World.CreateObject("Host");
        host.SetActive(false);
        // The flag is set while the host is inactive, so it is in place when the host is first
        // switched on. With false, the host turns itself off again within that same call.
        host.AddComponent<Activate>().Activar = activar;

        host.SetActive(true);

        Assert.Equal(activar, host.ActiveSelf);
    }

    [Fact]
    public void Activate_shows_its_target_after_a_delay_and_its_hidden_self_on_request()
    {
        SceneObject target = World.CreateObject("Target");
        target.SetActive(false);
        SceneObject host = World.CreateObject("Host");
        host.SetActive(false);
        var activate = host.AddComponent<Activate>();
        activate.ObjetoParaActivar = target;
        host.SetActive(true);
        Assert.False(host.ActiveSelf);

        // The host is inactive at this point, so the delayed call must keep counting on a hidden
        // object.
        activate.ActivarObjetoTiempo(0.5f);
        rig.Run(0.4);
        Assert.False(target.ActiveSelf);
        rig.Run(0.2);
        Assert.True(target.ActiveSelf);

        activate.ActivarEsteObjeto();
        Assert.True(host.ActiveSelf);
    }

    [Fact]
    public void Desactivar_can_both_destroy_and_deactivate_after_its_delay_from_the_first_frame()
    {
        SceneObject hidden = World.CreateObject("Hidden");
        var first = World.CreateObject("First").AddComponent<Desactivar>();
        first.objeto = hidden;
        // This flag only deactivates the object, while Eliminar on the second component destroys
        // its own; both use the same one-second delay.
        first.desactivarDespues = true;
        first.tiempo = 1f;
        SceneObject doomed = World.CreateObject("Doomed");
        var second = World.CreateObject("Second").AddComponent<Desactivar>();
        second.objeto = doomed;
        second.Eliminar = true;
        second.tiempo = 1f;

        // Nothing is called by hand: the delay starts by itself when frames begin to run.
        rig.Run(0.9);
        Assert.True(hidden.ActiveSelf);
        Assert.True(doomed.IsAlive);

        rig.Run(0.2);
        Assert.False(hidden.ActiveSelf);
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void Desactivar_operations_act_on_their_object_after_the_given_time()
    {
        SceneObject target = World.CreateObject("Target");
        var desactivar = World.CreateObject("Host").AddComponent<Desactivar>();
        desactivar.objeto = target;
        rig.Frame();

        desactivar.DesactivarObjeto(0.5f);
        rig.Run(0.6);
        Assert.False(target.ActiveSelf);

        desactivar.ActivarObjeto(0.5f);
        rig.Run(0.6);
        Assert.True(target.ActiveSelf);

        // Both are requested together with the same delay; between them they remove the target and
        // the component's own object.
        desactivar.DestroyesteObjeto(0.5f);
        desactivar.DestroyObj(0.5f);
        rig.Run(0.6);
        Assert.False(target.IsAlive);
        Assert.False(desactivar.SceneObject.IsAlive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomActivar_leaves_exactly_one_of_its_objects(int seed)
    {
        // Seeding before the frame runs makes each case's pick repeatable.
        World.Random.Reseed(seed);
        List<SceneObject> group = [World.CreateObject("A"), World.CreateObject("B"), World.CreateObject("C")];
        var random = World.CreateObject("Random").AddComponent<RandomActivar>();
        // Passes a separate collection, so the test's own list still holds all three objects
        // whatever the component does with its copy.
        random.Objetos = [.. group];

        rig.Frame();

        Assert.Single(group, o => o.IsAlive);
        // The component removes itself once it has chosen, while its object remains.
        Assert.Null(random.SceneObject.GetComponent<RandomActivar>());
    }

    [Fact]
    public void RandomActivar_keeps_the_survivor_even_when_it_is_listed_twice()
    {
        SceneObject only = World.CreateObject("Only");
        var random = World.CreateObject("Random").AddComponent<RandomActivar>();
        // Whichever entry is picked, the other one is the same object, so destroying by position
        // in the list would also remove the survivor.
        random.Objetos = [only, only];

        rig.Frame();

        Assert.True(only.IsAlive);
    }

    [Fact]
    public void RandomActivar_with_no_objects_says_so_and_removes_itself()
    {
        var random = World.CreateObject("Random").AddComponent<RandomActivar>();

        rig.Frame();

        // An empty list leaves a log line, unlike RandomFuncion, which goes quietly.
        Assert.True(rig.LogSink.Contains("No hay Objetos"));
        Assert.Null(random.SceneObject.GetComponent<RandomActivar>());
    }

    [Fact]
    public void RandomFuncion_invokes_exactly_one_of_its_hooks_and_stays()
    {
        var random = World.CreateObject("Random").AddComponent<RandomFuncion>();
        int calls = 0;
        for (int i = 0; i < 4; i++)
        {
            var hook = new EventHook();
            // All four hooks raise the same counter, so the total shows how many ran but not
            // which.
            hook.AddListener(() => calls++);
            random.evento.Add(hook);
        }

        // Runs on for half a second so that a choice repeated on later frames would push the count
        // above one.
        rig.Run(0.5);

        Assert.Equal(1, calls);
        // With hooks to call, the component stays after its pick, unlike RandomActivar.
        Assert.NotNull(random.SceneObject.GetComponent<RandomFuncion>());
    }

    [Fact]
    public void RandomFuncion_with_no_hooks_removes_itself_silently()
    {
        var random = World.CreateObject("Random").AddComponent<RandomFuncion>();

        rig.Frame();

        Assert.Null(random.SceneObject.GetComponent<RandomFuncion>());
        Assert.Empty(rig.LogSink.Lines);
    }
}
