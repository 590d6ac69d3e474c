using Vellmire.Engine.Assets;

namespace Vellmire.Engine.UI;

/// <summary>
/// One of the game's two typefaces. Scenes name them as assets ("font/latin", "font/arabic");
/// <see cref="Register"/> adds both to a catalog. Arabic text is stored shaped, in visual order.
/// </summary>
public sealed class Font : Asset
{
    public const string LatinName = "font/latin";
    public const string ArabicName = "font/arabic";

    public Font(FontFace face)
    {
        Face = face;
    }

    public FontFace Face { get; }

    public static void Register(AssetCatalog catalog)
    {
        catalog.Register(LatinName, _ => new Font(FontFace.Latin));
        catalog.Register(ArabicName, _ => new Font(FontFace.Arabic));
    }
}
