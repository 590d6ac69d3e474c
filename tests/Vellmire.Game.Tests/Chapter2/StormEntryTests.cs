/*
 * Starts chapter 2 from the menu with a preference store whose "nivel" is 2. The store is filled
 * before the menu world is built on it, then a row's buttons are clicked in order until scene "2"
 * is active.
 */
using Vellmire.Engine.Preferences;

namespace Vellmire.Game.Tests.Chapter2;

[Collection(GameStaticsCollection.Name)]
public sealed class StormEntryTests
{
    private const int MenuScene = 13;

    [Theory]
    [InlineData("CanvasMENU/MENU_PRINCIPAL/Continue")]
    [InlineData("CanvasMENU/MENU_PRINCIPAL/Chapters", "CanvasMENU/CAPITULOS/Slot 02")]
    public void With_chapter_two_reached_the_menu_takes_the_player_to_the_farmhouse(params string[] clicks)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", 2);
        var menu = new ContentWorld(MenuScene, prefs);
        menu.Run(0.5);

        foreach (string button in clicks)
        {
            // The Chapters row needs its first click played out before Slot 02 is pressed, hence
            // the second of frames after a click.
            menu.Click(button);
            menu.Run(1);
        }
        menu.RunUntil(() => menu.ActiveScene == "2", 10, "chapter 2 to load");
        menu.Run(1);

        Assert.NotNull(menu.World.Find("Player"));
        Assert.True(menu.Active("Front door"));
        Assert.Empty(menu.Errors);
    }
}
