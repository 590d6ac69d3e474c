using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>A window that is struck: the animator's bool "golpe", its own sound, and a vibration with a camera shake.</summary>
public sealed class GolpeVentana : Component
{
    public const string StruckBool = "golpe";

    public float HitShakeValue;
    public int vibracionMobil = 100;

    private AudioSource? miAudio;
    private Animator? an;

    public void Golpe()
    {
        an?.SetBool(StruckBool, true);
        miAudio?.Play();
        vibracion();
    }

    public void vibracion() => GM.gm?.Vibrar(vibracionMobil, HitShakeValue);

    protected override void Start()
    {
        miAudio = SetPieceParts.Own<AudioSource>(this);
        an = SetPieceParts.Own<Animator>(this);
    }
}
