using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// The surgical tray: a click with fewer than three items found sounds wrong and shows the ones found;
/// with all three it fires <see cref="Evento"/> once and takes no more clicks. Clicks within a second of
/// the last are ignored.
/// </summary>
public sealed class Surgical : Component
{
    private const float ClickPause = 1f;

    public AudioClip? error;
    public AudioClip? correcto;
    public SceneObject? objeto1;
    public SceneObject? objeto2;
    public SceneObject? objeto3;
    public bool objeto_1;
    public bool objeto_2;
    public bool objeto_3;
    private bool click = true;
    public EventHook Evento = new();

    protected override void Start()
    {
        SetPieceParts.Require(this, objeto1, nameof(objeto1));
        SetPieceParts.Require(this, objeto2, nameof(objeto2));
        SetPieceParts.Require(this, objeto3, nameof(objeto3));
        objeto1?.SetActive(false);
        objeto2?.SetActive(false);
        objeto3?.SetActive(false);
    }

    public void ActivarObjeto_1() => objeto_1 = true;

    public void ActivarObjeto_2() => objeto_2 = true;

    public void ActivarObjeto_3() => objeto_3 = true;

    public void ActivarEvento()
    {
        if (click)
        {
            AudioSource? shared = GM.gm?.audioPlayer;
            if (objeto_1 && objeto_2 && objeto_3)
            {
                Evento.Invoke();
                shared?.PlayOneShot(correcto);
                BoxCollider? box = GetComponent<BoxCollider>();
                if (box != null)
                {
                    box.Enabled = false;
                }
            }
            else
            {
                shared?.PlayOneShot(error);
            }
            objeto1?.SetActive(objeto_1);
            objeto2?.SetActive(objeto_2);
            objeto3?.SetActive(objeto_3);
        }
        click = false;
        Invoke(nameof(ActivarClick), ClickPause);
    }

    private void ActivarClick() => click = true;
}
