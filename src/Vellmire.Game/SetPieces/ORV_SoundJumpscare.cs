/*
 * Plays a one-shot scare when the player enters, with an optional shake, then ignores further
 * entries until DisableActived has waited out the clip. The active flag links the two.
 */
using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>A volume that plays <see cref="JumpscareSound"/> when the player walks in, and is armed again once the sound has played out.</summary>
public sealed class ORV_SoundJumpscare : Component
{
    public AudioClip? JumpscareSound;
    public float JumpscareVolume;
    public bool deactivateColliderAfterCollision;
    public bool ShakeEffect;
    public float ShakeValue;

    private AudioSource? audio_source;
    private float audio_lenght;
    private bool active;
    private SceneObject? Player;

    protected override void Start()
    {
        // Read once, so a clip assigned later keeps the old wait. With no clip the wait is 0.
        audio_lenght = JumpscareSound?.Length ?? 0f;
        audio_source = GetComponent<AudioSource>();
        Player = World.Find("Player");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        // Comes before the active check, so an entry during the wait still disables the collider.
        if (deactivateColliderAfterCollision)
        {
            Collider? volume = GetComponent<Collider>();
            if (volume != null)
            {
                volume.Enabled = false;
            }
        }
        if (active)
        {
            return;
        }
        if (ShakeEffect && Player != null)
        {
            Player.SendMessage(KitMessages.Shake, ShakeValue, required: true);
        }
        // The comfort setting scales the configured volume: 0.8 with a factor of 0.5 plays at 0.4.
        audio_source?.PlayOneShot(JumpscareSound, JumpscareVolume * Comodidad.VolumenSusto);
        active = true;
        StartRoutine(DisableActived());
    }

    private IEnumerator DisableActived()
    {
        yield return Wait.Seconds(audio_lenght);
        active = false;
    }
}
