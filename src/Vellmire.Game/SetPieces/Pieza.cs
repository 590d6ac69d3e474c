using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A piece of the piece puzzle: each turn moves it to the next of four positions (0 to 3, then 0), shown
/// by the animator state "p" and the position's digit, and asks its <see cref="ControladorPiezas"/> to
/// check the code. It takes one turn a second at most.
/// </summary>
public sealed class Pieza : Component
{
    public const string StatePrefix = "p";
    public const int UltimaPosicion = 3;
    public const float Descanso = 1f;

    public AudioClip? clickgiro;
    public int posicion;

    private Animator? an;
    private bool click = true;

    public static string State(int posicion) => StatePrefix + posicion.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void CambiarPosicion()
    {
        if (!click)
        {
            return;
        }
        posicion = posicion + 1 > UltimaPosicion ? 0 : posicion + 1;
        an?.Play(State(posicion));
        GM.gm?.audioPlayer?.PlayOneShot(clickgiro);
        Controlador()?.ProbarPiezas();
        click = false;
        Invoke(nameof(ActivarClick), Descanso);
    }

    public void ActivarClick() => click = true;

    public void Descativar()
    {
        BoxCollider? box = SetPieceParts.Own<BoxCollider>(this);
        if (box != null)
        {
            box.Enabled = false;
        }
    }

    protected override void Start()
    {
        an = SetPieceParts.Own<Animator>(this);
        an?.Play(State(posicion));
        if (Controlador() == null)
        {
            Log.Error($"{this}: no ControladorPiezas on it or above it");
        }
    }

    private ControladorPiezas? Controlador() => GetComponentInParent<ControladorPiezas>();
}
