/*
 * Sums weighted quaternions and normalizes the result when writing, which makes a division by the
 * total weight unnecessary.
 */
using System.Numerics;

namespace Vellmire.Engine.Animation;

/// <summary>A local rotation: each clip's Euler sample becomes a quaternion, blended by weight.</summary>
internal sealed class RotationChannel : AnimationChannel
{
    private readonly Transform transform;
    private Quaternion sum;

    public RotationChannel(Transform transform)
        : base(transform.SceneObject)
    {
        this.transform = transform;
    }

    protected override void Clear() => sum = default;

    protected override void Add(ReadOnlySpan<float> values, float weight)
    {
        Quaternion q = EulerAngles.ToQuaternion(new Vector3(values[0], values[1], values[2]));
        // q and -q are the same rotation, but opposite signs would cancel in the sum. The first
        // sample meets a zero sum, gives a dot of 0 and keeps its sign.
        if (Quaternion.Dot(sum, q) < 0f)
        {
            q = Quaternion.Negate(q);
        }
        sum += q * weight;
    }

    protected override void Write() => transform.LocalRotation = Quaternion.Normalize(sum);
}
