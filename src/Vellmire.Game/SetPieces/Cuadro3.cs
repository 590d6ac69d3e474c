using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A painting of the painting puzzle: each accepted click on its <see cref="ZT_DynamicObject"/> moves it
/// back and forth over the positions 0, 1 and 2, shown by the animator's integer "paso", and asks its
/// <see cref="ControladorCuadros"/> to check the code. Its click collider rests for a second after a move.
/// </summary>
public sealed class Cuadro3 : Component
{
    public const string PasoParameter = "paso";
    public const int Posiciones = 3;
    public const float Descanso = 1f;

    public int paso;
    public AudioClip? sonido;

    private AudioSource? mi_audio;
    private Animator? mi_animator;
    private BoxCollider? mi_box;
    private bool plus = true;

    public void SeguintePaso()
    {
        Avanzar();
        if (mi_audio != null)
        {
            mi_audio.clip = sonido;
            mi_audio.Play();
        }
        mi_animator?.SetInteger(PasoParameter, paso);
        if (mi_box != null)
        {
            mi_box.Enabled = false;
        }
        Invoke(nameof(Activacion), Descanso);
        Controlador()?.ProbarCuadros();
    }

    public void Activacion()
    {
        if (mi_box != null)
        {
            mi_box.Enabled = true;
        }
    }

    public void Descativar() => SceneObject.Layer = 0;

    protected override void Start()
    {
        mi_animator = SetPieceParts.Own<Animator>(this);
        mi_audio = SetPieceParts.Own<AudioSource>(this);
        mi_box = SetPieceParts.Own<BoxCollider>(this);
        GetComponent<ZT_DynamicObject>()?.EventoClick.AddListener(SeguintePaso);
        mi_animator?.SetInteger(PasoParameter, paso);
        if (Controlador() == null)
        {
            Log.Error($"{this}: no ControladorCuadros on it or above it");
        }
    }

    private void Avanzar()
    {
        if (plus)
        {
            paso++;
            if (paso >= Posiciones)
            {
                plus = false;
                paso = 1;
            }
        }
        else
        {
            paso--;
            if (paso < 0)
            {
                plus = true;
                paso = 1;
            }
        }
    }

    private ControladorCuadros? Controlador() => GetComponentInParent<ControladorCuadros>();
}
