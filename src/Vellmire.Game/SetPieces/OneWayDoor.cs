using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A door that rattles while locked and, once <see cref="ActivarPuerta"/> has unlocked it, opens on the next
/// click for good: its click relay and examine target are removed. Every click is followed by a one-second lock.
/// </summary>
public abstract class OneWayDoor : Component
{
    public const float ClickLockSeconds = 1f;

    public AudioClip? openDoor;
    public List<AudioClip> lockedDoor = new();
    public bool abrir;

    private bool click = true;

    protected AudioSource? AudioDoor { get; private set; }

    protected Animator? an { get; private set; }

    public void AbrirPuerta()
    {
        if (!click)
        {
            return;
        }
        if (abrir)
        {
            Abrir();
        }
        else
        {
            Bloqueada();
        }
        click = false;
        Invoke(nameof(ActivarClick), ClickLockSeconds);
    }

    public void ActivarPuerta() => abrir = true;

    public void ActivarClick() => click = true;

    protected override void Start()
    {
        AudioDoor = SetPieceParts.Own<AudioSource>(this);
        an = SetPieceParts.Own<Animator>(this);
    }

    /// <summary>Starts the opening animation.</summary>
    protected abstract void Animar();

    /// <summary>What a kind of door does once it has opened.</summary>
    protected virtual void Abierta()
    {
    }

    private void Abrir()
    {
        if (AudioDoor != null)
        {
            AudioDoor.clip = openDoor;
            AudioDoor.Play();
        }
        Animar();
        Destroy(GetComponentInChildren<ZT_DynamicObject>());
        Destroy(GetComponentInChildren<ORV_InteractObject>());
        Abierta();
    }

    private void Bloqueada()
    {
        AudioClip? rattle = ClipDraw.From(this, lockedDoor, nameof(lockedDoor));
        if (AudioDoor != null && rattle != null)
        {
            AudioDoor.clip = rattle;
            AudioDoor.Play();
        }
    }
}
