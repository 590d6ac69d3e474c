/*
 * Drives scene loads that cannot succeed and stored progress that the build list cannot hold. The
 * first tests make an in-memory scene throw, or ask for a number outside the list, and expect the
 * flow to end in the main menu, or in the running chapter when the menu is what fails. The later
 * ones start a menu with a stored chapter that is too high and expect the last chapter in the list
 * to be used.
 */
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Scenes;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Menus;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class FailedLoadTests
{
    [Theory]
    [InlineData(4, "a scene that cannot be built")]
    [InlineData(14, "a number outside the build list")]
    public void A_load_that_fails_takes_the_player_back_to_the_main_menu_with_an_error(int scene, string situation)
    {
        var flow = new FlowScene();
        // Only case 4 gets as far as this builder; 14 fails because the list has no such number.
        // Both must end the same way.
        flow.Scenes.SetContents("4", _ => throw new SceneLoadException("the floor is missing"));

        flow.Gm.CargarJuego(scene);
        // Long enough for two loads in a row, the failed one and the menu's, with the one second
        // wait before each.
        flow.RunFor(4);

        Assert.True(flow.ActiveScene == "menu", situation);
        Assert.Equal(FlowScene.MenuScene, flow.Scenes.Requested[^1]);
        Assert.Contains(flow.Base.LogSink.Messages(LogLevel.Error), l => l.Contains($"scene {scene} could not be loaded; back to the main menu"));
    }

    [Fact]
    public void When_the_main_menu_itself_fails_the_loading_screen_goes_and_the_player_plays_on()
    {
        var flow = new FlowScene();
        flow.RunFor(0.5);
        flow.Scenes.SetContents("menu", _ => throw new SceneLoadException("no menu"));

        flow.Gm.Volver_Menu();
        flow.RunFor(3);

        Assert.Equal("3", flow.ActiveScene);
        Assert.False(flow.Active("CARGANDO"));
        Assert.True(flow.Base.Player.Enabled);
        Assert.True(flow.Active("Crosshair"));
        // A load moves the mixer to Shot0, so finding Shot1 here shows that the sound came back as
        // well.
        Assert.Same(flow.Gm.Shot1, flow.Base.Mixer.CurrentSnapshot);
    }

    [Fact]
    public void A_stored_chapter_beyond_the_build_list_counts_as_the_last_chapter_there_is()
    {
        // Numbers 10 and 13 are in the list but have no numeric name, so the last chapter is 2. A
        // stored 5 becomes 2 in GM.SceneID, while the preference keeps 5.
        var scenes = new MemoryScenes((1, "1"), (2, "2"), (10, "ending"), (13, "menu"));
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", 5);

        var menu = new GameManagerScene(GM.Modo.Menu, prefs: prefs, scenes: scenes, startScene: 13);

        Assert.Equal(2, GM.SceneID);
        Assert.Equal(5, prefs.GetInt("nivel"));
        Assert.Contains(menu.LogSink.Messages(LogLevel.Warning), l => l.Contains("stored chapter 5"));
    }

    [Fact]
    public void Continue_with_progress_from_a_larger_build_loads_the_last_chapter_of_this_one()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", 11);
        var menu = new ContentWorld(13, prefs);
        menu.Run(0.5);

        // Reads the expected chapter from the content: the highest number from 1 to 10 whose scene
        // is named by that same number.
        int lastChapter = Enumerable.Range(1, 10).Last(n => menu.Scenes.NameOf(n) == n.ToString(System.Globalization.CultureInfo.InvariantCulture));

        menu.Click("CanvasMENU/MENU_PRINCIPAL/Continue");
        menu.Run(4);

        Assert.Equal(lastChapter.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.ActiveScene);
        Assert.Empty(menu.Errors);
    }
}
