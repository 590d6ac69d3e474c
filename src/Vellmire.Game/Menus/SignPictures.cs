using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Assets.Procedural;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Menus;

/// <summary>
/// The faces of the menu's road sign, one per language: a weathered green board with the game's title
/// and, under it, the tagline in that language, lettered with the system's font.
/// </summary>
internal static class SignPictures
{
    public const int Width = 512;
    public const int Height = 256;

    private const int TitleRow = 0;
    private const int TaglineRow = 3;

    private static readonly string[] Codes = ["ar", "en", "es", "fr"];

    private static readonly string[] FontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static readonly Lazy<OutlineFont?> Font = new(() => OutlineFont.FromFirstFile(FontCandidates));

    public static string AssetName(int idioma) => $"tex/menu/sign-{Codes[idioma]}";

    public static IEnumerable<int> Languages => Enumerable.Range(0, Codes.Length);

    public static Texture Make(World world, int idioma)
    {
        var noise = new TileableNoise(70 + idioma);
        var board = Tint.Hex(0x123324);
        var rim = Tint.Hex(0xD9D4C4);
        var picture = new Picture(Width, Height, board, wraps: false);
        picture.Rectangle(8f, 8f, Width - 8f, Height - 8f, rim, 1f);
        picture.Rectangle(16f, 16f, Width - 16f, Height - 16f, board, 1f);
        OutlineFont? font = Font.Value;
        if (font is null)
        {
            world.Log.Warning("no outline font found for the menu sign; it shows a plain board");
        }
        else
        {
            Lettering.DrawCentred(picture, font, Language.TextOf(idioma, TitleRow), Width / 2f, 116f, 70f, rim);
            picture.Rectangle(96f, 146f, Width - 96f, 150f, rim, 1f);
            Lettering.DrawCentred(picture, font, Language.TextOf(idioma, TaglineRow), Width / 2f, 206f, 40f, rim);
        }
        return picture.Adjust((c, u, v) =>
        {
            float wear = 0.5f + 0.5f * noise.Fractal(u, v, 8, 4);
            float rust = Tint.Smoothstep(0.62f, 0.9f, wear);
            var grime = new Vector3(0.2f, 0.12f, 0.06f);
            Vector3 rgb = Vector3.Lerp(new Vector3(c.X, c.Y, c.Z) * (0.78f + 0.3f * wear), grime, rust * 0.7f);
            return new Vector4(rgb, 1f);
        }).ToTexture();
    }
}
