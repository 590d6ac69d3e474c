using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The painting puzzle: after every move it compares each painting's position with <see cref="codigo"/>;
/// when all match the paintings stop taking clicks, and a second later the success sound plays and
/// <see cref="Evento"/> fires.
/// </summary>
public sealed class ControladorCuadros : Component
{
    public const string Acierto = "CORRECTO";
    public const float Espera = 1f;

    public List<Cuadro3?> cuadros = new();
    public List<int> codigo = new();
    public AudioClip? audio_correcto;
    public EventHook Evento = new();

    private bool correcto;
    private AudioSource? mi_audio;

    public void ProbarCuadros()
    {
        correcto = PuzzleCode.Check(cuadros, c => c.paso, codigo, correcto);
        if (!correcto)
        {
            return;
        }
        foreach (Cuadro3? cuadro in cuadros)
        {
            cuadro?.Descativar();
        }
        Invoke(nameof(Correcto), Espera);
    }

    public void ProbarCuadrosTiempo(float tiempo) => Invoke(nameof(ProbarCuadros), tiempo);

    public void Correcto()
    {
        Log.Info(Acierto);
        if (mi_audio != null)
        {
            mi_audio.clip = audio_correcto;
            mi_audio.Play();
        }
        Evento.Invoke();
    }

    protected override void Start()
    {
        mi_audio = SetPieceParts.Own<AudioSource>(this);
        PuzzleCode.Report(this, cuadros, codigo, nameof(cuadros), nameof(codigo));
    }
}
