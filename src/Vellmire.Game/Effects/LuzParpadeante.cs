using Vellmire.Engine;
using Vellmire.Engine.Animation;

namespace Vellmire.Game.Effects;

/// <summary>Starts a light's flicker: the animator on its object plays its state "luz".</summary>
public sealed class LuzParpadeante : Component
{
    public const string Estado = "luz";

    private Animator? an;

    public void ActivarLuz() => an?.Play(Estado);

    protected override void Start() => an = GetComponent<Animator>();
}
