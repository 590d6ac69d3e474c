using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;

namespace Vellmire.Game.SetPieces;

/// <summary>The pram that moves by itself: two animated actions, each with its sound, and a way to put it away.</summary>
public sealed class BabyCarriage : Component
{
    public const string FirstTrigger = "accion1";
    public const string SecondTrigger = "accion2";

    private AudioSource? carro;
    private Animator? an;
    public AudioClip? accion_1;
    public AudioClip? accion_2;
    public SceneObject? carroBaby;

    protected override void Start()
    {
        carro = SetPieceParts.Own<AudioSource>(this);
        an = SetPieceParts.Own<Animator>(this);
    }

    public void Accion_1()
    {
        carro?.PlayOneShot(accion_1);
        an?.SetTrigger(FirstTrigger);
    }

    public void Accion_2()
    {
        carroBaby?.SetActive(true);
        carro?.PlayOneShot(accion_2);
        an?.SetTrigger(SecondTrigger);
    }

    public void DesactivarCarro() => carroBaby?.SetActive(false);
}
