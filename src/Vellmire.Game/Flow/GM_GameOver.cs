namespace Vellmire.Game.Flow;

public sealed partial class GM
{
    /// <summary>The game-over screen, in chapters only: sound out, the screen over the in-game interface, the cursor free.</summary>
    public void GameOver()
    {
        if (ModoGame != Modo.Game)
        {
            return;
        }
        Shot0?.TransitionTo(3f);
        GAME_OVER?.SetActive(true);
        MAINGAME?.SetActive(false);
        UICamera?.SetActive(true);
        MostrarCursor();
    }
}
