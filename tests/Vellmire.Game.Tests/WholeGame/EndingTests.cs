/*
 * Runs the ending scene from stored preferences in a given language and follows both ways out: the
 * thank-you panel once the closing images are over, and the skip button during them. Both must
 * reach the menu with every chapter open, and the checks read the live UI by object path.
 */
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Tests.WholeGame;

[Collection(GameStaticsCollection.Name)]
public sealed class EndingTests
{
    /// <summary>
    /// One past chapter 9, so it is the scene that the last chapter leads to.
    /// </summary>
    private const int Ending = 10;

    [Theory]
    [InlineData(LanguageIndex.English, "Main menu", "Thanks for playing", "Chapter", "Locked")]
    [InlineData(LanguageIndex.Spanish, "Menú principal", "Gracias por jugar", "Capitulo", "Bloqueado")]
    [InlineData(LanguageIndex.French, "Menu principal", "Merci d'avoir joué", "Chapitre", "Bloqué")]
    public void The_ending_closes_in_the_current_language_and_its_main_menu_button_opens_every_chapter_in_the_list(
        int language, string mainMenu, string thanks, string chapter, string locked)
    {
        var run = new ContentWorld(Ending, Finished(language));
        run.Run(1);
        Assert.Equal(mainMenu, run.Get<Text>("Ending/Skip/Label").text);

        run.RunUntil(() => run.Active("Ending/Thanks/Panel"), 15, "the thank-you panel after the closing images");
        Assert.Equal(thanks, run.Get<Text>("Ending/Thanks/Panel/Thanks").text);
        Assert.Equal(mainMenu, run.Get<Text>("Ending/Thanks/Panel/Main menu/Label").text);
        // The pointer is given time to appear, since a player could not use the panel without it.
        run.Run(3.1);
        Assert.True(run.World.Input.CursorVisible, "no pointer to click the thank-you panel's buttons with");

        run.Click("Ending/Thanks/Panel/Main menu");
        // Checked before any further wait, while the menu is still to come.
        Assert.True(run.Active("CanvasMENU/CARGANDO"), "no loading screen on the way to the menu");
        run.RunUntil(() => run.ActiveScene == "menu", 5, "the main menu");
        FinishedGameMenu.AssertEveryChapterOpen(run, chapter, locked);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Leaving_the_closing_images_early_shows_the_loading_cover_in_the_current_language_and_reaches_the_menu()
    {
        var run = new ContentWorld(Ending, Finished(LanguageIndex.French));
        run.Run(2);

        run.Click("Ending/Skip");
        // By now the cover must be up while the ending is still loaded, since it is looked up
        // there by path.
        run.Run(2.1);
        Assert.True(run.Active("Ending/Cover"), "the loading cover did not come");
        Assert.Equal("CHARGEMENT", run.Get<Text>("Ending/Cover/Title").text);
        run.RunUntil(() => run.ActiveScene == "menu", 5, "the main menu");

        FinishedGameMenu.AssertEveryChapterOpen(run, "Chapitre", "Bloqué");
        Assert.Empty(run.Errors);
    }

    /// <summary>What a player who has played chapter 9 has stored: the last chapter reached and a chosen language.</summary>
    private static MemoryPreferenceStore Finished(int language)
    {
        var prefs = new MemoryPreferenceStore();
        // Chapter 9 is the last one, so the menu is expected to open the whole list; the language
        // decides which texts the tests compare.
        prefs.SetInt("nivel", 9);
        prefs.SetInt("idioma", language);
        return prefs;
    }
}
