using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scheduling;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A volume that, when the player walks in, plays <see cref="ObjectAnimation"/> on <see cref="AnimatedObject"/>
/// and <see cref="MainAnimation"/> on itself, with an optional sound and motion blur, and is armed again
/// <see cref="Time"/> seconds later.
/// </summary>
public sealed class ORV_AnimatedJumpscare : Component
{
    public SceneObject? AnimatedObject;
    public string ObjectAnimation = string.Empty;
    public string MainAnimation = string.Empty;
    public AudioClip? JumpscareSound;
    public MotionBlur? CameraEffect;

    /// <summary>Seconds before the fright can run again.</summary>
    public new float Time;
    public bool deactivateColliderAfterCollision;
    public bool ShakeEffect;
    public float ShakeValue;

    private bool active;

    /// <summary>The source's own volume, before a reduced-flashing fright turns it down.</summary>
    private float? volume;
    private SceneObject? Player;

    protected override void Start()
    {
        AnimatedObject?.GetComponent<ClipAnimation>()?.Stop(ObjectAnimation);
        Player = World.Find("Player");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        if (!active)
        {
            Scare();
        }
        if (deactivateColliderAfterCollision)
        {
            Collider? volume = GetComponent<Collider>();
            if (volume != null)
            {
                volume.Enabled = false;
            }
        }
    }

    private void Scare()
    {
        active = true;
        AnimatedObject?.GetComponent<ClipAnimation>()?.Play(ObjectAnimation);
        GetComponent<ClipAnimation>()?.Play(MainAnimation);
        if (ShakeEffect && Player != null)
        {
            Player.SendMessage(KitMessages.Shake, ShakeValue, required: true);
        }
        AudioSource? source = GetComponent<AudioSource>();
        if (JumpscareSound != null && source != null)
        {
            source.clip = JumpscareSound;
            volume ??= source.volume;
            source.volume = volume.Value * Comodidad.VolumenSusto;
            source.Play();
        }
        if (CameraEffect != null)
        {
            CameraEffect.Enabled = true;
        }
        StartRoutine(ScaredWait());
    }

    private IEnumerator ScaredWait()
    {
        yield return Wait.Seconds(Time);
        if (CameraEffect != null)
        {
            CameraEffect.Enabled = false;
        }
        active = false;
    }
}
