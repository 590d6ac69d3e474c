using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Menus;

/// <summary>Fades its canvas group in once, at <see cref="tiempo"/> per second (1 / tiempo seconds), then leaves it alone.</summary>
public sealed class InFade : Component
{
    public CanvasGroup? Canvas;
    public float tiempo;

    private bool Activado = true;

    protected override void Start()
    {
        Canvas = GetComponent<CanvasGroup>();
        if (Canvas != null)
        {
            Canvas.alpha = 0f;
        }
    }

    protected override void Update()
    {
        if (!Activado || Canvas == null)
        {
            return;
        }
        Canvas.alpha = Fade.Step(Canvas.alpha, tiempo, Time.DeltaTime);
        if (Canvas.alpha == 1f)
        {
            Activado = false;
        }
    }
}
