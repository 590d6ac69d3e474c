using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A spinning blade on a carriage that shuttles between <see cref="Posicion2"/> and <see cref="Posicion1"/>
/// without pause, its sound fading in from silence at <see cref="SpeedAudio"/> a second.
/// </summary>
public sealed class Estrella : Component
{
    public AudioSource? Audio;
    public float SpeedAudio;
    public SceneObject? EstrellaRotor;
    public Transform? Posicion1;
    public Transform? Posicion2;
    public Transform? Caril;
    public float SpeedRotacion;
    public float SpeedTranslado;

    private bool Activar;
    private bool volumen = true;

    protected override void Start()
    {
        Audio = GetComponentInChildren<AudioSource>();
        if (Audio != null)
        {
            Audio.volume = 0f;
        }
        MissingReferences.Report(this, (nameof(EstrellaRotor), EstrellaRotor), (nameof(Posicion1), Posicion1), (nameof(Posicion2), Posicion2), (nameof(Caril), Caril));
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (volumen && Audio != null)
        {
            // The source's volume is not clamped here, so the fade stops itself at full.
            Audio.volume = MathF.Min(1f, Audio.volume + dt * SpeedAudio);
            volumen = Audio.volume < 1f;
        }
        EstrellaRotor?.Transform.Rotate(new Vector3(0f, SpeedRotacion * dt, 0f), Space.Self);
        if (Caril == null)
        {
            return;
        }
        float step = SpeedTranslado * dt;
        if (Activar && Posicion1 != null)
        {
            if (MoveTowards(Posicion1.Position, step))
            {
                Activar = false;
            }
            if (Activar)
            {
                return;
            }
        }
        if (Posicion2 != null && MoveTowards(Posicion2.Position, step))
        {
            Activar = true;
        }
    }

    /// <summary>Moves the carriage toward <paramref name="target"/> by at most <paramref name="step"/>; whether it is there.</summary>
    private bool MoveTowards(Vector3 target, float step)
    {
        Vector3 from = Caril!.Position;
        Vector3 to = target - from;
        float distance = to.Length();
        Caril.Position = distance <= step ? target : from + to / distance * step;
        return Caril.Position == target;
    }
}
