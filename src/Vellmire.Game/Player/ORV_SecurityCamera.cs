using Vellmire.Engine;

namespace Vellmire.Game.Player;

/// <summary>
/// A security camera sweeping its yaw back and forth. <see cref="rotationAmount"/> is degrees per
/// sixtieth of a second at the peak of the swing; the turn is scaled by the frame's time, so the sweep
/// covers the same arc at any frame rate.
/// </summary>
public sealed class ORV_SecurityCamera : Component
{
    private const float ReferenceFrameRate = 60f;

    public float rotationAmount;

    protected override void Update()
    {
        System.Numerics.Vector3 angles = Transform.EulerAngles;
        float turn = MathF.Sin((float)Time.RealTimeSinceStartup) * rotationAmount * Time.DeltaTime * ReferenceFrameRate;
        Transform.EulerAngles = angles with { Y = angles.Y + turn };
    }
}
