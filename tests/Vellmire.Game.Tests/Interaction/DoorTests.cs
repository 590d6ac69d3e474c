/*
 * Exercises a door built by DoorRig, checking its state flags, animation, sound and the messages
 * it sends. The constructor gives each test a new World holding one placed door and steps it once,
 * so no door state passes between tests. A test then calls door operations directly and moves game
 * time on with Frame or Run, because swings, delays and sounds progress as the world is stepped.
 * Results are read back from the door and from the rig's audio source, animation, leaf and message
 * counters.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Tests.Interaction;

public sealed class DoorTests
{
    private readonly World world = new();
    private readonly DoorRig rig;

    public DoorTests()
    {
        // The extra Frame after placing lets the world step once with the door in it before a test
        // body touches it.
        rig = new DoorRig(world, new Vector3(0f, 0f, 3f)).Placed();
        Frame();
    }

    private ORV_DynamicObject Door => rig.Door;

    private AudioSystem Sound => world.GetSystem<AudioSystem>();

    /// <summary>
    /// The first click starts the opening and the second comes halfway through it, so the door
    /// stays open and the opening sound stays assigned. Another full swing length then passes, 1.5
    /// in all, and the third click is accepted as a close.
    /// </summary>
    [Fact]
    public void A_click_during_a_swing_does_nothing_and_the_next_one_after_it_closes()
    {
        Door.doorOpenClose();
        Run(DoorRig.SwingSeconds / 2);
        Door.doorOpenClose();
        Assert.True(Door.doorOpen);
        Assert.Same(rig.OpenSound, rig.Audio.clip);

        Run(DoorRig.SwingSeconds);
        Door.doorOpenClose();

        Assert.False(Door.doorOpen);
        Assert.Same(rig.CloseSound, rig.Audio.clip);
        Assert.Equal(0.6f, rig.Audio.volume);
    }

    [Fact]
    public void Opening_swings_the_leaf_open()
    {
        Door.doorOpenClose();
        // The extra 0.05 s is about three frames, enough for the clip to have ended when the angle
        // is read; 95 degrees is compared to one decimal.
        Run(DoorRig.SwingSeconds + 0.05);

        Assert.Equal(95f, rig.Leaf.Transform.LocalEulerAngles.Y, 1);
    }

    /// <summary>
    /// Two attempts 0.3 s apart count as one refusal, while 0.6 s apart they count as two. The
    /// sound follows the same rule: after one more frame its position is below 0.1 s when the
    /// second attempt restarted it, but past 0.3 s when that attempt was ignored.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.6, 2)]
    public void Locked_refusals_within_half_a_second_are_ignored(double apart, int refusals)
    {
        Door.Free = false;
        Door.Locked = true;
        Door.Siempre = true;

        Door.doorLocked();
        Run(apart);
        Door.doorLocked();
        Frame();

        Assert.Equal(refusals, rig.Refused);
        bool restarted = rig.Audio.time < 0.1f;
        Assert.Equal(refusals == 2, restarted);
    }

    /// <summary>
    /// Siempre stays clear here, so refusals and openings share a single message. The refusal
    /// spends it and the first opening sends nothing, leaving Opened at 0.
    /// </summary>
    [Fact]
    public void With_always_clear_the_first_locked_attempt_uses_up_the_message_and_the_later_opening_sends_none()
    {
        Door.Free = false;
        Door.Locked = true;

        Door.doorLocked();
        Door.OpenDoor();
        Door.doorOpenClose();
        Run(DoorRig.SwingSeconds + 0.05);

        Assert.Equal(1, rig.Refused);
        Assert.Equal(0, rig.Opened);
        Assert.True(Door.doorOpen);

        // Activarmensaje makes the message available again. The next call closes the door and the
        // one after it opens it, which brings Opened to 1.
        Door.Activarmensaje();
        Door.doorOpenClose();
        Run(DoorRig.SwingSeconds + 0.05);
        Door.doorOpenClose();
        Assert.Equal(1, rig.Opened);
    }

    [Fact]
    public void With_always_set_every_opening_sends_its_message()
    {
        Door.Siempre = true;

        // Four calls alternate open, close, open, close, so two messages are expected: closing
        // must not add to the Opened count. Each swing has to finish first, or the next call would
        // be ignored.
        for (int i = 0; i < 4; i++)
        {
            Door.doorOpenClose();
            Run(DoorRig.SwingSeconds + 0.05);
        }

        Assert.Equal(2, rig.Opened);
    }

    [Fact]
    public void A_key_unlocks_without_moving_the_door()
    {
        Door.Free = false;
        Door.Locked = true;

        Door.OpenDoor();

        // OpenDoor changes the lock flags but starts no animation. wasLocked stays set until
        // removeWasLocked clears it.
        Assert.True(Door.Free);
        Assert.False(Door.Locked);
        Assert.True(Door.wasLocked);
        Assert.False(Door.doorOpen);
        Assert.False(rig.Animation.IsPlaying);

        Door.removeWasLocked();
        Assert.False(Door.wasLocked);
    }

    [Fact]
    public void A_jammed_door_rattles_with_overlapping_sounds_and_never_opens()
    {
        Door.Free = false;
        Door.Jammed = true;
        Door.hasLockAnim = true;

        // Two calls in the same frame give two playing voices, so unlike doorLocked this path has
        // no half-second hold and does not cut off the earlier sound. No refusal message is
        // counted either.
        Door.doorJammed();
        Door.doorJammed();
        Frame();

        Assert.True(rig.Animation.IsPlayingClip("rattle"));
        Assert.Equal(2, Sound.PlayingVoiceCount);
        Assert.False(Door.doorOpen);
        Assert.Equal(0, rig.Refused);
    }

    [Fact]
    public void Closing_a_closed_door_and_opening_an_open_one_do_nothing()
    {
        Door.CerrarPuerta();
        Frame();
        Assert.False(rig.Animation.IsPlaying);
        // A null clip shows that the refused close did not even assign a sound to the source.
        Assert.Null(rig.Audio.clip);

        Door.AbrirPuerta();
        Run(DoorRig.SwingSeconds + 0.05);
        Door.AbrirPuerta();
        Frame();
        Assert.False(rig.Animation.IsPlaying);
    }

    /// <summary>
    /// AbrirPuerta overrides the lock where a click would be refused: it sets Free, clears Locked
    /// and opens in one call, leaving the Opened count at 0.
    /// </summary>
    [Fact]
    public void Opening_by_a_hook_forces_a_locked_door_free_without_a_message()
    {
        Door.Free = false;
        Door.Locked = true;

        Door.AbrirPuerta();

        Assert.True(Door.doorOpen);
        Assert.True(Door.Free);
        Assert.False(Door.Locked);
        Assert.Equal(0, rig.Opened);
    }

    [Fact]
    public void Closing_and_locking_a_closed_door_still_locks_it()
    {
        // The door is already closed, so there is no swing to start, yet the lock must still be
        // applied within the same call.
        Door.CerrarYBloquearPuerta();

        Assert.True(Door.Locked);
        Assert.False(Door.Free);
    }

    [Fact]
    public void The_timed_close_closes_whatever_happened_meanwhile()
    {
        Door.AbrirPuerta();
        // The delay counts from this call. With clicks at 0.5 s and 1.0 s, the door is still open
        // at 1.9 s and closed by 2.1 s, so the clicks neither cancel nor restart the 2 s timer.
        Door.CerrarPuertaTiempo(2f);
        Run(0.5);
        Door.doorOpenClose();
        Run(0.5);
        Door.doorOpenClose();
        Run(0.9);
        Assert.True(Door.doorOpen);

        Run(0.2);
        Assert.False(Door.doorOpen);
        // Accepts either a closing clip still running or a leaf already within one degree of shut.
        Assert.True(rig.Animation.IsPlayingClip("close") || rig.Leaf.Transform.LocalEulerAngles.Y < 1f);
    }

    [Fact]
    public void The_timed_lock_locks_after_its_delay()
    {
        Door.BloqueaPuerta(1f);
        Run(0.9);
        Assert.True(Door.Free);

        Run(0.2);
        Assert.True(Door.Locked);
        Assert.False(Door.Free);
    }

    [Fact]
    public void A_slam_plays_its_own_clip_and_sound()
    {
        Door.AbrirPuerta();
        Run(DoorRig.SwingSeconds + 0.05);

        Door.CerrarPuertaRapidamente();
        Frame();

        Assert.True(rig.Animation.IsPlayingClip("slam"));
        Assert.Same(rig.SlamSound, rig.Audio.clip);
        Assert.True(rig.Audio.isPlaying);
        Assert.False(Door.doorOpen);
    }

    [Fact]
    public void A_slam_on_a_switched_off_source_still_closes_the_door_silently()
    {
        Door.AbrirPuerta();
        Run(DoorRig.SwingSeconds + 0.05);
        // Switching the source off must not stop the slam: the door state changes and the clip is
        // still assigned within the call, before another frame runs.
        rig.Audio.Enabled = false;

        Door.CerrarPuertaRapidamente();

        Assert.False(Door.doorOpen);
        Assert.Same(rig.SlamSound, rig.Audio.clip);
    }

    [Fact]
    public void While_the_wall_stands_in_for_the_leaf_every_door_operation_does_nothing()
    {
        Door.ActivarPared(true);
        Assert.True(rig.Wall.ActiveSelf);
        Assert.False(rig.Leaf.ActiveSelf);

        Door.doorOpenClose();
        Door.AbrirPuerta();
        // Locked is set by hand so that doorLocked is tried on a locked door; with the wall up it
        // still may not start a voice.
        Door.Locked = true;
        Door.doorLocked();
        Door.doorJammed();
        Frame();
        Assert.False(Door.doorOpen);
        Assert.Equal(0, Sound.PlayingVoiceCount);

        Door.ActivarPared(false);
        Assert.False(rig.Wall.ActiveSelf);
        Assert.True(rig.Leaf.ActiveSelf);
    }

    [Fact]
    public void The_wall_shows_on_the_first_frame_when_the_scene_asks_for_it()
    {
        var walled = new DoorRig(world, new Vector3(5f, 0f, 3f));
        // The flag is set before Placed and the first frame, so the wall has to appear without a
        // call to ActivarPared.
        walled.Door.paredActivado = true;
        walled.Placed();
        Frame();

        Assert.True(walled.Wall.ActiveSelf);
        Assert.False(walled.Leaf.ActiveSelf);
    }

    [Fact]
    public void The_door_control_switches_the_leaf_collider()
    {
        var control = world.CreateObject("Control").AddComponent<ControlPuerta>();
        control.puerta = Door;

        control.Desactivar();
        Assert.False(rig.Collider.Enabled);

        control.Activar();
        Assert.True(rig.Collider.Enabled);
    }

    private void Frame() => world.Step(1f / 60f);

    private void Run(double seconds)
    {
        // Steps whole frames until the time is reached, so 0.5 s takes about 30 frames. The small
        // tolerance keeps rounding in the summed time from adding one more.
        double end = world.Time.GameTime + seconds;
        while (world.Time.GameTime < end - 1e-9)
        {
            Frame();
        }
    }
}
