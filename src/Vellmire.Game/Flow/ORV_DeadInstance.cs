using Vellmire.Engine;

namespace Vellmire.Game.Flow;

/// <summary>On the dead-player copy: fades the sound out, vibrates, and after <see cref="Tiempo"/> seconds shows the game-over screen.</summary>
public sealed class ORV_DeadInstance : Component
{
    private GM? gm;
    public float Tiempo;

    protected override void Start()
    {
        gm = World.Find("Game Manager")?.GetComponent<GM>();
        Invoke(nameof(GameOver), Tiempo);
        gm?.Shot0?.TransitionTo(2f);
        if (GM.Vibrador && GM.gm != null)
        {
            GM.gm.Vibrar(3000, 0f);
        }
    }

    private void GameOver()
    {
        if (gm != null)
        {
            gm.GameOver();
        }
        Destroy(SceneObject, 7f);
    }
}
