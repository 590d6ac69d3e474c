using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Player;

/// <summary>
/// Turns the flashlight's lamp, held off to the side, onto the point the crosshair shows: each frame, after
/// the arms have been posed, it finds what the view looks at (or the point <see cref="farthest"/> ahead)
/// and points its own object there. The spot's centre then lies under the crosshair at any distance and
/// any field of view.
/// </summary>
public sealed class BeamAim : Component
{
    public Transform? view;
    public float farthest = 25f;

    /// <summary>Everything but objects taken up to be examined (layer 10).</summary>
    public int layerMask = ~(1 << 10);

    protected override void LateUpdate()
    {
        if (view == null)
        {
            return;
        }
        Vector3 from = view.Position;
        Vector3 ahead = view.Forward;
        float reach = World.Physics.Raycast(from, ahead, out RaycastHit hit, farthest, layerMask) ? hit.Distance : farthest;
        Vector3 target = from + ahead * reach;
        if (Vector3.DistanceSquared(target, Transform.Position) > 1e-6f)
        {
            Transform.LookAt(target, view.Up);
        }
    }
}
