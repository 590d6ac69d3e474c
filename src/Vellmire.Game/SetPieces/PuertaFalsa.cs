using Vellmire.Engine;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>A door that never opens: a click rattles it, then clicks are ignored for <see cref="tiempoClick"/> seconds.</summary>
public sealed class PuertaFalsa : Component
{
    public List<AudioClip> lockedDoor = new();
    public float tiempoClick = 1f;

    private AudioSource? AudioDoor;
    private bool click = true;

    public void AbrirPuerta()
    {
        if (!click)
        {
            return;
        }
        AudioDoor?.PlayOneShot(ClipDraw.From(this, lockedDoor, nameof(lockedDoor)));
        click = false;
        Invoke(nameof(ActivarClick), tiempoClick);
    }

    public void ActivarClick() => click = true;

    protected override void Start() => AudioDoor = SetPieceParts.Own<AudioSource>(this);
}
