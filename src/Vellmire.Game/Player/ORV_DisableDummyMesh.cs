using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Player;

/// <summary>Shows the full-body mesh below it only while the clip animation on <see cref="Anims"/> plays (a scripted moment).</summary>
public sealed class ORV_DisableDummyMesh : Component
{
    public SceneObject? Anims;

    private readonly List<SkinnedMeshRenderer> meshes = new();

    protected override void Update()
    {
        ClipAnimation? animation = Anims?.GetComponent<ClipAnimation>();
        if (animation is null)
        {
            return;
        }
        bool playing = animation.IsPlaying;
        GetComponentsInChildren(meshes);
        foreach (SkinnedMeshRenderer renderer in meshes)
        {
            renderer.Enabled = playing;
        }
    }
}
