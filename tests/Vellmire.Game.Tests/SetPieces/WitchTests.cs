/*
 * Checks the witch's script over world time: scream, walk, attack, loss of the player, removal and
 * scene unload, and then the door's event. WitchRig gives her an animator with only an Idle state,
 * so tests read the Walk and Attack bools and call Atacar themselves to land a blow. Its Begin
 * starts the player before the witch and runs her first frame, from which the scream is timed.
 * Blows are judged by health, shake values and vibrations, and sounds by the last mixed sample.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this one never overlaps the
/// others that share it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WitchTests
{
    [Fact]
    public void For_her_first_two_and_a_quarter_seconds_she_screams_standing_still_even_with_the_player_touching_her()
    {
        var rig = new WitchRig();
        // Half a metre is well inside her attack reach, so only the scream can be holding her
        // back.
        rig.Player.PlayerObject.Transform.Position = rig.Position + new Vector3(0f, 0f, 0.5f);
        rig.Begin();
        Assert.True(rig.Voice.isPlaying, "no scream on her first frame");
        Assert.Same(rig.Scream, rig.Voice.clip);
        Vector3 start = rig.Position;

        rig.Run(Bruja.ScreamSeconds - 0.1);
        Assert.True(rig.Witch.Gritando);
        Assert.False(rig.Animator.GetBool("Attack"), "she attacked while screaming");
        Assert.Equal(100f, rig.Health);
        Assert.Equal(start, rig.Position);

        // The two runs stop 0.1 s before and 0.1 s after the scream's end.
        rig.Run(0.2);
        Assert.False(rig.Witch.Gritando);
        Assert.True(rig.Animator.GetBool("Attack"), "the scream is over and she does not attack");
    }

    [Fact]
    public void After_the_scream_she_walks_at_the_player_and_stops_within_reach_to_attack()
    {
        var rig = new WitchRig().Begin();
        rig.PlayerAt(10f);
        rig.Run(Bruja.ScreamSeconds);
        Assert.Equal(Vector3.Zero, rig.Agent.Velocity);

        rig.Run(1);
        Assert.True(rig.Witch.seguirElPlayer);
        Assert.True(rig.Animator.GetBool("Walk"), "she does not walk");
        Assert.InRange(rig.Agent.Velocity.Length(), 2.9f, 3.1f);
        // From 10 m she has to cover about 8.4 m to come within 1.6, some 2.8 s at 3 m/s, so five
        // seconds leave room.
        Assert.True(rig.RunUntil(() => rig.Animator.GetBool("Attack"), 5), $"she never came to attack, {rig.Witch.distancia} m off");
        Assert.True(rig.Witch.distancia < rig.Witch.distanciaParaAtacar);
        Assert.False(rig.Witch.seguirElPlayer);
        // The walk bool and the agent are read one frame after Attack came on, as they need not
        // change on that same frame.
        rig.Frame();
        Assert.False(rig.Animator.GetBool("Walk"));
        Assert.True(rig.Agent.IsStopped);
    }

    /// <summary>
    /// The rows lie on either side of 1.5 m and both inside 1.6 m: at 1.4 the blow lands, at 1.55
    /// she attacks and misses.
    /// </summary>
    public static TheoryData<float, bool, bool> Reaches() => new()
    {
        // metres from the player, attack animation on, the blow hurts and shakes
        { 1.4f, true, true },
        { 1.55f, true, false },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_blow_hurts_only_within_a_metre_and_a_half_though_she_attacks_from_one_point_six(float metres, bool attacking, bool hurts)
    {
        var rig = new WitchRig().Begin();
        rig.PlayerAt(metres);
        rig.Run(Bruja.ScreamSeconds + 0.1);
        Assert.Equal(attacking, rig.Animator.GetBool("Attack"));

        rig.Witch.Atacar();

        Assert.Equal(hurts, rig.Health < 100f);
        if (hurts)
        {
            // The rig's damage of 10 to 20 taken from 100 leaves 80 to 90.
            Assert.InRange(rig.Health, 80f, 90f);
            Assert.Equal([0.1f, 0f], rig.Shakes.Values);
            Assert.Equal([100], rig.Player.Devices.Vibrations);
        }
        else
        {
            Assert.Empty(rig.Shakes.Values);
            Assert.Empty(rig.Player.Devices.Vibrations);
        }
    }

    [Fact]
    public void One_attack_holds_for_its_time_and_the_next_starts_on_the_frame_after_while_the_player_stays()
    {
        var rig = new WitchRig().Begin();
        rig.Witch.tiempoAtaque = 1f;
        rig.PlayerAt(1.4f);
        rig.Run(Bruja.ScreamSeconds + 0.1);
        Assert.True(rig.Animator.GetBool("Attack"));
        var offFrames = 0;
        // 150 frames are 2.5 s, so attacks of 1 s end about twice in that time. Attack drops for a
        // frame at each end, which gives about two off frames.
        for (int i = 0; i < 150; i++)
        {
            rig.Frame();
            offFrames += rig.Animator.GetBool("Attack") ? 0 : 1;
        }
        Assert.InRange(offFrames, 1, 3);
    }

    [Fact]
    public void With_the_player_gone_the_distance_freezes_and_her_attacks_go_on_striking_nothing()
    {
        var rig = new WitchRig().Begin();
        rig.Witch.tiempoAtaque = 0.5f;
        rig.PlayerAt(1.4f);
        rig.Run(Bruja.ScreamSeconds + 0.1);
        // At 1.4 m she is in striking range, and that distance stays after he is gone, so each
        // Atacar below has to cope with a missing player.
        float frozen = rig.Witch.distancia;

        rig.World.Destroy(rig.Player.PlayerObject);
        rig.Frame();
        var restarts = 0;
        bool was = rig.Animator.GetBool("Attack");
        // 120 frames are 2 s, room for about four attacks of 0.5 s.
        for (int i = 0; i < 120; i++)
        {
            rig.Frame();
            bool now = rig.Animator.GetBool("Attack");
            restarts += now && !was ? 1 : 0;
            was = now;
            rig.Witch.Atacar();
        }

        Assert.Equal(frozen, rig.Witch.distancia);
        Assert.InRange(restarts, 2, 4);
        Assert.Empty(rig.Shakes.Values);
        Assert.Empty(rig.Player.Devices.Vibrations);
        Assert.Empty(rig.Player.Errors);
    }

    [Fact]
    public void With_the_player_gone_from_afar_she_stands_and_stops_walking_from_the_next_frame()
    {
        var rig = new WitchRig().Begin();
        rig.PlayerAt(10f);
        rig.Run(Bruja.ScreamSeconds + 0.5);
        Assert.True(rig.Animator.GetBool("Walk"));

        rig.World.Destroy(rig.Player.PlayerObject);
        rig.Frame();
        // The position is taken after the one frame she is given to notice, so any later step
        // would show.
        Vector3 at = rig.Position;
        rig.Frame();
        Assert.False(rig.Animator.GetBool("Walk"));
        rig.Run(1);
        Assert.Equal(at, rig.Position);
        Assert.False(rig.Animator.GetBool("Attack"));
    }

    [Fact]
    public void Removed_after_her_delay_she_vanishes_with_her_sound_heard_at_the_camera_not_where_she_stood()
    {
        // She stands 40 m from the player, so a strong level after her removal tells the camera's
        // place from hers.
        var rig = new WitchRig(new Vector3(0f, PlayerRig.StandingY(0f), -28f)).Begin();
        rig.Run(0.5);
        // Her scream is cut off and the mix checked for silence, so the level read later is the
        // vanishing sound alone.
        rig.Voice.Stop();
        rig.Run(0.1);
        Assert.Equal(0f, rig.Ear.Left);

        rig.Witch.DestuirBruja(1f);
        rig.Run(0.9);
        Assert.True(rig.Root.IsAlive, "she went before her delay");
        rig.Run(0.2);

        Assert.False(rig.Root.IsAlive);
        Assert.InRange(rig.Ear.Left, 0.25f, 0.5f);
    }

    [Fact]
    public void Unloading_her_scene_plays_her_vanishing_sound_where_the_camera_was()
    {
        var scenes = new MemoryScenes((6, "6"), (7, "7"));
        var ear = new LastSampleSink();
        var vanish = SetPieceRig.Tone(0.5f, 2f);
        var world = new World(new WorldOptions { Scenes = scenes });
        world.GetSystem<AudioSystem>().Output = ear;
        scenes.SetContents("6", scene =>
        {
            SceneObject camera = scene.CreateObject("MainCamera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>();
            SceneObject witch = scene.CreateObject("Bruja");
            witch.Transform.Position = new Vector3(30f, 0f, 30f);
            witch.AddComponent<AudioSource>();
            witch.AddComponent<Animator>();
            witch.AddComponent<Bruja>().disaparecer = vanish;
        });
        Assert.True(world.SceneManager.LoadScene(6));
        world.Step(1f / 60f);

        // Scene 7 is given no contents here, so the sound has to outlast both her and the scene's
        // camera.
        Assert.True(world.SceneManager.LoadScene(7));
        for (int i = 0; i < 6; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Null(world.Find("Bruja"));
        Assert.InRange(ear.Left, 0.25f, 0.5f);
    }

    [Fact]
    public void The_door_fires_nothing_before_it_is_armed_and_every_time_after()
    {
        var rig = new SetPieceRig();
        var door = rig.World.CreateObject("Door").AddComponent<PuertaBruja>();
        int fired = 0;
        door.Evento.AddListener(() => fired++);

        door.ActivarPuerta();
        Assert.Equal(0, fired);
        // Arming alone must not fire: the final count of two comes from the two ActivarPuerta
        // calls after it.
        door.ActivarEvento();
        door.ActivarPuerta();
        door.ActivarPuerta();

        Assert.Equal(2, fired);
        Assert.True(door.activarEvento);
    }
}
