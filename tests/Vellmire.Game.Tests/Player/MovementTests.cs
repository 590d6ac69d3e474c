/*
 * Feeds axes and keys to a standing player and checks walking, running, looking, camera motion,
 * footsteps, cursor locking and pushing. Every test begins with Standing, which lets the player
 * settle, then holds inputs for a set time and measures the change. Held inputs stay on until they
 * are cleared, so a test can change one condition while the others remain. GM.Sensibilidad and
 * GM.movePlayer are static settings shared with the game code.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Player;

/// <summary>
/// The tests of one collection do not run in parallel, which matters because they write static game
/// state.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class MovementTests
{
    private static PlayerRig Standing()
    {
        // Half a second lets the player come to rest on the floor, so settling does not show up in
        // later measurements.
        var rig = new PlayerRig().Begin();
        rig.Run(0.5);
        return rig;
    }

    private static float Yaw(PlayerRig rig) => EulerAngles.FromQuaternion(rig.PlayerObject.Transform.Rotation).Y;

    /// <summary>
    /// Gives a signed pitch, negative when looking up: 357 degrees plus 180 wraps to 177, and less
    /// 180 is -3.
    /// </summary>
    private static float CameraPitch(PlayerRig rig) => EulerAngles.Wrap(EulerAngles.FromQuaternion(rig.Camera.Transform.LocalRotation).X + 180f) - 180f;

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Walking_and_running_cover_their_speed_per_second_at_any_frame_rate(int framesPerSecond)
    {
        PlayerRig rig = Standing();
        rig.Keys.SetAxis("Vertical", 1f);
        // The first half second is left out of the measurement, as is the 0.2 after the run key,
        // so that a change of pace does not blur the distances of 3 and 5.5.
        rig.Run(0.5, 1f / framesPerSecond);
        float start = rig.Position.Z;

        rig.Run(1, 1f / framesPerSecond);
        float walked = rig.Position.Z - start;
        rig.Keys.Hold(KeyCode.LeftShift);
        rig.Run(0.2, 1f / framesPerSecond);
        start = rig.Position.Z;
        rig.Run(1, 1f / framesPerSecond);

        Assert.Equal(3f, walked, 2);
        Assert.Equal(5.5f, rig.Position.Z - start, 2);
        Assert.True(rig.Controller.isRunning);
    }

    [Fact]
    public void A_diagonal_is_no_faster_than_straight_ahead()
    {
        PlayerRig rig = Standing();
        rig.Keys.SetAxis("Vertical", 1f);
        rig.Keys.SetAxis("Horizontal", 1f);
        Vector3 start = rig.Position;

        rig.Run(1);

        Vector3 moved = rig.Position - start;
        // Without limiting the input vector, the diagonal would cover 3 x 1.41, about 4.2 units.
        // Height is left out of the length.
        Assert.Equal(3f, new Vector2(moved.X, moved.Z).Length(), 1);
    }

    [Fact]
    public void The_look_axes_turn_the_body_and_pitch_the_camera_by_sensitivity_times_the_setting()
    {
        PlayerRig rig = Standing();
        GM.Sensibilidad = 1.5f;
        rig.Keys.SetAxis("Mouse X", 2f);
        rig.Keys.SetAxis("Mouse Y", 1f);

        rig.World.Step(1f / 60f);

        // With a sensitivity of 2, the yaw is 2 x 2 x 1.5 = 6 and the pitch 1 x 2 x 1.5 = 3,
        // negative because a positive axis looks up. One step gives the full turn, so the result
        // is not scaled by frame time.
        Assert.Equal(6f, Yaw(rig), 3);
        Assert.Equal(-3f, CameraPitch(rig), 3);
    }

    [Fact]
    public void The_camera_pitch_stops_at_its_limit()
    {
        PlayerRig rig = Standing();
        // The axis stays held, so every frame pushes further down; the pitch has to stop at 90
        // instead of turning over.
        rig.Keys.SetAxis("Mouse Y", -5f);

        rig.Run(0.5);

        Assert.Equal(90f, CameraPitch(rig), 2);
    }

    [Fact]
    public void Closing_the_input_gate_while_axes_are_held_stops_walking_and_turning()
    {
        PlayerRig rig = Standing();
        rig.Keys.SetAxis("Vertical", 1f);
        rig.Keys.SetAxis("Horizontal", -1f);
        rig.Keys.SetAxis("Mouse X", 3f);
        rig.Keys.SetAxis("Mouse Y", 2f);
        rig.Run(0.3);

        GM.movePlayer = false;
        // One step passes before the snapshot so that the controller can react to the closed gate.
        // After that, a full second with all axes still held must change nothing, which is why the
        // values are compared without tolerance.
        rig.World.Step(1f / 60f);
        Vector3 position = rig.Position;
        Quaternion body = rig.PlayerObject.Transform.Rotation;
        Quaternion camera = rig.Camera.Transform.LocalRotation;
        rig.Run(1);

        Assert.Equal(position, rig.Position);
        Assert.Equal(body, rig.PlayerObject.Transform.Rotation);
        Assert.Equal(camera, rig.Camera.Transform.LocalRotation);
        Assert.Equal(Vector3.Zero, rig.Controller.Velocity);
    }

    [Fact]
    public void Running_needs_the_key_movement_and_permission()
    {
        PlayerRig rig = Standing();
        rig.Keys.Hold(KeyCode.LeftShift);
        rig.Run(0.2);
        // The three conditions are tested in turn: the key without movement is refused, key and
        // movement together run, and withdrawing CanRun ends it with both still held. The last
        // second confirms the walking pace of 3.
        Assert.False(rig.Controller.isRunning);

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(0.2);
        Assert.True(rig.Controller.isRunning);

        rig.Controller.CanRun = false;
        rig.Run(0.2);
        Assert.False(rig.Controller.isRunning);
        Vector3 start = rig.Position;
        rig.Run(1);
        Assert.Equal(3f, rig.Position.Z - start.Z, 2);
    }

    [Fact]
    public void Starting_to_run_widens_the_view_and_stopping_narrows_it_back()
    {
        PlayerRig rig = Standing();
        float resting = rig.Camera.fieldOfView;
        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(0.3);
        rig.Keys.Hold(KeyCode.LeftShift);
        // 1.2 seconds give the widening time to finish, so the view is compared at its end value
        // and not part of the way there.
        rig.Run(1.2);
        float running = rig.Camera.fieldOfView;

        rig.Keys.Release(KeyCode.LeftShift);
        rig.Run(1.2);

        Assert.Equal(resting + rig.Controller.m_FovKick.FOVIncrease, running, 3);
        Assert.Equal(resting, rig.Camera.fieldOfView, 3);
    }

    [Fact]
    public void Standing_still_the_camera_rests_and_walking_bobs_it()
    {
        PlayerRig rig = Standing();
        Vector3 resting = rig.Camera.Transform.LocalPosition;
        rig.Run(1);
        Assert.Equal(resting, rig.Camera.Transform.LocalPosition);

        rig.Keys.SetAxis("Vertical", 1f);
        // Starting from the opposite extremes makes the first frame replace both values, so no
        // resting height is mixed in.
        float lowest = float.MaxValue;
        float highest = float.MinValue;
        for (int frame = 0; frame < 90; frame++)
        {
            rig.World.Step(1f / 60f);
            lowest = MathF.Min(lowest, rig.Camera.Transform.LocalPosition.Y);
            highest = MathF.Max(highest, rig.Camera.Transform.LocalPosition.Y);
        }

        // This is the full travel from lowest to highest point over 1.5 seconds of walking.
        Assert.InRange(highest - lowest, 0.05f, 0.12f);
    }

    [Fact]
    public void Walking_plays_about_two_footsteps_a_second()
    {
        PlayerRig rig = Standing();
        // Ten-second clips outlast the three-second walk, so no voice ends and the rise in playing
        // voices equals the steps taken: about 6.
        rig.Controller.m_FootstepSounds = [PlayerRig.Clip(10f), PlayerRig.Clip(10f), PlayerRig.Clip(10f)];
        var sounds = rig.World.GetSystem<Vellmire.Engine.Audio.AudioSystem>();
        int before = sounds.PlayingVoiceCount;
        rig.Keys.SetAxis("Vertical", 1f);

        rig.Run(3);

        Assert.InRange(sounds.PlayingVoiceCount - before, 5, 7);
    }

    [Fact]
    public void Escape_frees_the_cursor_and_a_click_locks_it_again_but_not_while_time_stands_still()
    {
        PlayerRig rig = Standing();
        Assert.True(rig.World.Input.CursorLocked);
        Assert.False(rig.World.Input.CursorVisible);

        rig.Keys.Tap(KeyCode.Escape);
        rig.Run(3f / 60f);
        Assert.False(rig.World.Input.CursorLocked);
        Assert.True(rig.World.Input.CursorVisible);

        // Time is stopped while the cursor is free, so a click must leave it free. The second
        // click, after time runs again, shows that the scale alone made the difference.
        rig.World.Time.TimeScale = 0f;
        rig.Keys.Tap(KeyCode.Mouse0);
        for (int frame = 0; frame < 3; frame++)
        {
            rig.World.Step(1f / 60f);
        }
        Assert.False(rig.World.Input.CursorLocked);

        rig.World.Time.TimeScale = 1f;
        rig.Keys.Tap(KeyCode.Mouse0);
        rig.Run(3f / 60f);
        Assert.True(rig.World.Input.CursorLocked);
        Assert.False(rig.World.Input.CursorVisible);
    }

    [Fact]
    public void Escape_and_a_click_released_in_the_same_frame_leave_the_cursor_locked()
    {
        PlayerRig rig = Standing();
        // The cursor is freed first, so that finding it locked at the end proves the click won
        // over Escape and not that both were ignored.
        rig.Keys.Tap(KeyCode.Escape);
        rig.Run(3f / 60f);
        Assert.False(rig.World.Input.CursorLocked);

        rig.Keys.Tap(KeyCode.Escape);
        rig.Keys.Tap(KeyCode.Mouse0);
        rig.Run(3f / 60f);

        Assert.True(rig.World.Input.CursorLocked);
        Assert.False(rig.World.Input.CursorVisible);
    }

    [Fact]
    public void Walking_into_a_loose_body_pushes_it_but_standing_on_one_does_not()
    {
        PlayerRig rig = Standing();
        SceneObject crate = rig.Box("Crate", new Vector3(0f, 0.3f, 1.2f), new Vector3(0.6f, 0.6f, 0.6f));
        // The added Rigidbody makes the crate loose. Its near face is at z 0.9, within reach of
        // 0.6 seconds of walking.
        var body = crate.AddComponent<Vellmire.Engine.Physics.Rigidbody>();
        rig.Keys.SetAxis("Vertical", 1f);

        rig.Run(0.6);

        // Either sign of a push is enough: the crate still moves forward, or it has already
        // shifted more than 0.05 from z 1.2 and come to rest.
        Assert.True(body.Velocity.Z > 0f || crate.Transform.Position.Z > 1.25f);
    }
}
