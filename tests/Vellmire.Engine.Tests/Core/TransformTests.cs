/*
 * Checks the rotation convention and the parenting arithmetic of Transform against placements
 * worked out by hand. An unrotated Transform faces +Z, yaw turns about Y and pitch about X, with
 * angles in degrees. Positions and directions are compared within a small distance, as float
 * trigonometry leaves rounding errors.
 */
using System.Numerics;
using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_looks_down()
    {
        var world = new World();
        Transform t = world.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        t.EulerAngles = new Vector3(45, 0, 0);
        // A pitch of 45 degrees tips +Z halfway towards -Y, so a positive angle looks down.
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), t.Forward);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_placement_when_reparented()
    {
        var world = new World();
        Transform parent = world.CreateObject("parent").Transform;
        Transform child = world.CreateObject("child", parent).Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        child.LocalPosition = new Vector3(0, 0, 2);
        child.LocalEulerAngles = new Vector3(30, 0, 0);

        // The parent's 90 degree yaw turns the local offset (0, 0, 2) into (2, 0, 0), and its
        // position adds 10 on X.
        Near(new Vector3(12, 0, 0), child.Position);
        // The child's 30 degree pitch applies first and the parent's yaw after it, the same order
        // CreateFromYawPitchRoll uses.
        Near(Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, MathF.PI / 6, 0)), child.Forward);

        Vector3 before = child.Position;
        child.SetParent(null, keepWorld: true);
        Near(before, child.Position);
        // Moving the former parent shows that the link is cut, not just that the placement was
        // right at the moment of detaching.
        parent.Position = Vector3.Zero;
        Near(before, child.Position);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 180f, 5f)]
    [InlineData(0f, 270f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        Quaternion back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Different angles can describe one rotation, so quaternions are compared. Since q and -q
        // are also the same rotation, the dot product is taken as an absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }
}
