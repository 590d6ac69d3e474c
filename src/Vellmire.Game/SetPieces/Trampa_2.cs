using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A motorised trap: once started it shows its body and its damage volume and drives backwards along its own
/// forward axis at <see cref="speedmover"/> units a second, its rotor spinning and its motor sounding, until stopped.
/// </summary>
public sealed class Trampa_2 : Component
{
    public SceneObject? colliderDamage;
    public SceneObject? rotor;
    public float speedmover = 1f;
    public float speedRotacion = 200f;
    public bool muevete;
    public AudioClip? sonidoMotor;
    public SceneObject? trampa;

    private AudioSource? motor;

    public void ActivarTrampa()
    {
        trampa?.SetActive(true);
        motor = GetComponent<AudioSource>();
        colliderDamage?.SetActive(true);
        muevete = true;
        if (motor != null)
        {
            motor.loop = true;
            motor.clip = sonidoMotor;
            motor.Play();
        }
    }

    public void DesactivarTrampa()
    {
        colliderDamage?.SetActive(false);
        muevete = false;
        motor?.Stop();
    }

    protected override void Start() =>
        MissingReferences.Report(this, (nameof(colliderDamage), colliderDamage), (nameof(rotor), rotor), (nameof(trampa), trampa));

    protected override void Update()
    {
        if (!muevete)
        {
            return;
        }
        Transform.Translate(new Vector3(0f, 0f, -speedmover * Time.DeltaTime), Space.Self);
        rotor?.Transform.Rotate(new Vector3(0f, speedRotacion * Time.DeltaTime, 0f), Space.Self);
    }
}
