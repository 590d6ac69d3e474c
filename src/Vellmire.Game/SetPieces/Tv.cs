using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>A television whose lit screen <see cref="pantalla"/> goes off and on after given delays; dark at start.</summary>
public sealed class Tv : Component
{
    public SceneObject? pantalla;

    public void Apagar(float tiempoApagado) => Invoke(nameof(Off), tiempoApagado);

    public void Encender(float tiempoApagado) => Invoke(nameof(On), tiempoApagado);

    public void Destruir() => Destroy(pantalla);

    protected override void Start()
    {
        SetPieceParts.Require(this, pantalla, nameof(pantalla));
        Off();
    }

    private void Off() => pantalla?.SetActive(false);

    private void On() => pantalla?.SetActive(true);
}
