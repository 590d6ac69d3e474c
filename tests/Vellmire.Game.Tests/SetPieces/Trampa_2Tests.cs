/*
 * Drives a Trampa_2 through a physics world and checks its motion, sound, stop and error log. The
 * constructor builds the trap, and xUnit makes a new instance for each test, so no trap carries
 * over. A test calls ActivarTrampa, steps the world with rig.Run, then reads muevete, the position
 * and the last mixed sample in rig.Ear. A TrampaStop on a child volume ends the drive when a body
 * tagged Player enters it, and missing parts show up as lines in rig.Errors.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class Trampa_2Tests
{
    private const float MotorLevel = 0.3f;

    private readonly TrapRig rig = new();
    private readonly Trampa_2 trap;
    private readonly SceneObject body;
    private readonly SceneObject damage;
    private readonly SceneObject rotor;
    private readonly SceneObject stop;

    /// <summary>A trap at the origin turned to face -x, so it drives toward +x; its stop volume rides 6 ahead of it.</summary>
    public Trampa_2Tests()
    {
        SceneObject o = rig.Object("Motor trap", Vector3.Zero);
        // At yaw -90 the local -z axis points to world +x, so the stop volume at local z -6 lies
        // at world x 6, on the side the trap drives to.
        o.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        body = rig.World.CreateObject("Body", o.Transform);
        body.SetActive(false);
        rotor = rig.World.CreateObject("Rotor", body.Transform);
        damage = rig.World.CreateObject("Damage", o.Transform);
        damage.SetActive(false);
        stop = rig.World.CreateObject("Stop", o.Transform);
        stop.Transform.LocalPosition = new Vector3(0f, 1f, -6f);
        BoxCollider volume = stop.AddComponent<BoxCollider>();
        volume.size = new Vector3(3f, 3f, 1f);
        volume.isTrigger = true;
        stop.AddComponent<TrampaStop>();
        trap = o.AddComponent<Trampa_2>();
        // These fields are set before the first step, so no frame runs on a trap that lacks its
        // parts.
        trap.trampa = body;
        trap.rotor = rotor;
        trap.colliderDamage = damage;
        trap.speedmover = 2f;
        trap.speedRotacion = 90f;
        trap.sonidoMotor = SetPieceRig.Tone(MotorLevel, 0.5f);
        rig.Step();
    }

    private AudioSource Motor => trap.GetComponent<AudioSource>()!;

    [Fact]
    public void Started_it_shows_itself_and_drives_backwards_along_its_axis_with_its_rotor_and_motor_running()
    {
        Assert.False(body.ActiveSelf);
        rig.Run(1);
        Assert.Equal(Vector3.Zero, trap.Transform.Position);

        trap.ActivarTrampa();
        rig.Run(1);

        Assert.True(body.ActiveSelf && damage.ActiveSelf);
        Assert.Equal(2f, trap.Transform.Position.X, 1);
        Assert.Equal(0f, trap.Transform.Position.Z, 3);
        Assert.Equal(90f, rotor.Transform.LocalEulerAngles.Y, 0);
        rig.Run(2);
        Assert.True(Motor.loop);
        Assert.Equal(MotorLevel, rig.Ear.Left, 3);
    }

    [Fact]
    public void Its_stop_volume_reaching_the_player_stops_it_short_of_him_and_hides_its_damage()
    {
        // The volume is 1 deep, so its front face is 6.5 ahead of the trap. At 2 per second that
        // face is at 10.5 after two seconds and would be at 12.5 after three, so it meets the
        // player at 12 in the third second.
        rig.MovePlayer(new Vector3(12f, 1f, 0f));
        trap.ActivarTrampa();

        rig.Run(2);
        Assert.True(trap.muevete, "it stopped before its stop volume came to the player");
        rig.Run(1);

        Assert.False(trap.muevete);
        Assert.InRange(trap.Transform.Position.X, 4.4f, 5.4f);
        Assert.False(damage.ActiveSelf);
        Assert.False(Motor.isPlaying);
        // Two more seconds would carry a moving trap 4 further, so the same range proves that it
        // stays put.
        rig.Run(2);
        Assert.InRange(trap.Transform.Position.X, 4.4f, 5.4f);
        Assert.Equal(0f, rig.Ear.Left);
    }

    [Fact]
    public void A_body_not_tagged_player_in_the_stop_volume_does_not_stop_it()
    {
        SceneObject crate = rig.World.CreateObject("Crate");
        crate.AddComponent<CharacterController>();
        // The volume's centre passes x 9 after 1.5 seconds, when the trap is at 3, so three
        // seconds take it right through the crate.
        crate.Transform.Position = new Vector3(9f, 1f, 0f);
        trap.ActivarTrampa();

        rig.Run(3);

        Assert.True(trap.muevete);
        Assert.True(damage.ActiveSelf);
    }

    [Fact]
    public void Stopped_before_it_ever_started_it_stays_idle_without_a_sound()
    {
        trap.DesactivarTrampa();
        rig.Run(1);

        Assert.False(trap.muevete);
        Assert.Equal(Vector3.Zero, trap.Transform.Position);
        Assert.Equal(0f, rig.Ear.Left);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Without_its_parts_or_a_trap_to_stop_each_is_one_logged_error_and_nothing_breaks()
    {
        SceneObject bare = rig.Object("Bare trap", new Vector3(0f, 0f, 20f));
        Trampa_2 empty = bare.AddComponent<Trampa_2>();
        SceneObject lone = rig.Object("Lone stop", new Vector3(0f, 1f, -5f), new Vector3(2f, 2f, 2f));
        lone.AddComponent<TrampaStop>();
        rig.Step();

        empty.ActivarTrampa();
        rig.MovePlayer(new Vector3(0f, 1f, -5f));
        rig.Run(1);

        Assert.Equal(2, rig.Errors.Count());
        Assert.Single(rig.Errors, e => e.Contains("Bare trap") && e.Contains("'colliderDamage', 'rotor', 'trampa'"));
        Assert.Single(rig.Errors, e => e.Contains("Lone stop") && e.Contains(nameof(Trampa_2)));
        // Even with no parts assigned the trap drives along its own -z, here down from 20.
        Assert.True(empty.Transform.Position.Z < 20f);
    }
}
