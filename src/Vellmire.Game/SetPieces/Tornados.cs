using System.Collections;
using Vellmire.Engine;
using Vellmire.Engine.Audio;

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

    /// <summary>A roar drawn from the list, then a wait drawn between the bounds, for good; the wait counts frames, so it makes no garbage.</summary>
    private IEnumerator Tornado()
    {
        while (true)
        {
            tiempo = World.Random.Range(tiempoMin, tiempoMax);
            mumerolista = World.Random.Range(0, listaTornados.Count);
            tornadoAudio?.PlayOneShot(listaTornados[mumerolista]);
            double until = Time.GameTime + tiempo;
            while (Time.GameTime < until)
            {
                yield return null;
            }
        }
    }
}
