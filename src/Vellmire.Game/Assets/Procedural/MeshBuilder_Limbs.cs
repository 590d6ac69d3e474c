using System.Numerics;

namespace Vellmire.Game.Assets.Procedural;

/// <summary>Round parts laid between two points: limbs, rods, strands.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>A closed cylinder from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, int segments = 8) =>
        Between(from, to, (b, length) => b.Cylinder(Vector3.Zero, radius, length, segments));

    /// <summary>A capsule whose end spheres are centred on <paramref name="from"/> and <paramref name="to"/>.</summary>
    public MeshBuilder Limb(Vector3 from, Vector3 to, float radius, int segments = 10) =>
        Between(from, to, (b, length) => b.Capsule(new Vector3(0f, length / 2f, 0f), radius, length, segments, 8));

    /// <summary>Runs <paramref name="build"/> in a frame whose origin is <paramref name="from"/> and whose +y points at <paramref name="to"/>.</summary>
    private MeshBuilder Between(Vector3 from, Vector3 to, Action<MeshBuilder, float> build)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-6f)
        {
            throw new ArgumentException("the two ends must differ");
        }
        d /= length;
        Quaternion turn;
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot < -0.9999f)
        {
            turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        else
        {
            Vector3 axis = Vector3.Cross(Vector3.UnitY, d);
            turn = axis.LengthSquared() < 1e-12f
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
        }
        return Transformed(Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from), b => build(b, length));
    }
}
