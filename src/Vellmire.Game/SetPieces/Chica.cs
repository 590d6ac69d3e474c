/*
 * Swaps a flat figure for a solid one on request: Start shows the first, hides the second and
 * looks up the sound source and player that MostrarChica3D later uses.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>A flat picture of the girl that becomes her figure, with a jolt, a vibration and its sound.</summary>
public sealed class Chica : Component
{
    private const float PadShake = 0.05f;

    public float HitShakeValue = 0.08f;
    public int vibracionMobil = 100;
    private Transform? player;
    public SceneObject? chica2D;
    public SceneObject? chica3D;
    private AudioSource? audioChica;
    public AudioClip? cambioChica;

    protected override void Start()
    {
        SetPieceParts.Require(this, chica2D, nameof(chica2D));
        SetPieceParts.Require(this, chica3D, nameof(chica3D));
        chica2D?.SetActive(true);
        chica3D?.SetActive(false);
        audioChica = SetPieceParts.Own<AudioSource>(this);
        player = World.Find("Player")?.Transform;
    }

    public void MostrarChica3D()
    {
        GM.gm?.Vibrar(vibracionMobil, PadShake);
        // The player is looked up once, in Start, and may be gone by now; the shake is then
        // skipped while the swap goes ahead.
        if (player is not null && player.SceneObject.IsAlive)
        {
            player.SceneObject.SendMessage(KitMessages.Shake, HitShakeValue);
        }
        // Stopped first, so that what the source was playing does not run on under the change
        // sound.
        audioChica?.Stop();
        audioChica?.PlayOneShot(cambioChica, Comodidad.VolumenSusto);
        chica2D?.SetActive(false);
        chica3D?.SetActive(true);
    }
}
