using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

/// <summary>
/// Moves its character capsule every physics step the way the first-person player does: the wish
/// direction at a speed, a downward push while grounded, gravity while airborne. Records each move.
/// </summary>
public sealed class Walker : Component
{
    public Vector3 wish;

    public float speed = 5f;

    public float stickToGround = 10f;

    public readonly List<CollisionFlags> Flags = new();

    public readonly List<Vector3> Positions = new();

    private float fallSpeed;

    protected override void FixedUpdate()
    {
        CharacterController controller = GetComponent<CharacterController>()!;
        float dt = Time.DeltaTime;
        Vector3 horizontal = wish * speed;
        if (controller.IsGrounded)
        {
            fallSpeed = -stickToGround;
        }
        else
        {
            fallSpeed = MathF.Min(fallSpeed, 0f) + World.Physics.Gravity.Y * dt;
        }
        CollisionFlags flags = controller.Move(new Vector3(horizontal.X, fallSpeed, horizontal.Z) * dt);
        Flags.Add(flags);
        Positions.Add(Transform.Position);
    }
}
