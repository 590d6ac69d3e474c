/*
 * SeguientePaso does all the work: paso counts the steps taken, activado blocks calls during the
 * pause after each one, and tope ends the sequence for good after the third. Delayed calls reopen
 * activado and hide the figure again.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A fright in three steps taken by scene events, at most one every <see cref="siguintePaso"/> seconds: two
/// clicks, then the figure flashes into view for <see cref="tiempoSusto"/> seconds with its sound and <see cref="evento"/>.
/// </summary>
public sealed class Mariposa : Component
{
    public const string StepParameter = "paso";

    public int paso;
    public bool tope;
    public SceneObject? personaje;
    public float tiempoSusto = 0.5f;
    public float siguintePaso = 3f;
    public bool activado = true;
    public AudioClip? audioSusto;
    public AudioClip? click;
    public SceneObject? pantalla;
    public EventHook evento = new();

    private Animator? an;
    private AudioSource? miAudio;

    public void SeguientePaso()
    {
        if (tope || !activado)
        {
            return;
        }
        // The switch looks at the count before this step, while the animator receives the count
        // after it: the first call enters case 0 and sets "paso" to 1.
        int before = paso;
        paso++;
        switch (before)
        {
            case 0:
                miAudio?.PlayOneShot(click);
                an?.SetInteger(StepParameter, 1);
                Destroy(pantalla);
                break;
            case 1:
                miAudio?.PlayOneShot(click);
                an?.SetInteger(StepParameter, 2);
                break;
            case 2:
                miAudio?.PlayOneShot(audioSusto, Comodidad.VolumenSusto);
                personaje?.SetActive(true);
                an?.SetInteger(StepParameter, 3);
                // Runs apart from the pause timer below: by default the figure goes after 0.5 s
                // and activado returns after 3 s.
                Invoke(nameof(Desactivar), tiempoSusto);
                evento.Invoke();
                break;
        }
        // Taking case 2 leaves paso at 3 and closes the sequence; a paso that starts at 3 or more
        // matches no case and closes it too.
        if (paso >= 3)
        {
            tope = true;
        }
        activado = false;
        Invoke(nameof(ActivarFuncion), siguintePaso);
    }

    protected override void Start()
    {
        an = GetComponent<Animator>();
        miAudio = GetComponent<AudioSource>();
        personaje?.SetActive(false);
    }

    private void Desactivar() => personaje?.SetActive(false);

    private void ActivarFuncion() => activado = true;
}
