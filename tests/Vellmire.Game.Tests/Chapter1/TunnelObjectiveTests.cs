/*
 * Plays chapter 1 leg by leg and checks that the pause screen's objective line changes as the
 * chapter moves on. Progress comes from TunnelRoute, and the readings between legs go through
 * Paused, which opens and closes the pause screen so that the bot can walk on. The language part
 * in the middle holds the screen open instead, to show that a line already displayed is rewritten
 * at once.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Localization;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Chapter1;

[Collection(GameStaticsCollection.Name)]
public sealed class TunnelObjectiveTests
{
    private const string Line = "Game Manager/CanvasMENU/PAUSA/Objective";

    [Fact]
    public void The_pause_screen_says_what_to_do_next_and_moves_on_with_the_chapter_in_the_current_language()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 4, "play to begin");
        run.Run(1.5);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new TunnelRoute(run, bot);

        Assert.Equal("Find a light", Paused(run, bot));
        route.TakeTheFlashlight();
        Assert.Equal("Follow the tunnel", Paused(run, bot));

        Language language = run.Get<Language>("Game Manager/CanvasMENU");
        Pause(run, bot);
        language.Español();
        Assert.Equal("Sigue el túnel", run.Get<Text>(Line).text);
        language.Arabe();
        // The expected Arabic is made of joined letter forms stored in display order, the reverse
        // of typing order, so a plainly typed phrase would not match.
        Assert.Equal("ﻖﻔﻨﻟﺍ ﻊﺒﺗﺍ", run.Get<Text>(Line).text);
        Assert.Equal(FontFace.Arabic, run.Get<Text>(Line).Face);
        // Later expectations are in English, so the language is put back before play goes on.
        language.English();
        Resume(run, bot);

        route.WalkTheTunnel();
        Assert.Equal("Find the key to the maintenance door", Paused(run, bot));
        route.TakeTheKey();
        Assert.Equal("Open the maintenance door", Paused(run, bot));
        route.ThroughTheDoor();
        Assert.Equal("Cross the gallery, away from the live water", Paused(run, bot));
        route.AlongTheLedge();
        Assert.Equal("Get out through the second tunnel", Paused(run, bot));
    }

    /// <summary>Opens the pause screen with escape, reads the objective line and closes the screen again.</summary>
    private static string Paused(ContentWorld run, TunnelBot bot)
    {
        Pause(run, bot);
        string text = run.Get<Text>(Line).text;
        Resume(run, bot);
        return text;
    }

    private static void Pause(ContentWorld run, TunnelBot bot)
    {
        // Escape both opens and closes the screen, so the state is checked after each press; a
        // missed press would otherwise invert those that follow.
        bot.Press(KeyCode.Escape);
        Assert.True(run.Active("Game Manager/CanvasMENU/PAUSA"), "escape did not pause");
    }

    private static void Resume(ContentWorld run, TunnelBot bot)
    {
        bot.Press(KeyCode.Escape);
        Assert.False(run.Active("Game Manager/CanvasMENU/PAUSA"), "escape did not resume");
    }
}
