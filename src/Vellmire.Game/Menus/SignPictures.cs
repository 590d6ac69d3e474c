using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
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
        OutlineFont? font = LoadFont(world);
        if (font is not null)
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

    /// <summary>The font the window uses (the player's file or the system search); none leaves a plain board, with a warning.</summary>
    private static OutlineFont? LoadFont(World world)
    {
        try
        {
            return new OutlineFont(File.ReadAllBytes(FontFiles.Find(world.FontFile)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or IndexOutOfRangeException)
        {
            world.Log.Warning($"no outline font for the menu sign, it shows a plain board: {e.Message}");
            return null;
        }
    }
}
