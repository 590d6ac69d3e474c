/*
 * Plays the game over the repository's content folder from scene 0 and checks what the player is
 * left with: language, reached chapter, chapter list, scenes loaded and logged errors. Both tests
 * build a ContentWorld, pass the intro with ThroughTheIntro, drive the menu by object path and
 * leave the chapters to ChapterPlays. World time moves when frames are stepped, not with the wall
 * clock, so the Run calls between clicks give a screen its time to appear. One test keeps
 * preferences in memory; the other uses a file in a temporary folder that Dispose removes.
 */
using System.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Xunit.Abstractions;

namespace Vellmire.Game.Tests.WholeGame;

[Collection(GameStaticsCollection.Name)]
public sealed class WholeGameTests : IDisposable
{
    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit creates a new instance for each test and the name holds a new GUID, so two tests or
    /// two runs do not meet on one preference file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vellmire-whole-game-" + Guid.NewGuid().ToString("N"));

    public WholeGameTests(ITestOutputHelper output) => this.output = output;

    private string PreferencesFile => Path.Combine(folder, "preferences.json");

    public void Dispose()
    {
        // No test here creates the folder itself, and the Spanish run keeps its preferences in
        // memory, so the folder may not exist; Directory.Delete would then throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_game_is_played_in_Spanish_from_the_intro_through_the_nine_chapters_and_the_ending_back_to_the_menu_with_every_chapter_open()
    {
        var clock = Stopwatch.StartNew();
        var run = new ContentWorld(0);
        ThroughTheIntro(run);
        run.Run(0.5);
        ChooseSpanish(run);
        run.Click("CanvasMENU/MENU_PRINCIPAL/New game");

        for (int chapter = 1; chapter <= ChapterPlays.Chapters; chapter++)
        {
            // "nivel" is one ahead of the chapter just played: 2 after chapter 1, 9 after chapter
            // 8, and still 9 after chapter 9 because Math.Min caps it.
            ChapterPlays.Play(run, chapter);
            // The last chapter fades into the ending, which is no chapter to store.
            Assert.Equal(Math.Min(chapter + 1, ChapterPlays.Chapters), run.Prefs.GetInt("nivel"));
        }

        run.RunUntil(() => run.ActiveScene == "ending", 10, "the ending");
        run.Run(0.5);
        Assert.Equal("Menú principal", run.Get<Text>("Ending/Skip/Label").text);
        run.RunUntil(() => run.Active("Ending/Thanks/Panel"), 15, "the thank-you panel");
        Assert.Equal("Gracias por jugar", run.Get<Text>("Ending/Thanks/Panel/Thanks").text);
        run.Run(3.1);
        run.Click("Ending/Thanks/Panel/Main menu");
        run.RunUntil(() => run.ActiveScene == "menu", 5, "the main menu after the ending");
        FinishedGameMenu.AssertEveryChapterOpen(run, "Capitulo", "Bloqueado");

        Assert.Equal(ChapterPlays.Chapters, run.Prefs.GetInt("nivel"));
        // Build numbers in the order their building began: 0 the intro, 13 the menu, 1 to 9 the
        // chapters, 10 the ending, 13 the menu again. A scene loaded twice or out of turn breaks
        // the equality.
        Assert.Equal([0, 13, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 13], run.Scenes.Started);
        Assert.Empty(run.Errors);
        output.WriteLine($"played in {clock.Elapsed.TotalSeconds:0.0} s of test time, {run.World.Time.RealTimeSinceStartup / 60:0.0} minutes of game time");
    }

    [Fact]
    public void After_quitting_between_two_chapters_the_next_start_offers_the_reached_chapter_in_the_list_and_plays_it()
    {
        var first = new ContentWorld(0, new FilePreferenceStore(PreferencesFile));
        ThroughTheIntro(first);
        first.Run(0.5);
        first.Click("CanvasMENU/MENU_PRINCIPAL/New game");
        ChapterPlays.Play(first, 1);
        Assert.Empty(first.Errors);

        // A second world with a new store on the same path plays the part of a restart.
        // ContentWorld resets the game's statics, so the file is what has to carry "nivel" across.
        var again = new ContentWorld(0, new FilePreferenceStore(PreferencesFile));
        Assert.Equal(2, again.Prefs.GetInt("nivel"));
        ThroughTheIntro(again);
        again.Run(0.5);
        Assert.True(again.Active("CanvasMENU/MENU_PRINCIPAL/Continue"), "the continue entry is missing after a chapter was finished");
        again.Click("CanvasMENU/MENU_PRINCIPAL/Chapters");
        again.Run(0.3);
        Assert.Equal("Chapter 2", again.Get<Text>("CanvasMENU/CAPITULOS/Slot 02/Label").text);
        Assert.Same(again.World.Assets.Get<Texture>("tex/chapter-2"), again.Get<Image>("CanvasMENU/CAPITULOS/Slot 02").sprite);
        Assert.Equal("Locked", again.Get<Text>("CanvasMENU/CAPITULOS/Slot 03/Label").text);

        again.Click("CanvasMENU/CAPITULOS/Slot 02");
        ChapterPlays.Play(again, 2);

        // Another new store reads the file again, so this checks what reached the disk and not
        // what the running world holds in memory.
        Assert.Equal(3, new FilePreferenceStore(PreferencesFile).GetInt("nivel"));
        // Intro, menu, the chosen chapter 2, then chapter 3 begun when 2 ends. Take(4) leaves
        // later loads unchecked.
        Assert.Equal([0, 13, 2, 3], again.Scenes.Started.Take(4));
        Assert.Empty(again.Errors);
    }

    /// <summary>The language panel of the settings, as a player switches it before starting.</summary>
    private static void ChooseSpanish(ContentWorld menu)
    {
        menu.Click("CanvasMENU/MENU_PRINCIPAL/Options");
        menu.Click("CanvasMENU/AJUSTES/Language");
        menu.Run(0.1);
        menu.Click("CanvasMENU/AJUSTES/IDIOMA/Panel/Spanish");
        menu.Click("CanvasMENU/AJUSTES/IDIOMA/Panel/Accept");
        menu.Run(0.1);
        menu.Click("CanvasMENU/AJUSTES/Back");
        menu.Run(0.5);
        // The label is checked instead of the preference, because it shows that the new language
        // has reached the menu's texts.
        Assert.Equal("Nuevo juego", menu.Get<Text>("CanvasMENU/MENU_PRINCIPAL/New game/Label").text);
    }

    /// <summary>The intro as a player passes it: on the first start its warning and brightness screens, then the headphones note.</summary>
    private static void ThroughTheIntro(ContentWorld run)
    {
        run.Run(0.2);
        // A start with preferences stored by an earlier run goes straight to the headphones note,
        // so both kinds of start can use this method. Active throws when the path does not exist,
        // so the intro scene must be loaded by now.
        if (run.Active("CanvasMENU/AVISO_DESTELLOS"))
        {
            run.Click("CanvasMENU/AVISO_DESTELLOS/Panel/Continue");
            run.Run(0.2);
            run.Click("CanvasMENU/BRILLO/Panel/Continue");
        }
        run.RunUntil(() => run.Active("CanvasMENU/AURICULARES"), 10, "the headphones note");
        run.Click("CanvasMENU/AURICULARES/Accept");
        run.RunUntil(() => run.ActiveScene == "menu", 5, "the main menu");
    }
}
