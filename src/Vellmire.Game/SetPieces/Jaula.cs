using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The cage and its crank: without the handle a click only fails; with it the first three clicks turn the
/// crank and the fourth lifts the box, after which the cage takes no clicks. Scene events then release the
/// creature (<see cref="ActivarZombie"/>), open the cage (<see cref="AbrirPuerta"/>) and show the key
/// (<see cref="ActivarKey"/>). A checkpoint keeps whether the handle is fitted and the turns made; a cage
/// whose box was lifted comes back open, the creature out and the key shown.
/// </summary>
public sealed class Jaula : Component, ICheckpointed
{
    public const string ErrorState = "error";
    public const string TurnState = "Acto1";
    public const string LiftState = "Acto2";
    public const string OpenState = "Acto3";
    public const int LiftTurn = 3;
    private const float LaterClickLock = 1.2f;

    public AudioClip? rotorError;
    public AudioClip? rotorgiro;
    public AudioClip? cajaSubiendo;
    public AudioClip? abrirJaula;
    public AudioClip? cambio;
    public bool tengoPalanca;
    public SceneObject? palanca;
    public SceneObject? Zombie;
    public SceneObject? Botella;
    public SceneObject? Key;
    public int pasoPalanca;
    public float tiempoClick = 1f;

    private Animator? an;
    private AudioSource? audioJaula;
    private bool click = true;

    /// <summary>The click on the cage's crank.</summary>
    public void ActivarJaula()
    {
        if (!click)
        {
            return;
        }
        click = false;
        Invoke(nameof(ActivarClick), tiempoClick);
        palanca?.SetActive(tengoPalanca);
        if (!tengoPalanca)
        {
            an?.Play(ErrorState);
            audioJaula?.PlayOneShot(rotorError);
            return;
        }
        Girar();
    }

    public void ActivarPlanca() => tengoPalanca = true;

    public void ActivarZombie()
    {
        Zombie?.SetActive(true);
        Destroy(Botella);
        audioJaula?.PlayOneShot(cambio);
        Destroy(this);
    }

    public void AbrirPuerta()
    {
        an?.Play(OpenState);
        audioJaula?.PlayOneShot(abrirJaula);
    }

    public void ActivarKey() => Key?.SetActive(true);

    public void ActivarClick() => click = true;

    public object Progress() => new Kept(tengoPalanca, pasoPalanca);

    public void Restore(object progress)
    {
        var kept = (Kept)progress;
        if (kept.Turns > LiftTurn)
        {
            RestoreDone();
            return;
        }
        tengoPalanca = kept.Handle;
        palanca?.SetActive(tengoPalanca);
        pasoPalanca = kept.Turns;
        if (pasoPalanca > 0)
        {
            tiempoClick = LaterClickLock;
        }
    }

    public void RestoreDone()
    {
        tengoPalanca = true;
        palanca?.SetActive(true);
        pasoPalanca = LiftTurn + 1;
        BoxCollider? box = GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = false;
        }
        an?.Play(OpenState, 1f);
        Key?.SetActive(true);
        Zombie?.SetActive(true);
        Destroy(Botella);
        Destroy(this);
    }

    protected override void Start()
    {
        an = SetPieceParts.Own<Animator>(this);
        audioJaula = SetPieceParts.Own<AudioSource>(this);
        SetPieceParts.Require(this, palanca, nameof(palanca));
        SetPieceParts.Require(this, Zombie, nameof(Zombie));
        SetPieceParts.Require(this, Key, nameof(Key));
        palanca?.SetActive(tengoPalanca);
        Zombie?.SetActive(false);
        Key?.SetActive(false);
    }

    private readonly record struct Kept(bool Handle, int Turns);

    private void Girar()
    {
        int paso = pasoPalanca++;
        if (paso < LiftTurn)
        {
            an?.Play(TurnState);
            audioJaula?.PlayOneShot(rotorgiro);
            if (paso == 0)
            {
                tiempoClick = LaterClickLock;
            }
        }
        else if (paso == LiftTurn)
        {
            an?.Play(LiftState);
            audioJaula?.PlayOneShot(cajaSubiendo);
            BoxCollider? box = GetComponent<BoxCollider>();
            if (box != null)
            {
                box.Enabled = false;
            }
        }
    }
}
