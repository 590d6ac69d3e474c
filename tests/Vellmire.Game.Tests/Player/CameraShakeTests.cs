/*
 * Pins down how long a camera shake lasts, how it fades and when it stands still. Shaking builds a
 * rig with a game manager and runs it until Control_Puasa.pausa is true, because a shake does not
 * count down while that flag is false. The tests then start a shake by message, by direct call or
 * through the manager, and read the strength left in shake.shake and the camera's distance from
 * originalPosition.
 */
using System.Numerics;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class CameraShakeTests
{
    /// <summary>A standing player with a camera shake and a running pause controller; the head bob is off.</summary>
    private static (PlayerRig Rig, ORV_CameraShake Shake) Shaking()
    {
        var rig = new PlayerRig().WithGameManager();
        ORV_CameraShake shake = rig.PlayerObject.AddComponent<ORV_CameraShake>();
        shake.shake = 0f;
        // The head bob also moves the camera's local position and would be counted by Offset as
        // shaking.
        rig.Controller.m_UseHeadBob = false;
        rig.Begin();
        rig.Run(2.2);
        Assert.True(Control_Puasa.pausa);
        return (rig, shake);
    }

    private static float Offset(PlayerRig rig, ORV_CameraShake shake) =>
        Vector3.Distance(rig.Camera.Transform.LocalPosition, shake.originalPosition);

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_shake_starts_at_its_value_and_falls_to_rest_in_exactly_one_second(int framesPerSecond)
    {
        (PlayerRig rig, ORV_CameraShake shake) = Shaking();
        float frame = 1f / framesPerSecond;

        rig.PlayerObject.SendMessage("Shake", 0.05f, required: true);
        float largest = 0f;
        // The strength falls in a straight line: at 60 frames per second 0.05 becomes about 0.0492
        // after the first frame and 0.0008 after the 59th. The loop stops one frame short, so that
        // the last step can be shown to reach exactly 0.
        for (int i = 0; i < framesPerSecond - 1; i++)
        {
            rig.World.Step(frame);
            largest = MathF.Max(largest, Offset(rig, shake));
            Assert.Equal(0.05f * (1f - (i + 1f) / framesPerSecond), shake.shake, 4);
        }
        Assert.True(shake.shake > 0f);
        rig.World.Step(frame);

        Assert.Equal(0f, shake.shake);
        Assert.InRange(largest, 0.005f, 0.05f);
        Assert.Equal(shake.originalPosition, rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_shake_restarts_from_its_own_value_and_zero_stops_at_once()
    {
        (PlayerRig rig, ORV_CameraShake shake) = Shaking();
        shake.Shake(0.2f);
        rig.Run(0.5);

        // The first shake has 0.1 left here. If its fall of 0.2 per second lived on, the new 0.1
        // would be gone after half a second; 0.05 left shows that the fall is scaled to last one
        // second again.
        shake.Shake(0.1f);
        rig.Run(0.5);
        Assert.Equal(0.05f, shake.shake, 3);
        rig.Run(0.5);
        Assert.Equal(0f, shake.shake);

        shake.Shake(0.3f);
        rig.Run(0.1);
        // Zero has to clear the 0.27 or so still left and, one step later, have the camera back at
        // its rest position.
        shake.Shake(0f);
        rig.World.Step(1f / 60f);
        Assert.Equal(0f, shake.shake);
        Assert.Equal(shake.originalPosition, rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void Between_shakes_the_camera_is_left_to_the_head_bob()
    {
        (PlayerRig rig, ORV_CameraShake shake) = Shaking();
        rig.Controller.m_UseHeadBob = true;
        rig.Keys.SetAxis("Vertical", 1f);

        rig.Run(0.4);

        // No shake is under way, so the distance comes from the head bob; a shake component that
        // wrote the rest position in each frame would cancel it.
        Assert.NotEqual(shake.originalPosition, rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void Nothing_shakes_while_pausing_is_off_or_the_player_camera_is_switched_off()
    {
        (PlayerRig rig, ORV_CameraShake shake) = Shaking();
        Control_Puasa.pausa = false;
        shake.Shake(0.5f);
        rig.Run(0.3);
        // The strength is frozen, not lost: after 0.3 s it is still exactly 0.5.
        Assert.Equal(0.5f, shake.shake);

        Control_Puasa.pausa = true;
        rig.Manager!.ControlCameraPlayer(false);
        rig.Run(0.3);
        Assert.Equal(0.5f, shake.shake);
        Assert.Equal(shake.originalPosition, rig.Camera.Transform.LocalPosition);
    }

    [Fact]
    public void The_game_manager_shakes_the_player_through_its_single_vibration_call()
    {
        (PlayerRig rig, ORV_CameraShake shake) = Shaking();

        rig.Manager!.Vibrar(100, 0.08f);

        // The strength arrives during the call itself, without a step, and the list of device
        // vibrations stays empty.
        Assert.Equal(0.08f, shake.shake);
        Assert.Empty(rig.Devices.Vibrations);
    }
}
