using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.Player;

/// <summary>
/// Running costs stamina and resting gives it back; at 0 the player is winded and may not run until stamina
/// is back at 20 on a ground that allows running. Low stamina is heard as breathing.
/// </summary>
public sealed class ORV_Stamina : Component
{
    private const float WindedBelow = 20f;

    public float speedDecrease;
    public float speedIncrease;
    public float stamina;
    private FirstPersonController? Player;
    private bool busy;
    public AudioClip? BreathSound;
    public AudioSource? Breath_AudioSource;

    /// <summary>Set while the player examines something: running then costs nothing.</summary>
    public void Busy(bool busy_value) => busy = busy_value;

    protected override void Start()
    {
        Player = World.Find("Player")?.GetComponent<FirstPersonController>();
        if (Breath_AudioSource is not null)
        {
            Breath_AudioSource.clip = BreathSound;
            Breath_AudioSource.Play();
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Breath_AudioSource is not null)
        {
            Breath_AudioSource.volume = stamina <= WindedBelow
                ? (100f - stamina) / 100f
                : Math.Max(0f, Breath_AudioSource.volume - dt);
        }
        FirstPersonController? controller = Player != null ? Player : null;
        if (controller is not null && controller.isRunning && controller.CanRun && !busy)
        {
            stamina -= dt * speedDecrease;
        }
        else
        {
            stamina += dt * speedIncrease;
        }
        if (stamina <= 0f)
        {
            stamina = 0f;
            if (controller is not null)
            {
                controller.CanRun = false;
            }
        }
        if (ORV_Footsteps.CanRun && stamina >= WindedBelow && controller is not null)
        {
            controller.CanRun = true;
        }
        if (stamina >= 100f)
        {
            stamina = 100f;
        }
    }
}
