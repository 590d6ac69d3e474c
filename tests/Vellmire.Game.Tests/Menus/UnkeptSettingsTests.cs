/*
 * Checks that the game stays usable when its preferences cannot be kept on disk: the menu works
 * and shows a notice in the current language, and a chapter can be played. xUnit builds a new
 * instance of the class for each test, so each one has its own temporary folder, which Dispose
 * deletes afterwards. A store with a writable path is the counter-case, where the notice is empty.
 */
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Menus;

[Collection(GameStaticsCollection.Name)]
public sealed class UnkeptSettingsTests : IDisposable
{
    private const string Notice = "CanvasMENU/MENU_PRINCIPAL/Settings notice";

    private readonly string folder = Directory.CreateTempSubdirectory("vellmire-unkept-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A preference file whose folder is a file: nothing can be written there.</summary>
    private FilePreferenceStore Unwritable()
    {
        // A plain file takes the name that the store needs for its folder, so writing below it
        // fails without any change to access rights.
        File.WriteAllText(Path.Combine(folder, "vellmire"), "not a folder");
        return new FilePreferenceStore(Path.Combine(folder, "vellmire", "preferences.json"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_leaves_a_working_menu_with_a_notice()
    {
        var menu = new ContentWorld(13, Unwritable());
        menu.Run(0.5);

        Assert.Empty(menu.Errors);
        Assert.Equal(AvisoPreferencias.English, menu.Get<Text>(Notice).text);
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Run(0.2);
        Assert.True(menu.Active("CanvasMENU/AJUSTES"));
        // The notice has to follow a language switch made while the menu is open; the short run
        // lets it refresh before the text is read.
        menu.Get<Language>("CanvasMENU").Español();
        menu.Run(0.1);
        Assert.Equal(AvisoPreferencias.Spanish, menu.Get<Text>(Notice).text);
        // The choice can still be read back in the same session, so a failed write does not lose
        // the value held in memory.
        Assert.Equal(LanguageIndex.Spanish, menu.Prefs.GetInt("idioma"));
    }

    [Fact]
    public void A_kept_store_shows_no_notice()
    {
        var menu = new ContentWorld(13, new FilePreferenceStore(Path.Combine(folder, "preferences.json")));
        menu.Run(0.5);

        Assert.Equal(string.Empty, menu.Get<Text>(Notice).text);
    }

    [Fact]
    public void A_store_that_cannot_be_written_still_lets_the_player_walk_in_a_chapter()
    {
        var chapter = new ContentWorld(1, Unwritable());
        chapter.Run(1);

        Assert.Empty(chapter.Errors);
        Assert.NotNull(GM.gm);
        Assert.True(chapter.Get<FirstPersonController>("Player").Enabled);
        Assert.True(GM.movePlayer);
    }
}
