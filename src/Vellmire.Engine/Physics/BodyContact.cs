using System.Numerics;

namespace Vellmire.Engine.Physics;

/// <summary>A contact being solved: a dynamic body against a fixed shape or a second dynamic body.</summary>
internal struct BodyContact
{
    public Rigidbody A;
    public Rigidbody? B;
    public Vector3 Normal;
    public Vector3 TangentU;
    public Vector3 TangentV;
    public Vector3 OffsetA;
    public Vector3 OffsetB;
    public float Separation;
    public float NormalMass;
    public float TangentMassU;
    public float TangentMassV;
    public float Target;
    public float Friction;
    public float NormalImpulse;
    public float TangentImpulseU;
    public float TangentImpulseV;
}
