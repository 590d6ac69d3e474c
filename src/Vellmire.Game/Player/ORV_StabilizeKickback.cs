using System.Numerics;
using Vellmire.Engine;

namespace Vellmire.Game.Player;

/// <summary>Settles a transform's local rotation back to none after a kick (the landing tilt, a recoil).</summary>
public sealed class ORV_StabilizeKickback : Component
{
    public float returnSpeed = 2f;
    public Transform? myTransform;

    protected override void LateUpdate()
    {
        if (myTransform is null || !myTransform.SceneObject.IsAlive)
        {
            return;
        }
        float t = Math.Clamp(Time.DeltaTime * returnSpeed, 0f, 1f);
        myTransform.LocalRotation = Quaternion.Slerp(myTransform.LocalRotation, Quaternion.Identity, t);
    }
}
