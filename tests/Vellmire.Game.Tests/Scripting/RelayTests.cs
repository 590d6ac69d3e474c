/*
 * Checks the small components that turn a scene change into events: volumes the player enters,
 * switches that follow activation, a visibility flag and a fade starter. Each test gets a fresh
 * VolumeRig, sets up one component with counting listeners, then moves the player, toggles the
 * object or runs time. The differences lie in how often a component reacts and whether it, or its
 * object, remains afterwards.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Tests.Scripting;

public sealed class RelayTests
{
    private static readonly Vector3 Inside = new(0f, 1f, 5f);
    private readonly VolumeRig rig = new();

    [Fact]
    public void A_trigger_fires_on_the_first_entry_and_is_gone_afterwards()
    {
        var trigger = rig.Volume<Trigger>(Inside);
        int fired = 0;
        trigger.evento.AddListener(() => fired++);
        rig.Frame();

        rig.Enter(Inside);
        rig.Leave();
        rig.Enter(Inside);

        // The first entry destroys the trigger's object, so the second finds nothing to fire.
        Assert.Equal(1, fired);
        Assert.False(trigger.SceneObject.IsAlive);
    }

    [Fact]
    public void A_trigger_ignores_bodies_that_are_not_the_player()
    {
        var trigger = rig.Volume<Trigger>(Inside);
        int fired = 0;
        trigger.evento.AddListener(() => fired++);
        // The same body is used with another tag, so only the tag can explain the missing event.
        rig.Player.Tag = "Enemy";
        rig.Frame();

        rig.Enter(Inside);

        Assert.Equal(0, fired);
        Assert.True(trigger.SceneObject.IsAlive);
    }

    /// <summary>
    /// Two entries give two events when armed and none when not; unlike Trigger, the volume
    /// survives its first use.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void An_event_volume_fires_on_every_entry_only_while_armed(bool armed, int expected)
    {
        var relay = rig.Volume<ActivarEvent>(Inside);
        relay.ActivarEvento = armed;
        int fired = 0;
        relay.Evento.AddListener(() => fired++);
        rig.Frame();

        rig.Enter(Inside);
        rig.Leave();
        rig.Enter(Inside);

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_detector_entered_twice_fires_once_and_again_after_being_rearmed()
    {
        var detector = rig.Volume<Detector>(Inside);
        // Removal is turned off so that the detector is still there for the second entry. That
        // entry stays silent because the first one disarmed it.
        detector.destruir = false;
        int fired = 0;
        detector.Evento.AddListener(() => fired++);
        rig.Frame();

        rig.Enter(Inside);
        rig.Leave();
        rig.Enter(Inside);
        Assert.Equal(1, fired);

        detector.Activacion(true);
        // The player is still inside when the detector is rearmed, so leaving and coming back
        // provides the new entry.
        rig.Leave();
        rig.Enter(Inside);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void A_detector_runs_its_second_event_after_its_delay_and_then_removes_itself()
    {
        var detector = rig.Volume<Detector>(Inside);
        detector.tiempo = 1f;
        int later = 0;
        detector.EventoActivarDespues.AddListener(() => later++);
        rig.Frame();

        rig.Enter(Inside);
        // The delay is 1 s: at 0.9 s nothing has happened, and at 1.1 s the event has run and the
        // object is gone.
        rig.Run(0.9);
        Assert.Equal(0, later);
        Assert.True(detector.SceneObject.IsAlive);

        rig.Run(0.2);
        Assert.Equal(1, later);
        Assert.False(detector.SceneObject.IsAlive);
    }

    [Fact]
    public void A_detector_removed_before_its_delay_never_runs_its_second_event()
    {
        var detector = rig.Volume<Detector>(Inside);
        detector.tiempo = 1f;
        int later = 0;
        detector.EventoActivarDespues.AddListener(() => later++);
        rig.Frame();

        rig.Enter(Inside);
        detector.Destruir();
        // Two seconds is twice the delay, enough for a surviving timer to have fired.
        rig.Run(2);

        Assert.Equal(0, later);
    }

    [Fact]
    public void A_detector_for_another_tag_ignores_the_player_and_fires_for_its_tag()
    {
        var detector = rig.Volume<Detector>(Inside);
        detector.detector = "Enemy";
        int fired = 0;
        detector.Evento.AddListener(() => fired++);
        rig.Frame();

        rig.Enter(Inside);
        Assert.Equal(0, fired);

        rig.Leave();
        // The tag changes while the player is outside, so the next entry is the first one made
        // with the matching tag.
        rig.Player.Tag = "Enemy";
        rig.Enter(Inside);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_switch_with_both_reactions_and_once_runs_the_disable_reaction_inside_the_enable_one()
    {
        SceneObject host = rig.World.CreateObject("Switch");
        // With the host inactive, adding the component does not count as enabling it, so the flags
        // and listeners are in place before the first reaction.
        host.SetActive(false);
        var order = new List<string>();
        var relay = host.AddComponent<Switch>();
        relay.onEnable = true;
        relay.onDisable = true;
        relay.EventoOnEnable.AddListener(() => order.Add("enable"));
        relay.EventoOnDisable.AddListener(() => order.Add("disable"));

        host.SetActive(true);
        host.SetActive(false);
        host.SetActive(true);

        // The first activation runs the enable reaction, after which the switch turns itself off,
        // and that runs the disable reaction at once. The two later changes add nothing, because
        // the component is already disabled.
        Assert.Equal(["enable", "disable"], order);
        Assert.False(relay.Enabled);
        Assert.True(rig.LogSink.Contains("Switch OnEnable"));
    }

    [Fact]
    public void A_switch_for_disabling_only_waits_for_the_first_disable()
    {
        SceneObject host = rig.World.CreateObject("Switch");
        host.SetActive(false);
        var relay = host.AddComponent<Switch>();
        relay.onDisable = true;
        int disabled = 0;
        relay.EventoOnDisable.AddListener(() => disabled++);

        host.SetActive(true);
        Assert.Equal(0, disabled);

        host.SetActive(false);
        // This activation has no reaction of its own; it only makes a second disable possible,
        // which must leave the count at 1.
        host.SetActive(true);
        host.SetActive(false);
        Assert.Equal(1, disabled);
    }

    [Fact]
    public void A_switch_without_once_reacts_to_every_change()
    {
        SceneObject host = rig.World.CreateObject("Switch");
        host.SetActive(false);
        var relay = host.AddComponent<Switch>();
        relay.onEnable = true;
        // Reacting once is the default, so it has to be turned off for both activations to count.
        relay.unaVez = false;
        int enabled = 0;
        relay.EventoOnEnable.AddListener(() => enabled++);

        host.SetActive(true);
        host.SetActive(false);
        host.SetActive(true);

        Assert.Equal(2, enabled);
    }

    [Fact]
    public void The_visibility_flag_follows_the_cameras()
    {
        SceneObject camera = rig.World.CreateObject("Camera");
        camera.AddComponent<Camera>();
        SceneObject seen = rig.World.CreateObject("Seen");
        // The camera stands unturned at the origin, so z = 5 lies in its view and z = -5 behind
        // it.
        seen.Transform.Position = new Vector3(0f, 0f, 5f);
        seen.AddComponent<MeshRenderer>().mesh = Triangle();
        var visto = seen.AddComponent<Visto>();

        rig.Frame();
        Assert.True(visto.visto);

        seen.Transform.Position = new Vector3(0f, 0f, -5f);
        rig.Frame();
        Assert.False(visto.visto);
    }

    [Fact]
    public void The_fade_relay_shows_its_overlay_and_leaves_its_object_in_place()
    {
        SceneObject fade = rig.World.CreateObject("Fade");
        fade.SetActive(false);
        SceneObject host = rig.World.CreateObject("Host");
        host.AddComponent<ActivarFade>().Fade = fade;

        rig.Frame();

        Assert.True(fade.ActiveSelf);
        // Only the relay component removes itself once the overlay shows; its host object lives
        // on.
        Assert.Null(host.GetComponent<ActivarFade>());
        Assert.True(host.IsAlive);
    }

    /// <summary>
    /// One triangle, one unit wide and high, facing along Z. The first three arrays run in
    /// parallel, one entry per corner, and the last joins corners 0, 1 and 2.
    /// </summary>
    private static Mesh Triangle() => new(
        [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0f, 0.5f, 0f)],
        [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
        [0, 1, 2]);
}
