/*
 * Walks a simulated player off ledges and over stairs and checks what landing does to health,
 * sound, view and camera. OnLedge builds the drop and lets the player settle, then WalkOff holds
 * forward until the controller's falling flag has gone up and come down again. The tests compare
 * state recorded before the walk with state after it, reading tilts in degrees through PitchOf.
 */
using System.Numerics;
using Vellmire.Engine;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class FallTests
{
    /// <summary>A player standing at the edge of a ledge of <paramref name="height"/>, facing off it.</summary>
    private static PlayerRig OnLedge(float height, float frameSeconds)
    {
        // The ledge spans z from -10 to 0, so the player starts half a unit behind the edge. The
        // 0.3 seconds let him come to rest before a test records anything.
        var rig = new PlayerRig(new Vector3(0f, PlayerRig.StandingY(height), -0.5f));
        rig.Box("Ledge", new Vector3(0f, height / 2f, -5f), new Vector3(4f, height, 10f));
        rig.Begin(frameSeconds);
        rig.Run(0.3, frameSeconds);
        return rig;
    }

    /// <summary>Walks forward until the player drops off the edge in front, then waits for the landing.</summary>
    private static void WalkOff(PlayerRig rig, float frameSeconds)
    {
        float top = rig.Position.Y;
        rig.Keys.SetAxis("Vertical", 1f);
        // The drop of more than 0.3 is required besides the flag, so that a brief flicker of
        // falling at the edge cannot satisfy both waits.
        Assert.True(rig.RunUntil(() => rig.Controller.falling && rig.Position.Y < top - 0.3f, 2, frameSeconds));
        Assert.True(rig.RunUntil(() => !rig.Controller.falling, 3, frameSeconds));
        rig.Keys.SetAxis("Vertical", 0f);
    }

    /// <summary>
    /// Beyond five units the whole drop counts, not just the excess: 6 units cost 6 x 10 = 60 and
    /// 7.5 cost 75, while exactly 5 costs nothing.
    /// </summary>
    [Theory]
    [InlineData(4f, 60, 0f)]
    [InlineData(5f, 60, 0f)]
    [InlineData(5f, 30, 0f)]
    [InlineData(6f, 60, 60f)]
    [InlineData(6f, 30, 60f)]
    [InlineData(6f, 144, 60f)]
    [InlineData(7.5f, 60, 75f)]
    public void A_drop_hurts_only_beyond_five_units_by_ten_per_unit_at_any_frame_rate(float height, int framesPerSecond, float damage)
    {
        float frame = 1f / framesPerSecond;
        PlayerRig rig = OnLedge(height, frame);

        WalkOff(rig, frame);

        Assert.Equal(100f - damage, rig.Health!.Health);
        Assert.Equal(damage > 0f, rig.Hurts!.isPlaying);
        Assert.Equal(PlayerRig.StandingY(0f), rig.Position.Y, 1);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(6f)]
    public void Every_landing_tilts_both_view_transforms_down_by_seven_degrees_in_a_sixth_of_a_second(float height)
    {
        PlayerRig rig = OnLedge(height, 1f / 60f);
        Quaternion view = rig.FallEffect.LocalRotation;
        Quaternion item = rig.FallEffectItem.LocalRotation;

        WalkOff(rig, 1f / 60f);
        rig.Run(0.15);

        // Inverse(start) * end leaves just the turn made since the snapshot, so a tilt the
        // transform already had does not count.
        Assert.Equal(7f, PitchOf(Quaternion.Inverse(view) * rig.FallEffect.LocalRotation), 1);
        Assert.Equal(7f, PitchOf(Quaternion.Inverse(item) * rig.FallEffectItem.LocalRotation), 1);
    }

    [Fact]
    public void A_second_landing_tilts_again_from_where_the_first_left_the_view()
    {
        var rig = new PlayerRig(new Vector3(0f, PlayerRig.StandingY(2f), -0.5f));
        rig.Box("Upper", new Vector3(0f, 1f, -5f), new Vector3(4f, 2f, 10f));
        // This box runs from z 0 to 10 with its top at 1, which gives two drops of one unit each.
        // Their tilts add up: 7 + 7 = 14.
        rig.Box("Lower", new Vector3(0f, 0.5f, 5f), new Vector3(4f, 1f, 10f));
        rig.Begin();
        rig.Run(0.3);
        Quaternion view = rig.FallEffect.LocalRotation;

        WalkOff(rig, 1f / 60f);
        rig.Keys.SetAxis("Vertical", 1f);
        Assert.True(rig.RunUntil(() => rig.Position.Z > 10.5f && !rig.Controller.falling && rig.Capsule.IsGrounded, 6));
        rig.Keys.SetAxis("Vertical", 0f);
        rig.Run(0.2);

        Assert.Equal(14f, PitchOf(Quaternion.Inverse(view) * rig.FallEffect.LocalRotation), 0);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Running_down_stairs_and_up_a_slope_never_counts_as_a_fall(int framesPerSecond)
    {
        var rig = new PlayerRig(new Vector3(0f, PlayerRig.StandingY(1.8f), -1f));
        rig.Box("Landing", new Vector3(0f, 0.9f, -2f), new Vector3(3f, 1.8f, 4f));
        for (int step = 0; step < 10; step++)
        {
            float top = 1.8f - step * 0.18f;
            rig.Box($"Step {step}", new Vector3(0f, top / 2f, step * 0.28f + 0.14f), new Vector3(3f, top, 0.28f));
        }
        // Turned by -20 degrees, the upper face climbs from y 0 near z 4 to 1.71 near z 8.7, where
        // the next box begins at the same height.
        rig.Box("Ramp", new Vector3(0f, 0.385f, 6.521f), new Vector3(3f, 1f, 5f), new Vector3(-20f, 0f, 0f));
        rig.Box("Top", new Vector3(0f, 0.855f, 11.35f), new Vector3(3f, 1.71f, 5.3f));
        rig.Begin();
        rig.Run(0.3);
        int landings = 0;
        bool wasFalling = false;

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Keys.Hold(KeyCode.LeftShift);
        while (rig.Position.Z < 12f && rig.World.Time.GameTime < 10)
        {
            rig.World.Step(1f / framesPerSecond);
            // A landing is the frame on which the flag goes from true to false, hence the value
            // kept from the frame before.
            landings += wasFalling && !rig.Controller.falling ? 1 : 0;
            wasFalling = rig.Controller.falling;
        }

        // The loop also ends after ten seconds, so this tells a finished course from a player
        // stuck on the way.
        Assert.True(rig.Position.Z >= 12f);
        Assert.Equal(PlayerRig.StandingY(1.71f), rig.Position.Y, 1);
        Assert.Equal(0, landings);
    }

    [Fact]
    public void Pressing_the_run_key_just_after_landing_lets_the_landing_dip_finish()
    {
        PlayerRig rig = OnLedge(1f, 1f / 60f);
        rig.Run(0.5);
        Vector3 resting = rig.Camera.Transform.LocalPosition;

        WalkOff(rig, 1f / 60f);
        // Running starts while the camera is still dipping and stops 0.1 seconds later. The camera
        // must then return to its earlier height, with no offset left over.
        rig.Keys.SetAxis("Vertical", 1f);
        rig.Keys.Hold(KeyCode.LeftShift);
        rig.Run(0.1);
        rig.Keys.SetAxis("Vertical", 0f);
        rig.Keys.Release(KeyCode.LeftShift);
        rig.Run(1);

        Assert.Equal(resting.Y, rig.Camera.Transform.LocalPosition.Y, 4);
    }

    private static float PitchOf(Quaternion rotation) => EulerAngles.FromQuaternion(rotation).X;
}
