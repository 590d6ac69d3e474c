namespace Vellmire.Game.Localization;

/// <summary>
/// The language-changed event. Subscribers are called once per entry, in the order they subscribed; a
/// raise walks the list as it was when it began. The list is static and outlives scene loads.
/// </summary>
public static class GameEvent
{
#pragma warning disable CS8981 // the handler type keeps the game's lower-case name
    public delegate void encargador();
#pragma warning restore CS8981

    public static event encargador? CambioIdioma;

    public static void ActivarCambioIdioma() => CambioIdioma?.Invoke();

    /// <summary>Drops every subscriber (a fresh program has none).</summary>
    public static void ResetStatics() => CambioIdioma = null;
}
