using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>Shows a fade overlay on its first frame, then removes itself (the object stays).</summary>
public sealed class ActivarFade : Component
{
    public SceneObject? Fade;

    protected override void Start()
    {
        Fade?.SetActive(true);
        Destroy(this);
    }
}
