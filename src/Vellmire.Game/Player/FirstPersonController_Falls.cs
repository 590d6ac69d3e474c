using System.Collections;
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Player;

public sealed partial class FirstPersonController
{
    /// <summary>Seconds the landing tilt takes.</summary>
    private const float LandingTiltSeconds = 0.15f;

    /// <summary>Level of the ground the player last stood on.</summary>
    private float groundLevel;

    /// <summary>Ground level the current fall counts from.</summary>
    private float fallStartLevel;

    /// <summary>
    /// Follows the height while airborne and, on landing, hurts the player after a fall longer than the
    /// threshold. A fall is measured between ground levels: from the ground the player stepped off (or below
    /// the top of a rise) to the ground he lands on. Measuring the capsule between the first and the last
    /// airborne frame instead would leave out what those frames moved (more at 30 frames per second than at
    /// 60) and what the capsule sank while rolling over the edge.
    /// </summary>
    private void TrackFall(bool grounded)
    {
        currentPosition = Transform.Position;
        if (!grounded)
        {
            if (lastPosition.Y < currentPosition.Y && !m_onLadder)
            {
                highestPoint = currentPosition.Y;
                falling = true;
                fallStartLevel = highestPoint - CentreAboveFeet();
            }
            if (!falling && !m_onLadder)
            {
                highestPoint = currentPosition.Y;
                falling = true;
                fallStartLevel = Math.Max(groundLevel, highestPoint - CentreAboveFeet());
            }
            return;
        }
        groundLevel = GroundLevelBelow();
        if (!falling)
        {
            return;
        }
        falling = false;
        fallingDamageThreshold = normalFDTreshold;
        fallDistance = fallStartLevel - groundLevel;
        if (ToMillimetres(fallDistance) > fallingDamageThreshold && applyDam)
        {
            FallDamage();
        }
        var tilt = new Vector3(7f, World.Random.Range(-1f, 1f), 0f);
        if (!Comodidad.MenosMovimiento && Comodidad.Cabeceo > 0f)
        {
            StartRoutine(LandingTilt(tilt * Comodidad.Cabeceo, LandingTiltSeconds));
        }
    }

    private float CentreAboveFeet() =>
        m_CharacterController is null ? 0f : m_CharacterController.height / 2f - m_CharacterController.center.Y;

    /// <summary>Where a sphere of the capsule's radius, dropped from its centre, meets the ground; the feet when nothing is there.</summary>
    private float GroundLevelBelow()
    {
        Vector3 position = Transform.Position;
        CharacterController? capsule = m_CharacterController;
        if (capsule is not null && World.Physics.SphereCast(position, capsule.radius, -Vector3.UnitY, out RaycastHit hit,
            capsule.height, PhysicsWorld.AllLayers, QueryTriggers.Ignore))
        {
            return hit.Point.Y;
        }
        return position.Y - CentreAboveFeet();
    }

    /// <summary>Heights compared to the millimetre, so the capsule's skin and float error never tip a drop across the threshold.</summary>
    private static float ToMillimetres(float distance) => MathF.Round(distance * 1000f) / 1000f;

    private void FallDamage()
    {
        if (healthScript is null || healthScript.IsDestroyed)
        {
            return;
        }
        healthScript.Health -= (float)Math.Round(fallDamageMultiplier * ToMillimetres(fallDistance));
        healthScript.PlayHurtCry();
    }

    /// <summary>Tilts the two view transforms by <paramref name="angles"/> (degrees) over <paramref name="seconds"/>; their stabilizers bring them back.</summary>
    private IEnumerator LandingTilt(Vector3 angles, float seconds)
    {
        Quaternion s = fallEffect?.LocalRotation ?? Quaternion.Identity;
        Quaternion sw = fallEffectItem?.LocalRotation ?? Quaternion.Identity;
        Quaternion e = s * EulerAngles.ToQuaternion(angles);
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / seconds;
            float reached = Math.Min(t, 1f);
            if (fallEffect is not null && fallEffect.SceneObject.IsAlive)
            {
                fallEffect.LocalRotation = Quaternion.Slerp(s, e, reached);
            }
            if (fallEffectItem is not null && fallEffectItem.SceneObject.IsAlive)
            {
                fallEffectItem.LocalRotation = Quaternion.Slerp(sw, e, reached);
            }
            yield return null;
        }
    }
}
