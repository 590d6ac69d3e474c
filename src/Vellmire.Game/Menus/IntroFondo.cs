using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Menus;

/// <summary>Fades its canvas group out from opaque at <see cref="Speed"/> per second, then removes its object.</summary>
public sealed class IntroFondo : Component
{
    public CanvasGroup? Fondo;
    public float Speed = 0.5f;

    protected override void Start()
    {
        Fondo = GetComponent<CanvasGroup>();
        if (Fondo != null)
        {
            Fondo.alpha = 1f;
        }
    }

    protected override void Update()
    {
        if (Fondo == null)
        {
            return;
        }
        Fondo.alpha = Fade.Step(Fondo.alpha, -Speed, Time.DeltaTime);
        if (Fondo.alpha == 0f)
        {
            Destroy(SceneObject);
        }
    }
}
