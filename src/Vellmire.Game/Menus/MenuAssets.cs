/*
 * Binds asset names to the code that makes them. Register gives the catalog a delegate for each
 * name, not a finished picture, video or material, so other code can ask for an asset by name
 * without knowing its maker. Fixed names come first, then a texture and a material for each sign
 * language.
 */
using System.Numerics;
using Vellmire.Engine.Assets;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Menus;

/// <summary>
/// What the menu screens, the intro, the ending and the placeholder chapter name: interface pictures
/// ("tex/menu/..."), the two videos ("video/title", "video/ending") and surfaces ("mat/menu/...").
/// </summary>
public static class MenuAssets
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Register("tex/menu/shade", MenuPictures.MenuShade);
        catalog.Register("tex/menu/blood-rim", MenuPictures.BloodRim);
        catalog.Register("tex/menu/headphones", MenuPictures.Headphones);
        catalog.Register("tex/menu/store", MenuPictures.StoreBag);
        catalog.Register("tex/menu/rule", MenuPictures.Rule);
        // MenuUi.Slider looks the knob up by this exact name, so renaming it here means changing
        // it there too.
        catalog.Register("tex/menu/knob", _ => UiShapes.Disc);
        catalog.Register("video/title", _ => TitleVideo.Make());
        catalog.Register("video/ending", _ => EndingVideo.Make());

        catalog.Register("mat/menu/asphalt", MenuMaterials.Asphalt);
        catalog.Register("mat/menu/verge", MenuMaterials.Verge);
        catalog.Register("mat/menu/dirt", MenuMaterials.Dirt);
        catalog.Register("mat/menu/concrete", MenuMaterials.Concrete);
        catalog.Register("mat/menu/wallpaper", MenuMaterials.Wallpaper);
        catalog.Register("mat/menu/metal", MenuMaterials.Metal);
        catalog.Register("mat/menu/bark", _ => MenuMaterials.Bark());
        catalog.Register("mat/menu/lamp-glow", _ => MenuMaterials.LampGlow());
        catalog.Register("mat/menu/car", _ => MenuMaterials.Painted(new Vector4(0.16f, 0.05f, 0.05f, 1f)));
        catalog.Register("mat/menu/dark-glass", _ => MenuMaterials.Painted(new Vector4(0.02f, 0.025f, 0.03f, 1f)));
        catalog.Register("mat/menu/post", _ => MenuMaterials.Painted(new Vector4(0.35f, 0.36f, 0.38f, 1f)));
        catalog.Register("mat/menu/paint", _ => MenuMaterials.Painted(new Vector4(0.62f, 0.6f, 0.54f, 1f)));
        // The loop variable is new on each pass, so each delegate keeps its own language.
        foreach (int idioma in SignPictures.Languages)
        {
            string texture = SignPictures.AssetName(idioma);
            catalog.Register(texture, world => SignPictures.Make(world, idioma));
            // The material takes the texture's name with "tex/" swapped for "mat/".
            // MenuMaterials.Sign fetches its picture through the same AssetName call, so the
            // texture must stay registered under that name.
            catalog.Register(texture.Replace("tex/", "mat/", StringComparison.Ordinal), world => MenuMaterials.Sign(world, idioma));
        }
    }
}
