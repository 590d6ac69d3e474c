using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Flow;

/// <summary>
/// On the dead-player copy: fades the sound out, vibrates, and after <see cref="Tiempo"/> seconds shows the
/// game-over screen. When the copy goes, the menu camera takes its view, so the picture behind the
/// game-over screen stays where the player fell.
/// </summary>
public sealed class ORV_DeadInstance : Component
{
    private GM? gm;
    public float Tiempo;

    private Camera? view;

    protected override void Start()
    {
        gm = World.Find("Game Manager")?.GetComponent<GM>();
        view = GetComponentInChildren<Camera>();
        Invoke(nameof(GameOver), Tiempo);
        gm?.Shot0?.TransitionTo(2f);
        if (GM.Vibrador && GM.gm != null)
        {
            GM.gm.Vibrar(3000, 0f);
        }
    }

    protected override void OnDestroy()
    {
        Camera? menu = gm == null || !gm.IsAlive || gm.UICamera == null || !gm.UICamera.IsAlive ? null : gm.UICamera.GetComponent<Camera>();
        if (view == null || menu == null)
        {
            return;
        }
        menu.Transform.Position = view.Transform.Position;
        menu.Transform.Rotation = view.Transform.Rotation;
        menu.fieldOfView = view.fieldOfView;
        menu.nearClipPlane = view.nearClipPlane;
        menu.farClipPlane = view.farClipPlane;
        menu.backgroundColor = view.backgroundColor;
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
