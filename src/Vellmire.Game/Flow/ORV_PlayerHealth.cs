using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Scenes;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Flow;

/// <summary>
/// The player's health: takes damage (also by the message "Damage"), regenerates, drives the blood overlay,
/// the heartbeat and the falling wind, and at 0 replaces the player by the dead-player template. In
/// story mode health stops just above 0 instead: the blow is still seen (the overlay at full) and heard.
/// </summary>
public sealed class ORV_PlayerHealth : Component
{
    /// <summary>The health story mode leaves after a blow that would have killed.</summary>
    public const float StoryModeFloor = 1f;

    public const string PlayerTag = "Player";

    public float Health = 100f;
    public float maxHealth = 100f;
    public bool Regeneration;
    public float RegenerationSpeed;
    public AudioSource? Falling_audioSource;
    public float FallingDamageMultiplier;
    private float vol;
    public AudioClip? HeartSound;
    public AudioSource? Heart_audioSource;
    public List<AudioClip> HurtsSounds = new();
    public AudioSource? Hurts_audioSource;
    public float Hurts_volume;
    public Prefab? deadReplacement;
    private SceneObject? damageGUI;
    private CharacterController? controller;
    private SceneObject? ControlMobil;
    private Control_Puasa? Puasa;

    protected override void Start()
    {
        controller = World.FindWithTag(PlayerTag)?.GetComponent<CharacterController>();
        if (Heart_audioSource is not null)
        {
            Heart_audioSource.clip = HeartSound;
            Heart_audioSource.Play();
        }
        ControlMobil = World.Find("Control Mobil");
        damageGUI = World.Find("HealthDamage");
        Puasa = World.Find("Game Manager")?.GetComponent<Control_Puasa>();
    }

    /// <summary>Takes health away and cries out; death, if it comes, is found by the next update.</summary>
    public void Damage(float damage)
    {
        Health -= damage;
        PlayHurtCry();
    }

    /// <summary>Gives health back, never above <see cref="maxHealth"/>: what eating does.</summary>
    public void Curar(float cantidad) => Health = Math.Min(maxHealth, Health + cantidad);

    /// <summary>A hurt cry drawn from <see cref="HurtsSounds"/>; also used for fall damage.</summary>
    internal void PlayHurtCry()
    {
        if (Hurts_audioSource is null || HurtsSounds.Count == 0)
        {
            return;
        }
        Hurts_audioSource.clip = HurtsSounds[World.Random.Range(0, HurtsSounds.Count)];
        Hurts_audioSource.volume = Hurts_volume;
        Hurts_audioSource.Play();
    }

    /// <summary>
    /// Regeneration, the overlay and heartbeat, the bounds of health (death at 0), the falling wind. Health
    /// at 0 or below does not regenerate: a volume that sets it to 0 would otherwise be outlived by the
    /// regeneration of the same update.
    /// </summary>
    protected override void Update()
    {
        if (Regeneration && Health > 0f)
        {
            Health += Time.DeltaTime * RegenerationSpeed;
        }
        float a = (maxHealth - Health) / 100f;
        CanvasGroup? overlay = damageGUI?.GetComponent<CanvasGroup>();
        if (overlay is not null)
        {
            overlay.alpha = a;
        }
        if (Heart_audioSource is not null)
        {
            Heart_audioSource.volume = a;
        }
        if (Health >= maxHealth)
        {
            Health = maxHealth;
        }
        else if (Health <= 0f && Comodidad.ModoHistoria)
        {
            Health = StoryModeFloor;
        }
        else if (Health <= 0f)
        {
            Health = 0f;
            Die();
        }
        FallingWind();
    }

    private void FallingWind()
    {
        bool fallingFast = controller is not null && controller.IsAlive && controller.Velocity.Y < -5f;
        float target = fallingFast ? 1f : 0f;
        float rate = fallingFast ? 0.5f : 3f;
        vol += (target - vol) * Math.Clamp(Time.DeltaTime * rate, 0f, 1f);
        if (Falling_audioSource is not null)
        {
            Falling_audioSource.volume = vol;
            Falling_audioSource.pitch = 1f + vol;
        }
    }

    /// <summary>The dead copy takes the player's place, the interface goes, the pause key stops working.</summary>
    private void Die()
    {
        if (deadReplacement is not null)
        {
            World.Instantiate(deadReplacement, Transform.Position, Transform.Rotation);
        }
        Destroy(SceneObject);
        Destroy(World.Find("Canvas"));
        GM? gm = GM.gm;
        if (gm != null)
        {
            gm.UICamera?.SetActive(true);
            if (gm.plataforma == GM.Platform.Android)
            {
                ControlMobil?.SetActive(false);
            }
        }
        if (Puasa != null)
        {
            Puasa.Enabled = false;
        }
    }
}
