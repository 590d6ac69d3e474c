using Vellmire.Engine;

namespace Vellmire.Game.SetPieces;

/// <summary>Chapter 1's controller: raises <see cref="inicioDelJuego"/> one second after the opening hands over to play.</summary>
public sealed class ControladorNivel1 : Component
{
    /// <summary>Chapter 1's play has begun; down during the opening and for a second after it.</summary>
    public static bool inicioDelJuego;

    /// <summary>Puts the flag back to its program-start value.</summary>
    public static void ResetStatics() => inicioDelJuego = false;

    public void ActivarJuego() => Invoke(nameof(Activar), 1f);

    /// <summary>
    /// Lowered as soon as the scene is made, before any first frame: on a retry the opening switches "Game"
    /// off in its first frame, and the disable relays there must not read the last life's raised flag.
    /// </summary>
    protected override void Awake() => inicioDelJuego = false;

    protected override void Start() => inicioDelJuego = false;

    private void Activar() => inicioDelJuego = true;
}
