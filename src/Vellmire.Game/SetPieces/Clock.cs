using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A clock that counts down once started: every <see cref="tiempoTick"/> seconds its hand turns
/// <see cref="Grados"/> degrees with a click, and after <see cref="maxTick"/> ticks it rings its alarm and
/// invokes <see cref="Final"/>.
/// </summary>
public sealed class Clock : Component
{
    public Transform? puntero;
    public AudioClip? click;
    public AudioClip? alarma;
    public AudioSource? clockAudio;
    public int maxTick = 10;
    public int Grados = 6;
    public float tiempoTick = 1f;
    public EventHook Inicio = new();
    public EventHook Final = new();

    private int reloj;

    public void ActivarReloj()
    {
        CancelInvoke();
        reloj = 0;
        if (puntero != null)
        {
            puntero.Rotation = Quaternion.Identity;
        }
        InvokeRepeating(nameof(TickTack), 0f, tiempoTick);
        Inicio.Invoke();
    }

    public void TickTack()
    {
        if (reloj >= maxTick)
        {
            CancelInvoke();
            clockAudio?.PlayOneShot(alarma);
            Final.Invoke();
            return;
        }
        if (puntero != null)
        {
            puntero.EulerAngles += new Vector3(0f, 0f, Grados);
        }
        clockAudio?.PlayOneShot(click);
        reloj++;
    }

    protected override void Start()
    {
        clockAudio = SetPieceParts.Own<AudioSource>(this);
        SetPieceParts.Require(this, puntero, nameof(puntero));
    }
}
