/*
 * Runs the intro, menu, first chapter and ending scenes from the game's own content and drives
 * them as a player would. A test seeds a preference store if it needs one, creates a ContentWorld
 * for a scene number, lets time pass with Run, and then clicks objects by path or taps keys.
 * Results are read from the scene's objects, the stored preferences and the world's systems.
 * Preferences must be filled before the world is created, because the scene reads them as it
 * starts.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Tests.Menus;

/// <summary>
/// These scenes use the game's static state, so the class shares the collection that keeps such
/// tests from running in parallel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class MenuScenesTests
{
    [Theory]
    [InlineData(0, "intro")]
    [InlineData(1, "1")]
    [InlineData(10, "ending")]
    [InlineData(13, "menu")]
    public void The_scene_loads_and_plays_without_an_error(int number, string name)
    {
        var scene = new ContentWorld(number);

        scene.Run(8);

        // Eight seconds pass without input, so this also shows that none of these scenes moves on
        // to another by itself in that time.
        Assert.Equal(name, scene.ActiveScene);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_main_menu_speaks_the_stored_language_and_its_sign_shows_the_title_in_it()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", LanguageIndex.Spanish);
        var menu = new ContentWorld(13, prefs);

        menu.Run(0.3);

        Text heading = menu.Get<Text>("CanvasMENU/MENU_PRINCIPAL/Heading");
        Assert.Equal("Menú principal", heading.text);
        Assert.Equal(FontFace.Latin, heading.Face);
        Assert.Equal("Salir", menu.Get<Text>("CanvasMENU/MENU_PRINCIPAL/Quit/Label").text);
        // Compares references: the sign must carry the very material the catalog hands out for
        // Spanish, not an equal copy.
        Assert.Same(menu.World.Assets.Get<Material>("mat/menu/sign-es"), menu.Get<MeshRenderer>("Sign/Face").sharedMaterial);
        Assert.True(menu.Active("CanvasMENU/MENU_PRINCIPAL"));
        Assert.True(menu.Active("CanvasMENU/FondoGame"));
        // No progress is stored here, so there is nothing to continue.
        Assert.False(menu.Active("CanvasMENU/MENU_PRINCIPAL/Continue"));
    }

    [Fact]
    public void With_progress_the_continue_entry_shows_and_the_reached_chapters_show_their_pictures()
    {
        var prefs = new MemoryPreferenceStore();
        // With chapter 2 reached, slot 02 shows its own picture and slot 03, the first one beyond,
        // stays locked.
        prefs.SetInt("nivel", 2);
        var menu = new ContentWorld(13, prefs);
        menu.Run(0.3);

        menu.Click("CanvasMENU/MENU_PRINCIPAL/Chapters");
        menu.Run(0.1);

        Assert.True(menu.Active("CanvasMENU/MENU_PRINCIPAL/Continue"));
        Assert.True(menu.Active("CanvasMENU/CAPITULOS"));
        Assert.Same(menu.World.Assets.Get<Texture>("tex/chapter-2"), menu.Get<Image>("CanvasMENU/CAPITULOS/Slot 02").sprite);
        Assert.Same(menu.World.Assets.Get<Texture>("tex/chapter-locked"), menu.Get<Image>("CanvasMENU/CAPITULOS/Slot 03").sprite);
        Assert.Equal("Chapter 2", menu.Get<Text>("CanvasMENU/CAPITULOS/Slot 02/Label").text);
        Assert.Equal("Locked", menu.Get<Text>("CanvasMENU/CAPITULOS/Slot 03/Label").text);
    }

    [Fact]
    public void Choosing_medium_quality_in_the_settings_marks_its_button_applies_and_stores_it()
    {
        var menu = new ContentWorld(13);
        menu.Run(0.5);

        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.1);
        AjustesMENU settings = menu.Get<AjustesMENU>("CanvasMENU/AJUSTES");
        // With nothing stored, High starts out marked; color02 is the marked colour and color01
        // the unmarked one.
        Assert.Equal(settings.color02, menu.Get<Image>("CanvasMENU/AJUSTES/High").color);

        menu.Click("CanvasMENU/AJUSTES/Medium");
        menu.Run(0.1);

        // Opening the settings slides the main menu away, and the animator's "Entrar" is true
        // while it is away, the reverse of what the name suggests.
        Assert.True(menu.Get<Animator>("CanvasMENU/MENU_PRINCIPAL").GetBool("Entrar"));
        Assert.Equal(settings.color02, menu.Get<Image>("CanvasMENU/AJUSTES/Medium").color);
        Assert.Equal(settings.color01, menu.Get<Image>("CanvasMENU/AJUSTES/Low").color);
        Assert.Equal(settings.color01, menu.Get<Image>("CanvasMENU/AJUSTES/High").color);
        // Medium is level 1, and the same number is applied to the running world and stored.
        Assert.Equal(1, menu.World.GetSystem<QualitySettings>().Level);
        Assert.Equal(1, menu.Prefs.GetInt("grafic"));
    }

    [Fact]
    public void The_language_panel_switches_every_menu_text_and_the_sign_to_Arabic()
    {
        var menu = new ContentWorld(13);
        menu.Run(0.3);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Click("CanvasMENU/AJUSTES/Language");
        menu.Run(0.1);

        // Picking a language and accepting it are two clicks; the checks come after the second,
        // which closes the panel.
        menu.Click("CanvasMENU/AJUSTES/IDIOMA/Panel/Arabic");
        menu.Click("CanvasMENU/AJUSTES/IDIOMA/Panel/Accept");
        menu.Run(0.1);

        Assert.False(menu.Active("CanvasMENU/AJUSTES/IDIOMA"));
        Assert.Equal(LanguageIndex.Arabic, menu.Prefs.GetInt("idioma"));
        Text back = menu.Get<Text>("CanvasMENU/AJUSTES/Back/Label");
        // The expected Arabic is written in joined letter forms in display order, so the string
        // starts with the word's last letter.
        Assert.Equal("ﻉﻮﺟﺭ", back.text);
        Assert.Equal(FontFace.Arabic, back.Face);
        // The heading belongs to the main menu behind the settings, so texts outside the open
        // panel must change too.
        Assert.Equal("ﺔﻴﺴﻴﺋﺮﻟﺍ ﺔﻤﺋﺎﻘﻟﺍ", menu.Get<Text>("CanvasMENU/MENU_PRINCIPAL/Heading").text);
        Assert.Same(menu.World.Assets.Get<Material>("mat/menu/sign-ar"), menu.Get<MeshRenderer>("Sign/Face").sharedMaterial);
    }

    [Fact]
    public void Escape_closes_the_settings_and_brings_the_menu_back_and_then_asks_to_quit()
    {
        var menu = new ContentWorld(13);
        menu.Run(2.2);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.5);

        menu.Keys.Tap(KeyCode.Escape);
        menu.Run(0.5);

        Assert.False(menu.Active("CanvasMENU/AJUSTES"));
        // One press must do one thing: it closes the settings without also opening the quit
        // question, which needs the second press.
        Assert.False(menu.Active("CanvasMENU/SALIR"));
        Assert.False(menu.Get<Animator>("CanvasMENU/MENU_PRINCIPAL").GetBool("Entrar"));

        menu.Keys.Tap(KeyCode.Escape);
        menu.Run(0.1);
        Assert.True(menu.Active("CanvasMENU/SALIR"));
    }

    [Fact]
    public void The_intro_plays_its_title_then_the_headphones_note_whose_accept_loads_the_main_menu()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Comodidad.PrimerInicioKey, 1);
        var intro = new ContentWorld(0, prefs);

        // The two runs bracket the change at about 6 seconds: at 5.9 the title still shows, at 6.1
        // the headphones note is up.
        intro.Run(5.9);
        Assert.True(intro.Active("CanvasMENU/INTRO/Title"));
        Assert.False(intro.Active("CanvasMENU/AURICULARES"));
        Assert.True(intro.Get<Vellmire.Engine.Audio.AudioSource>("CanvasMENU/INTRO").volume > 0.9f);
        intro.Run(0.2);
        Assert.True(intro.Active("CanvasMENU/AURICULARES"));

        intro.Click("CanvasMENU/AURICULARES/Accept");
        // Checked without a step in between, so the loading panel must appear within the click
        // itself, before the menu scene is loaded.
        Assert.True(intro.Active("CanvasMENU/CARGANDO"));
        intro.Run(2.5);

        Assert.Equal("menu", intro.ActiveScene);
        Assert.Equal(1, intro.Prefs.GetInt("PrimeraVez"));
    }

    [Fact]
    public void The_first_chapter_shows_its_title_a_moment_in_and_no_menu()
    {
        var chapter = new ContentWorld(1);

        // Just past the 1.5 seconds after which a chapter title appears.
        chapter.Run(1.6);

        Assert.Equal("Chapter 1 The tunnel", chapter.Get<Text>("Chapter Title/Panel/Title").text);
        Assert.True(chapter.Active("Chapter Title/Panel"));
        Assert.False(chapter.Active("CanvasMENU/MENU_PRINCIPAL"));
    }

    [Fact]
    public void The_ending_shows_the_thank_you_panel_when_its_images_end_and_its_store_button_opens_the_store()
    {
        var ending = new ContentWorld(10);
        ending.Run(3);
        Assert.True(ending.Active("Ending/Skip"));
        Assert.False(ending.Active("Ending/Thanks"));

        // Brings the total to 11 seconds, by which time the images have ended and the thanks panel
        // has replaced the skip entry.
        ending.Run(8);
        Assert.True(ending.Active("Ending/Thanks"));
        Assert.False(ending.Active("Ending/Skip"));
        Assert.Equal("Thanks for playing", ending.Get<Text>("Ending/Thanks/Panel/Thanks").text);

        ending.Click("Ending/Thanks/Panel/Store");
        // The address is recorded by the test's devices, and the list must hold just this one
        // entry after one click.
        Assert.Equal(["https://vellmire.itch.io/vellmire"], ending.Devices.OpenedUrls);
    }

    [Fact]
    public void Escape_in_the_ending_neither_brings_up_the_in_game_interface_nor_the_sound_again()
    {
        var ending = new ContentWorld(10);
        ending.Run(11);
        var mixer = ending.World.Assets.Get<Vellmire.Engine.Audio.AudioMixer>("mixer/master");
        // Read before the key press as well, so the later check proves that Escape left the mix
        // unchanged.
        Assert.Equal("Shot0", mixer.CurrentSnapshot!.Key);

        ending.Keys.Tap(KeyCode.Escape);
        ending.Run(0.5);

        Assert.False(ending.Active("CanvasMENU/MAINGAME"));
        Assert.Equal("Shot0", mixer.CurrentSnapshot!.Key);
        Assert.True(ending.Active("Ending/Thanks"));
    }
}
