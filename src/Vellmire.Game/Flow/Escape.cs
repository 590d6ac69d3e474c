using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>The back key of the intro and the menu: with no window open it asks whether to quit.</summary>
public sealed class Escape : Component
{
    public SceneObject? AJUSTES;
    public SceneObject? CAPITULOS;
    public SceneObject? SALIR;
    public SceneObject? NUEVO_JUEGO;
    public SceneObject? CRIDITOS;
    public SceneObject? AURICULARES;

    protected override void Update()
    {
        if (!Input.Actions.Down(GameActions.Pause) || AnyWindowOpen() || GM.gm == null || GM.gm.ModoGame == GM.Modo.Game)
        {
            return;
        }
        SALIR?.SetActive(true);
        Log.Info(nameof(Escape));
    }

    private bool AnyWindowOpen() =>
        new[] { AJUSTES, CAPITULOS, SALIR, NUEVO_JUEGO, CRIDITOS, AURICULARES }.Any(ScreenState.IsOpen);
}
