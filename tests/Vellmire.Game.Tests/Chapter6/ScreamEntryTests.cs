/*
 * Starts at the menu with chapter 6 saved as reached, clicks through to the chapter and checks
 * that it loads with a player and without errors.
 */
using Vellmire.Engine.Preferences;

namespace Vellmire.Game.Tests.Chapter6;

[Collection(GameStaticsCollection.Name)]
public sealed class ScreamEntryTests
{
    private const int MenuScene = 13;

    /// <summary>
    /// Each row is one way through the menu, clicked from left to right: Continue alone, or the
    /// chapter list and then its slot.
    /// </summary>
    [Theory]
    [InlineData("CanvasMENU/MENU_PRINCIPAL/Continue")]
    [InlineData("CanvasMENU/MENU_PRINCIPAL/Chapters", "CanvasMENU/CAPITULOS/Slot 06")]
    public void With_chapter_six_reached_the_menu_takes_the_player_into_the_woods(params string[] clicks)
    {
        var prefs = new MemoryPreferenceStore();
        // Set before the world is built, so the menu starts with it.
        prefs.SetInt("nivel", 6);
        var menu = new ContentWorld(MenuScene, prefs);
        menu.Run(0.5);

        foreach (string button in clicks)
        {
            menu.Click(button);
            menu.Run(1);
        }
        menu.RunUntil(() => menu.ActiveScene == "6", 10, "chapter 6 to load");
        menu.Run(1);

        Assert.NotNull(menu.World.Find("Player"));
        Assert.True(menu.Active("Cabin door"));
        Assert.Empty(menu.Errors);
    }
}
