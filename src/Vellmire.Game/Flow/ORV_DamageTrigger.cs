/*
 * Finds the player's ORV_PlayerHealth once at start; entry then picks one of three harms by
 * TypeOfDamage. It either changes health on the spot or raises decreaseOverTime, which Update
 * turns into a steady drain until the player leaves. Death is left to ORV_PlayerHealth, whose own
 * update acts on health at or below 0.
 */
using Vellmire.Engine;
using Vellmire.Engine.Physics;

namespace Vellmire.Game.Flow;

/// <summary>A volume that hurts the player: once on entry, every second inside, or at once to death.</summary>
public sealed class ORV_DamageTrigger : Component
{
    public enum DamageType
    {
        DamageOnEnter = 0,
        ConstantDamage = 1,
        InstaKill = 2,
    }

    public DamageType TypeOfDamage;
    private ORV_PlayerHealth? PlayerHealth;
    public float DamageOnEnterValue;
    public float ConstantDamageMultiplier;
    private bool decreaseOverTime;
    public int TiempoVibracion = 100;

    protected override void Start() => PlayerHealth = World.Find("Player")?.GetComponent<ORV_PlayerHealth>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(ORV_PlayerHealth.PlayerTag) || PlayerHealth == null)
        {
            return;
        }
        switch (TypeOfDamage)
        {
            case DamageType.InstaKill:
                // Written directly, so no hurt cry plays; the next ORV_PlayerHealth update brings
                // death, or in story mode puts health back to 1.
                PlayerHealth.Health = 0f;
                decreaseOverTime = false;
                break;
            case DamageType.ConstantDamage:
                decreaseOverTime = true;
                break;
            case DamageType.DamageOnEnter:
                PlayerHealth.Damage(DamageOnEnterValue);
                decreaseOverTime = false;
                break;
        }
        Invoke(nameof(vibrate), 0.25f);
    }

    protected override void Update()
    {
        if (decreaseOverTime && PlayerHealth != null)
        {
            // The multiplier is health lost per second: at 10, a frame of 0.02 s takes 0.2.
            PlayerHealth.Health -= Time.DeltaTime * ConstantDamageMultiplier;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(ORV_PlayerHealth.PlayerTag) && PlayerHealth != null)
        {
            decreaseOverTime = false;
        }
    }

    public void vibrate()
    {
        if (GM.Vibrador && GM.gm != null)
        {
            GM.gm.Vibrar(TiempoVibracion, 0f);
        }
    }
}
