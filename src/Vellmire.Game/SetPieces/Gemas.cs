using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The gem box: scene events record the gems found (<see cref="TenerGema"/>); a click shows the ones found
/// since the last showing, and once every slot is filled the box completes, fires <see cref="EventoGema"/>
/// and can no longer be clicked. A click that shows nothing new sounds the error and locks the box for 1 s.
/// </summary>
public sealed class Gemas : Component
{
    public List<SceneObject?> gemas = new();
    public List<bool> tengoGemas = new();
    private int cambio;
    private int valorinterior;
    public AudioClip? activar;
    public AudioClip? error;
    public AudioClip? finalizado;
    private bool completo;
    public EventHook EventoGema = new();
    private bool click = true;
    private AudioSource? gemasAudio;

    /// <summary>Gems recorded so far (a gem recorded twice counts twice).</summary>
    public int Cambio => cambio;

    public void TenerGema(int valor)
    {
        if (valor >= 0 && valor < tengoGemas.Count)
        {
            tengoGemas[valor] = true;
            cambio++;
        }
        else
        {
            Log.Error($"Gemas en {SceneObject.Path}: no hay hueco {valor}");
        }
    }

    public void ActivarGemas()
    {
        if (!click)
        {
            return;
        }
        if (cambio > valorinterior)
        {
            valorinterior = cambio;
            for (int i = 0; i < tengoGemas.Count; i++)
            {
                if (i < gemas.Count)
                {
                    gemas[i]?.SetActive(tengoGemas[i]);
                }
                if (gemasAudio != null && !gemasAudio.isPlaying)
                {
                    gemasAudio.PlayOneShot(activar);
                }
            }
            if (tengoGemas.Contains(false))
            {
                Finish();
                return;
            }
            completo = true;
        }
        Finish();
        click = false;
        Invoke(nameof(ActivarClick), GemSlots.ClickLockSeconds);
    }

    protected override void Start()
    {
        gemasAudio = GetComponent<AudioSource>();
        foreach (SceneObject? gem in gemas)
        {
            gem?.SetActive(false);
        }
    }

    private void ActivarClick() => click = true;

    private void Finish()
    {
        if (completo)
        {
            EventoGema.Invoke();
            foreach (SceneObject? gem in gemas)
            {
                gem?.SetActive(true);
            }
            GemSlots.Seal(this);
            gemasAudio?.PlayOneShot(finalizado);
        }
        else if (gemasAudio != null && !gemasAudio.isPlaying)
        {
            gemasAudio.PlayOneShot(error);
        }
    }
}
