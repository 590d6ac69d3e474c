using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Scheduling;

namespace Vellmire.Game.SetPieces;

/// <summary>Tornado roars from <see cref="listaTornados"/>, one on the first frame, then one every <see cref="tiempoMin"/> to <see cref="tiempoMax"/> seconds.</summary>
public sealed class Tornados : Component
{
    public List<AudioClip> listaTornados = new();
    public float tiempoMax = 60f;
    public float tiempoMin = 15f;

    private AudioSource? tornadoAudio;
    private float tiempo;
    private int mumerolista;

    protected override void Start()
    {
        tornadoAudio = SetPieceParts.Own<AudioSource>(this);
        if (listaTornados.Count == 0)
        {
            Log.Error($"{this}: '{nameof(listaTornados)}' holds no sound to play");
            return;
        }
        StartRoutine(Tornado());
    }

    private IEnumerator Tornado()
    {
        tiempo = World.Random.Range(tiempoMin, tiempoMax);
        mumerolista = World.Random.Range(0, listaTornados.Count);
        tornadoAudio?.PlayOneShot(listaTornados[mumerolista]);
        yield return Wait.Seconds(tiempo);
        StartRoutine(Tornado());
    }
}
