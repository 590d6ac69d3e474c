using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// A single gem slot: a click with the gem in hand places it, fires <see cref="EventoGema"/> and ends the slot;
/// without it, the error sounds. A checkpoint keeps whether the gem is in hand or already set.
/// </summary>
public sealed class Gema : Component, ICheckpointed
{
    public SceneObject? gema;
    public bool tengoGema;
    public AudioClip? activar;
    public AudioClip? error;
    private bool click = true;
    public EventHook EventoGema = new();

    public void TenerGema() => tengoGema = true;

    public void ActivarCaja()
    {
        if (!click)
        {
            return;
        }
        AudioClip? sound;
        if (tengoGema)
        {
            EventoGema.Invoke();
            gema?.SetActive(true);
            GemSlots.Seal(this);
            sound = activar;
        }
        else
        {
            sound = error;
        }
        AudioSource? player = World.Find("Player")?.GetComponent<AudioSource>();
        player?.PlayOneShot(sound);
        click = false;
        Invoke(nameof(ActivarClick), GemSlots.ClickLockSeconds);
    }

    public object Progress() => tengoGema;

    public void Restore(object progress) => tengoGema = (bool)progress;

    public void RestoreDone()
    {
        tengoGema = true;
        gema?.SetActive(true);
        GemSlots.Seal(this);
    }

    protected override void Start() => gema?.SetActive(false);

    private void ActivarClick() => click = true;
}
