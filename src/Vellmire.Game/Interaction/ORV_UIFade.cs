using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Interaction;

/// <summary>A prompt that fades in or out by one unit of alpha per second through the canvas group on its object.</summary>
public sealed class ORV_UIFade : Component
{
    public bool TextIn;
    public bool TextOut;

    private CanvasGroup? Canvas_Group;

    public void FadeIn()
    {
        TextIn = true;
        TextOut = false;
    }

    public void FadeOut()
    {
        TextIn = false;
        TextOut = true;
    }

    protected override void Start() => Canvas_Group = GetComponent<CanvasGroup>();

    protected override void Update()
    {
        if (Canvas_Group == null)
        {
            return;
        }
        if (TextIn)
        {
            Canvas_Group.alpha = Math.Min(1f, Canvas_Group.alpha + Time.DeltaTime);
        }
        else if (TextOut)
        {
            Canvas_Group.alpha = Math.Max(0f, Canvas_Group.alpha - Time.DeltaTime);
        }
    }
}
