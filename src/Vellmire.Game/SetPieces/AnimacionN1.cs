using Vellmire.Engine;
using Vellmire.Engine.Animation;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// Watches chapter 1's opening on its director and, at <see cref="Action"/> seconds, switches the play
/// objects and the music on, remembers under "Nivel1" that the opening has played and removes its own
/// object. When "Nivel1" already says so (a retry), play starts on the first frame.
/// </summary>
public sealed class AnimacionN1 : Component
{
    public Director? Director;
    public float Action;
    public SceneObject? Game;
    public SceneObject? GameTunel2;
    public SceneObject? Music_Game;
    public ControladorNivel1? controlador;

    private bool handedOver;

    protected override void Start()
    {
        Game?.SetActive(false);
        GameTunel2?.SetActive(false);
        if (World.Preferences.GetInt("Nivel1") != 0)
        {
            IniciarJuego();
            return;
        }
        Game?.SetActive(false);
        GameTunel2?.SetActive(false);
        Music_Game?.SetActive(false);
    }

    protected override void Update()
    {
        if (Director != null && Director.CurrentTime >= Action)
        {
            World.Preferences.SetInt("Nivel1", 1);
            IniciarJuego();
        }
    }

    private void IniciarJuego()
    {
        if (handedOver)
        {
            return;
        }
        handedOver = true;
        Game?.SetActive(true);
        Music_Game?.SetActive(true);
        GameTunel2?.SetActive(true);
        controlador?.ActivarJuego();
        Destroy(SceneObject);
    }
}
