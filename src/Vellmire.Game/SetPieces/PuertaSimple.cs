namespace Vellmire.Game.SetPieces;

/// <summary>A one-way door that plays the animator state <see cref="abrirEstado"/> and, once open, lets go of its animator and of itself.</summary>
public sealed class PuertaSimple : OneWayDoor
{
    public const float AnimatorKeptSeconds = 3f;

    public string abrirEstado = "open";

    protected override void Animar() => an?.Play(abrirEstado);

    protected override void Abierta()
    {
        Destroy(an, AnimatorKeptSeconds);
        Destroy(this);
    }
}
