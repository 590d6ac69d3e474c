using Vellmire.Engine;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Scripting;

/// <summary>
/// Puts the player on the chapter's start point a moment after the scene starts, then removes itself;
/// a scene without a game manager keeps the player where it stands, and so does a retry after death,
/// which resumes at the checkpoint reached.
/// </summary>
public sealed class PosicionPlayer : Component
{
    private const float Delay = 0.01f;

    private Transform? player;
    public Transform? PositionPlayer;
    private GM? gm;

    protected override void Awake()
    {
        gm = World.FindObjectOfType<GM>();
        if (gm != null)
        {
            gm.ModoGame = GM.Modo.Game;
        }
    }

    protected override void Start()
    {
        if (gm != null)
        {
            Invoke(nameof(Activar), Delay);
        }
        else
        {
            Destroy(this);
        }
    }

    private void Activar()
    {
        player = World.Find("Player")?.Transform;
        bool resuming = CheckpointMemory.Last?.Scene == World.SceneManager.ActiveSceneName;
        if (player is not null && PositionPlayer is not null && !resuming)
        {
            player.Position = PositionPlayer.Position;
            player.Rotation = PositionPlayer.Rotation;
        }
        else if (PositionPlayer is null)
        {
            Log.Error($"{this}: 'PositionPlayer' is not set");
        }
        Destroy(SceneObject);
    }
}
