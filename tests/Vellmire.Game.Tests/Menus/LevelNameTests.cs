/*
 * Checks when and in what form a scene's name turns into a chapter title on screen. A test sets
 * the static language, loads a scene under a chosen name through LoadChapter, advances the clock
 * with Run and then reads the panel and text. Build wires the component while the scene loads,
 * which fills the fields the assertions use, so they are read only after LoadChapter and Run.
 */
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

/// <summary>
/// The language lives in static state, and xUnit does not run tests of one collection in parallel,
/// so classes sharing this collection cannot change it under one another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class LevelNameTests
{
    private readonly Font latin = new(FontFace.Latin);
    private readonly Font arabic = new(FontFace.Arabic);
    private World world = null!;
    private LevelName title = null!;
    private Text text = null!;
    private SceneObject panel = null!;

    public LevelNameTests()
    {
        // xUnit creates a new instance for each test case, so this clears what the previous case
        // left in the statics.
        GameStatics.Reset();
    }

    [Theory]
    [InlineData("4", LanguageIndex.English, "Chapter 4 The Boat")]
    [InlineData("8", LanguageIndex.French, "Chapitre 8 L'hôpital")]
    [InlineData("1", LanguageIndex.Spanish, "Capítulo 1 El túnel")]
    [InlineData("9", LanguageIndex.Arabic, "ﺓﺩﻮﻌﻟﺍ 9 ﻞﺼﻔﻟﺍ")]
    [InlineData("11", LanguageIndex.English, "_")]
    [InlineData("0", LanguageIndex.English, "")]
    [InlineData("-2", LanguageIndex.English, "")]
    [InlineData("13", LanguageIndex.French, "")]
    public void The_title_of_the_scene_shows_up_after_one_and_a_half_seconds(string sceneName, int idioma, string expected)
    {
        GM.IdiomaID = idioma;
        LoadChapter(sceneName);

        // The two runs bracket the 1.5 second delay: at 1.45 the panel must still be hidden, at
        // 1.55 it must show.
        Run(1.45);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("scene text", text.text);

        Run(0.1);
        Assert.True(panel.ActiveSelf);
        // A number without a chapter, such as 0, -2 or 13, still opens the panel but empties the
        // text.
        Assert.Equal(expected, text.text);
        Assert.Same(idioma == LanguageIndex.Arabic ? arabic : latin, text.font);
    }

    [Fact]
    public void The_title_is_gone_six_seconds_after_it_showed_up()
    {
        GM.IdiomaID = LanguageIndex.English;
        LoadChapter("4");

        // The title appears at 1.5 seconds and lasts 6 more, so 7.45 lies just before its end and
        // 7.55 just after.
        Run(7.45);
        Assert.True(title.IsAlive);

        Run(0.1);
        Assert.False(title.IsAlive);
        Assert.False(title.SceneObject.IsAlive);
    }

    [Fact]
    public void A_language_switched_before_the_title_shows_is_the_one_it_shows_in()
    {
        GM.IdiomaID = LanguageIndex.English;
        LoadChapter("2");

        Run(1.0);
        GM.IdiomaID = LanguageIndex.Spanish;
        Run(0.6);

        Assert.Equal("Capítulo 2 La tormenta", text.text);
    }

    [Fact]
    public void A_scene_whose_name_is_no_number_never_shows_a_title()
    {
        GM.IdiomaID = LanguageIndex.English;
        LoadChapter("menu");

        Run(2.0);

        Assert.False(title.IsAlive);
        Assert.Equal("scene text", text.text);
    }

    [Fact]
    public void An_unknown_language_leaves_the_text_as_the_scene_gave_it()
    {
        GM.IdiomaID = 4;
        LoadChapter("3");

        // Unlike an out-of-range chapter number, language 4 writes no text at all, though the
        // panel still opens.
        Run(2.0);

        Assert.True(panel.ActiveSelf);
        Assert.Equal("scene text", text.text);
    }

    private void LoadChapter(string sceneName)
    {
        world = new World(new WorldOptions { Scenes = new NamedScenes().Add(sceneName, Build) });
        Assert.True(world.SceneManager.LoadScene(sceneName));
    }

    private void Build(Scene scene)
    {
        SceneObject holder = scene.CreateObject("Chapter title");
        title = holder.AddComponent<LevelName>();
        panel = scene.CreateObject("Panel", holder.Transform);
        text = scene.CreateObject("Title", panel.Transform).AddComponent<Text>();
        text.text = "scene text";
        title.Fondo = panel;
        title.Levelname = text;
        title.Font_Latin = latin;
        title.Font_Arabe = arabic;
    }

    private void Run(double seconds)
    {
        double end = world.Time.GameTime + seconds;
        // The small tolerance keeps rounding in the summed time from adding an extra step; 1.45
        // seconds takes 87 steps of a sixtieth.
        while (world.Time.GameTime < end - 1e-9)
        {
            world.Step(1f / 60f);
        }
    }
}
