using System.Numerics;
using Vellmire.Engine;

namespace Vellmire.Game.Effects;

/// <summary>Turns its object slowly about its own axes: 15, 6 and 10 degrees per second about x, y and z.</summary>
public sealed class rotar_objeto : Component
{
    private static readonly Vector3 DegreesPerSecond = new(15f, 6f, 10f);

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime, Space.Self);
}
