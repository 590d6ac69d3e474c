using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Menus;

/// <summary>Fades its canvas group in from transparent at <see cref="Speed"/> per second, then stays.</summary>
public sealed class AlfaIntro : Component
{
    public CanvasGroup? Alfa;
    public float Speed;

    protected override void Start()
    {
        Alfa = GetComponent<CanvasGroup>();
        if (Alfa != null)
        {
            Alfa.alpha = 0f;
        }
    }

    protected override void Update()
    {
        if (Alfa != null && Alfa.alpha < 1f)
        {
            Alfa.alpha = Fade.Step(Alfa.alpha, Speed, Time.DeltaTime);
        }
    }
}
