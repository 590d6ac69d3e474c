namespace Vellmire.Game.Menus;

/// <summary>The game's store page, opened by the store button and the thank-you screen.</summary>
public static class StorePage
{
    public const string DefaultAddress = "https://vellmire.itch.io/vellmire";
}
