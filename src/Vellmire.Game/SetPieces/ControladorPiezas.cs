using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The piece puzzle: after every turn it compares each piece's position with <see cref="numeros"/>; when
/// all match the pieces lose their colliders, and a second later the success sound plays on the player and
/// <see cref="Evento"/> fires.
/// </summary>
public sealed class ControladorPiezas : Component
{
    public const float Espera = 1f;

    public AudioClip? audio_correcto;
    public List<Pieza?> piezas = new();
    public List<int> numeros = new();
    public EventHook Evento = new();

    private bool correcto;

    public void ProbarPiezas()
    {
        correcto = PuzzleCode.Check(piezas, p => p.posicion, numeros, correcto);
        if (!correcto)
        {
            return;
        }
        foreach (Pieza? pieza in piezas)
        {
            pieza?.Descativar();
        }
        Invoke(nameof(Correcto), Espera);
    }

    public void Correcto()
    {
        GM.gm?.audioPlayer?.PlayOneShot(audio_correcto);
        Evento.Invoke();
    }

    protected override void Start() => PuzzleCode.Report(this, piezas, numeros, nameof(piezas), nameof(numeros));
}
