/*
 * Puts the player inside a tagged trigger volume in front of a wall and checks climbing, letting
 * go and the rung sounds. AtLadder builds the scene and returns once the controller reports being
 * on the ladder, so each test starts attached. The expected distances all come from a climbing
 * speed of three units per second.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class LadderTests
{
    private const float LadderTop = 8f;

    /// <summary>A player facing a wall with a ladder volume in front of it, from the floor to well above his head.</summary>
    private static PlayerRig AtLadder(float startY = 0f)
    {
        var rig = new PlayerRig(new Vector3(0f, PlayerRig.StandingY(startY), 0f));
        rig.Box("Wall", new Vector3(0f, LadderTop / 2f, 1.2f), new Vector3(3f, LadderTop, 0.4f));
        // The volume fills z 0 to 1 up to the wall's face, and the player stands at z 0, so his
        // capsule already overlaps it. As a trigger it does not block him.
        SceneObject volume = rig.Box("Ladder", new Vector3(0f, LadderTop / 2f, 0.5f), new Vector3(1.2f, LadderTop, 1f), trigger: true);
        volume.Tag = FirstPersonController.LadderTag;
        rig.Controller.m_LadderSounds = [PlayerRig.Clip(0.1f), PlayerRig.Clip(0.1f)];
        rig.Begin();
        rig.Run(0.3);
        Assert.True(rig.Controller.m_onLadder);
        return rig;
    }

    /// <summary>Pitches the camera by <paramref name="degrees"/> (down is positive) through the look axis.</summary>
    private static void LookDown(PlayerRig rig, float degrees)
    {
        // Reverses the look calculation: a positive axis looks up, hence the minus, and the
        // sensitivities are divided out. With a YSensitivity of 2 and a setting of 1.5, 30 degrees
        // down needs an axis of -10. The axis is held for one step, since each further step would
        // add the same turn.
        rig.Keys.SetAxis("Mouse Y", -degrees / (rig.Controller.m_MouseLook.YSensitivity * GM.Sensibilidad));
        rig.World.Step(1f / 60f);
        rig.Keys.SetAxis("Mouse Y", 0f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(20f, 1f)]
    [InlineData(30f, -1f)]
    [InlineData(60f, -1f)]
    public void Pushing_forward_climbs_up_unless_the_view_points_down_past_the_threshold(float pitchDown, float direction)
    {
        // Starting 3 units up leaves room both ways: 1.5 units in half a second ends at 1.5 or
        // 4.5, clear of the floor and of the top at 8.
        PlayerRig rig = AtLadder(startY: 3f);
        LookDown(rig, pitchDown);
        float start = rig.Position.Y;

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(0.5);

        Assert.Equal(direction * 1.5f, rig.Position.Y - start, 1);
    }

    [Fact]
    public void On_a_ladder_running_is_refused_and_gravity_is_off()
    {
        PlayerRig rig = AtLadder();
        rig.Keys.Hold(KeyCode.LeftShift);
        rig.Keys.SetAxis("Vertical", 1f);

        rig.Run(0.5);

        Assert.False(rig.Controller.isRunning);
        Assert.False(rig.Controller.CanRun);
        Assert.False(rig.Body.useGravity);
    }

    [Fact]
    public void The_ladder_reads_its_axes_with_the_input_gate_shut()
    {
        PlayerRig rig = AtLadder();
        // This gate stops walking, but climbing must still cover its full 3 units in a second.
        GM.movePlayer = false;
        float start = rig.Position.Y;

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(1);

        Assert.Equal(3f, rig.Position.Y - start, 1);
    }

    [Fact]
    public void Holding_space_drops_the_player_who_lands_unhurt_and_stays_off_until_he_leaves_the_volume()
    {
        PlayerRig rig = AtLadder();
        rig.Keys.SetAxis("Vertical", 1f);
        // 2.2 seconds at 3 units per second reach about 6.6 units, a height from which a fall off
        // a ledge would hurt.
        rig.Run(2.2);
        rig.Keys.SetAxis("Vertical", 0f);
        Assert.True(rig.Position.Y > 6.5f);

        rig.Keys.Hold(KeyCode.Space);
        rig.Run(0.1);
        rig.Keys.Release(KeyCode.Space);
        Assert.False(rig.Controller.m_onLadder);
        Assert.True(rig.RunUntil(() => rig.Capsule.IsGrounded && !rig.Controller.falling, 3));
        rig.Run(0.5);

        Assert.Equal(100f, rig.Health!.Health);
        // The player landed inside the volume, and overlapping it is not enough to attach him
        // again. He has to be moved out to z -3 and given time for the exit to register before
        // returning.
        Assert.False(rig.Controller.m_onLadder);
        rig.PlayerObject.Transform.Position = new Vector3(0f, PlayerRig.StandingY(0f), -3f);
        rig.Run(0.2);
        rig.PlayerObject.Transform.Position = new Vector3(0f, PlayerRig.StandingY(0f), 0f);
        rig.Run(0.2);
        Assert.True(rig.Controller.m_onLadder);
    }

    [Fact]
    public void Climbing_up_sounds_a_rung_every_half_second()
    {
        PlayerRig rig = AtLadder();
        var sounds = rig.World.GetSystem<Vellmire.Engine.Audio.AudioSystem>();
        int rungs = 0;
        bool playing = false;

        rig.Keys.SetAxis("Vertical", 1f);
        for (int frame = 0; frame < 120; frame++)
        {
            rig.World.Step(1f / 60f);
            // Counts the frames on which the sound starts. The clips last 0.1 seconds, so each
            // falls silent before the next rung and gives its own start; two seconds hold 4 or 5
            // of them.
            rungs += !playing && rig.Sound.isPlaying ? 1 : 0;
            playing = rig.Sound.isPlaying;
        }

        Assert.InRange(rungs, 4, 5);
        Assert.True(sounds.PlayingVoiceCount <= 1);
    }
}
