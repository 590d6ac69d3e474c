using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Scripting;

/// <summary>
/// A seat that, when the player comes near, loses its weight, shoots upwards with a random push and spin,
/// and is gone once it has risen to <see cref="limitarY"/>.
/// </summary>
public sealed class Asiento : Component
{
    public float limitarY = 30f;

    private Rigidbody? rb;
    private Vector3 torque;
    private float fuerza;
    private float X;
    private float Y;
    private float Z;

    public void ActivarAsiento()
    {
        if (rb == null)
        {
            return;
        }
        rb.useGravity = false;
        rb.AddForce(Vector3.UnitY * fuerza * Time.DeltaTime, ForceMode.Impulse);
        rb.AddRelativeTorque(torque, ForceMode.Force);
    }

    protected override void Start()
    {
        rb = SetPieceParts.Own<Rigidbody>(this);
        X = World.Random.Range(-2, 2);
        Y = World.Random.Range(-2, 2);
        Z = World.Random.Range(-2, 2);
        fuerza = World.Random.Range(40, 50);
        torque = new Vector3(X, Y, Z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            ActivarAsiento();
        }
    }

    protected override void Update()
    {
        if (Transform.Position.Y >= limitarY)
        {
            Destroy(SceneObject);
        }
    }
}
