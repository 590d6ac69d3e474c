using Vellmire.Engine;
using Vellmire.Engine.Animation;

namespace Vellmire.Game.SetPieces;

/// <summary>A sound object that fades itself out through its animator's "bajar" state and is gone 4 s later.</summary>
public sealed class AudioHospital : Component
{
    public const string FadeState = "bajar";
    private const float Lifetime = 4f;

    private Animator? an;

    protected override void Start() => an = SetPieceParts.Own<Animator>(this);

    public void BajarAudio()
    {
        an?.Play(FadeState);
        Destroy(SceneObject, Lifetime);
    }
}
