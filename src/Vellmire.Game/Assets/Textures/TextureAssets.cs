/*
 * Pairs texture names with the methods that draw them and hands the pairs to an asset catalog. The
 * table holds method references, not finished pictures, so nothing is drawn when the class is
 * first used. Register walks the table and passes each reference on under its name. The drawing
 * itself lives in other static classes, such as TimePictures and Wallpaper, whose methods take no
 * arguments and return a finished Texture.
 */
using Vellmire.Engine.Assets;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Assets.Textures;

/// <summary>
/// The game's textures by name: RGBA8 rows from the top; texture coordinate (0, 0) is the top-left pixel.
/// Surface textures tile seamlessly; each is made from a fixed seed, so it is the same every run.
/// </summary>
public static class TextureAssets
{
    /// <summary>
    /// A new texture needs only a row here, because Register reads the whole array. Its method must
    /// take no arguments to fit Func&lt;Texture&gt;, so size, seed and colours have to be settled
    /// inside the drawing method.
    /// </summary>
    private static readonly (string Name, Func<Texture> Make)[] Textures =
    [
        ("tex/wood", BuiltSurfaces.Wood),
        ("tex/concrete", BuiltSurfaces.Concrete),
        ("tex/wallpaper", Wallpaper.Make),
        ("tex/dirt", NaturalSurfaces.Dirt),
        ("tex/metal", BuiltSurfaces.Metal),
        ("tex/water", NaturalSurfaces.Water),
        ("tex/tiles", BuiltSurfaces.Tiles),
        ("tex/asphalt", BuiltSurfaces.Asphalt),
        ("tex/brick", BuiltSurfaces.Brick),
        ("tex/grass", NaturalSurfaces.Grass),
        ("tex/hedge", NaturalSurfaces.Hedge),
        ("tex/gravel", NaturalSurfaces.Gravel),
        ("tex/noise-sheet", SheetTextures.NoiseSheet),
        ("tex/drip-sheet", SheetTextures.DripSheet),
        ("tex/blood", OverlayTextures.Blood),
        ("tex/crosshair", OverlayTextures.Crosshair),
        ("tex/crosshair-active", OverlayTextures.CrosshairActive),
        ("tex/hand", OverlayTextures.Hand),
        ("tex/caption/left", CaptionMarks.Left),
        ("tex/caption/right", CaptionMarks.Right),
        ("tex/caption/ahead", CaptionMarks.Ahead),
        ("tex/caption/behind", CaptionMarks.Behind),
        ("tex/jumpscare-face", JumpscareFace.Make),
        ("tex/menu-fog", OverlayTextures.MenuFog),
        ("tex/chapter-1", ChapterPictures.Tunnel),
        ("tex/chapter-2", ChapterPictures.Storm),
        ("tex/chapter-3", ChapterPictures.Maze),
        ("tex/chapter-4", ChapterPictures.Ship),
        ("tex/chapter-5", ChapterPictures.ClockHouse),
        ("tex/chapter-6", ChapterPictures.Cabin),
        ("tex/chapter-7", ChapterPictures.Bar),
        ("tex/chapter-8", ChapterPictures.Ward),
        ("tex/chapter-9", ChapterPictures.ReturnRoad),
        ("tex/chapter-locked", ChapterPictures.Locked),
        ("tex/time/pocket-watch", TimePictures.PocketWatch),
        ("tex/time/hourglass", TimePictures.Hourglass),
        ("tex/time/moon", TimePictures.Moon),
        ("tex/time/clockmaker", TimePictures.Clockmaker),
        ("tex/time/lady", TimePictures.Lady),
        ("tex/time/sketch", TimePictures.Sketch),
        ("tex/hospital/girl", HospitalPictures.Girl),
        ("tex/return/photo", ReturnPictures.Photo),
        ("tex/return/night", ReturnPictures.Night),
    ];

    /// <summary>
    /// Entries reach the catalog in the order of the table. The delegate is passed without being
    /// called, so this loop itself does no drawing.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        foreach ((string name, Func<Texture> make) in Textures)
        {
            catalog.Register(name, make);
        }
    }
}
