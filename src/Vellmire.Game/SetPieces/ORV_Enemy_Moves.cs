/*
 * Carries out the moves Update chooses, plus the blow and cry that animation events call. Patrol
 * and Chase use the agent without a null check, so they must be reached through Update, which
 * makes it. Inside stoppingDistance Chase hands over to Attack, which only sets animator values;
 * the damage comes later, when the clip calls Ataque, which judges the distance again.
 */
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.SetPieces;

public sealed partial class ORV_Enemy
{
    /// <summary>Heads for <c>points[destPoint]</c> at half walking speed and moves the index on.</summary>
    private void GotoNextPoint()
    {
        controller?.SetBool("isChasing", true);
        if (nav == null)
        {
            return;
        }
        nav.speed = World.Random.Range(minSpeed * 0.5f, maxSpeed * 0.5f);
        if (points.Count > 0)
        {
            SetDestination(points[destPoint]);
            // The remainder wraps the index: with three points, 2 is followed by 0. Patrol aims at
            // points[destPoint] every frame, so moving the index on is what sends the agent to its
            // next point.
            destPoint = (destPoint + 1) % points.Count;
        }
    }

    private void Patrol()
    {
        maxVolume = 0f;
        followingPlayer = false;
        if (points.Count > 0)
        {
            SetDestination(points[destPoint]);
        }
        controller?.SetBool("Run", false);
        controller?.SetBool("MovingAttack", false);
        if (nav!.RemainingDistance < ArrivedDistance)
        {
            GotoNextPoint();
        }
    }

    /// <summary>Heads for <paramref name="point"/>; the same point again leaves the agent's way as it is.</summary>
    private void SetDestination(Vellmire.Engine.Transform? point)
    {
        // Patrol asks every frame, so a new request is made only when the target has changed or
        // the agent has no path.
        if (point is not null && (point.Position != nav!.Destination || !nav.HasPath))
        {
            nav!.SetDestination(point.Position);
        }
    }

    private void Chase()
    {
        playerHidden = Hidden();
        if (distance >= stoppingDistance)
        {
            nav!.Enabled = true;
            if (PlayerPresent)
            {
                nav.SetDestination(player!.Position);
            }
            controller?.SetBool("MovingAttack", false);
            controller?.SetBool("isChasing", true);
            if (run)
            {
                nav.speed = World.Random.Range(minRunSpeed, maxRunSpeed);
                controller?.SetBool("Run", true);
            }
            else
            {
                nav.speed = World.Random.Range(minSpeed, maxSpeed);
                controller?.SetBool("Run", false);
            }
            return;
        }
        FirstPersonController? body = PlayerPresent ? player!.SceneObject.GetComponent<FirstPersonController>() : null;
        // The agent is switched off only for a visible player at a complete standstill, so the
        // enemy strikes on the spot. Any movement, or a player without a FirstPersonController,
        // leaves the agent as it is.
        if (body != null && body.Velocity.LengthSquared() == 0f && !playerHidden)
        {
            controller?.SetBool("isChasing", false);
            controller?.SetBool("MovingAttack", false);
            controller?.SetBool("Run", false);
            nav!.Enabled = false;
        }
        controller?.SetBool("MovingAttack", true);
        Attack();
    }

    private void Attack()
    {
        if (controller == null)
        {
            return;
        }
        // The attack type, 0, 1 or 2, is drawn only as an attack begins, so it does not change on
        // each frame the flag stays set.
        if (!controller.GetBool("Attack"))
        {
            controller.SetFloat("AttackType", World.Random.Range(0, 3));
        }
        controller.SetBool("Attack", true);
    }

    /// <summary>The blow, from the attack clips' event: it lands only within reach of a living player.</summary>
    public void Ataque()
    {
        // Uses the distance from the latest Update. BlowReach is shorter than the default
        // attackRange, so a swing still playing at 2.4 does no damage, shake or sound.
        if (!(distance < BlowReach) || !PlayerAlive || !PlayerPresent)
        {
            return;
        }
        player!.SceneObject.SendMessageUpwards(KitMessages.Damage, World.Random.Range(MinDamage, MaxDamage));
        player.SceneObject.SendMessage(KitMessages.Shake, HitShakeValue);
        if (attackAS != null)
        {
            if (Punching.Count > 0)
            {
                attackAS.PlayOneShot(Punching[World.Random.Range(0, Punching.Count)]);
            }
            attackAS.volume = attackVolume;
        }
        Invoke(nameof(vibrate), 0.25f);
    }

    /// <summary>The attack cry, from the attack clips' event.</summary>
    public void AtaqueAudio()
    {
        if (attackAS != null && attackSounds.Count > 0)
        {
            attackAS.clip = attackSounds[World.Random.Range(0, attackSounds.Count)];
            attackAS.volume = attackVolume;
            attackAS.Play();
        }
        Log.Info("AtaqueAudio()");
    }
}
