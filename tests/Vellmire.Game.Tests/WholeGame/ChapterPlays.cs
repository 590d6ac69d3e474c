/*
 * Plays chapters 1 to 9 by bot in a running ContentWorld supplied by the caller. Play waits for
 * the chapter's scene to become active, hands over to PlayRoute, and then waits for the next scene
 * to begin loading. PlayRoute picks the chapter's route and has its steps carried out in a fixed
 * order. The chapters share the one world passed in, and each Play leaves off as the next scene
 * starts loading, so calls chain in ascending order.
 */
using System.Globalization;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;
using Vellmire.Game.Tests.Chapter2;
using Vellmire.Game.Tests.Chapter3;
using Vellmire.Game.Tests.Chapter4;
using Vellmire.Game.Tests.Chapter5;
using Vellmire.Game.Tests.Chapter6;
using Vellmire.Game.Tests.Chapter7;
using Vellmire.Game.Tests.Chapter8;
using Vellmire.Game.Tests.Chapter9;

namespace Vellmire.Game.Tests.WholeGame;

/// <summary>
/// Each chapter played by its own route in a world that came to it the way a player does (from the menu
/// or the previous chapter's end), from the moment its scene is the active one to its end volume.
/// </summary>
public static class ChapterPlays
{
    public const int Chapters = 9;

    /// <summary>Waits for chapter <paramref name="chapter"/> to be the active scene, plays it, and waits for the next scene to begin loading.</summary>
    public static void Play(ContentWorld run, int chapter)
    {
        // Scenes are named by the bare chapter number, such as "3", so it is formatted
        // independently of the machine's culture.
        string name = chapter.ToString(CultureInfo.InvariantCulture);
        run.RunUntil(() => run.ActiveScene == name, 10, $"chapter {chapter} to load");
        // Counted before play, so that only a load begun during or after the route can satisfy the
        // last wait. For chapter 9 the awaited scene is 10.
        int loadsBefore = run.Scenes.Started.Count;
        PlayRoute(run, chapter);
        run.RunUntil(() => run.Scenes.Started.Count > loadsBefore && run.Scenes.Started[^1] == chapter + 1, 5, $"the scene after chapter {chapter} to begin loading");
    }

    private static void PlayRoute(ContentWorld run, int chapter)
    {
        switch (chapter)
        {
            case 1: Tunnel(run); break;
            case 2: Storm(run); break;
            case 3: Maze(run); break;
            case 4: Boat(run); break;
            case 5: Time(run); break;
            case 6: Scream(run); break;
            case 7: Bar(run); break;
            case 8: new HospitalRoute(run, Bot(run)).PlayThrough(); break;
            case 9: new ReturnRoute(run, Bot(run)).PlayThrough(); break;
            // A number outside 1 to 9 has no route and throws.
            default: throw new ArgumentOutOfRangeException(nameof(chapter), chapter, "no route for this chapter");
        }
    }

    /// <summary>
    /// Each call makes a new bot with its own keyboard hands, so a helper that also waits with its
    /// bot keeps it in a local, as Storm does.
    /// </summary>
    private static TunnelBot Bot(ContentWorld run) => new(run, new KeyboardHands(run.World));

    private static void Tunnel(ContentWorld run)
    {
        // The route cannot start until the opening has set this static flag, so the wait allows it
        // up to 18 seconds.
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 18, "the opening to hand over");
        var route = new TunnelRoute(run, Bot(run));
        route.TakeTheFlashlight();
        route.WalkTheTunnel();
        route.ExamineTheTelephone();
        route.TakeTheKey();
        route.ThroughTheDoor();
        route.AlongTheLedge();
        route.OutOfTheSecondTunnel();
    }

    private static void Storm(ContentWorld run)
    {
        TunnelBot bot = Bot(run);
        var route = new StormRoute(run, bot);
        bot.Wait(0.5);
        route.LightTheFlashlight();
        route.IntoTheHall();
        route.SeeTheTelevision();
        route.IntoTheKitchen();
        route.SwitchTheLamp();
        route.AnswerThePhone();
        route.TryTheFrontDoor();
        route.WaitOutTheKnocking();
        route.DownToTheCellar();
        route.ClimbToTheAttic();
        route.ThroughTheAttic();
    }

    private static void Maze(ContentWorld run)
    {
        run.Run(2.5);
        var route = new MazeRoute(run, Bot(run));
        route.LightTheFlashlight();
        route.ReadTheNote();
        // No gem has been taken yet, so each walk must end with the corridor still holding the
        // player back; a single walk would not show that it does so repeatedly.
        for (int walk = 1; walk <= 3; walk++)
        {
            Assert.True(route.WalkUpTheCorridor(), $"the corridor let the player through on walk {walk}, before the gems");
        }
        route.TakeGem("Maze play/Green/Gem");
        route.TakeGem("Maze play/Red/Gem");
        // The blue gem can be in either of two places, so the route takes the one that exists in
        // this run.
        route.TakeGem(run.Find("Maze play/Blue/South east/Gem") is not null ? "Maze play/Blue/South east/Gem" : "Maze play/Blue/South west/Gem");
        route.PlaceTheGems();
        route.LeaveThroughTheGate();
    }

    private static void Boat(ContentWorld run)
    {
        TunnelBot bot = Bot(run);
        bot.Wait(0.5);
        new BoatRoute(run, bot).PlayThrough();
    }

    private static void Time(ContentWorld run)
    {
        TunnelBot bot = Bot(run);
        bot.Wait(0.5);
        new TimeRoute(run, bot).PlayThrough();
    }

    private static void Scream(ContentWorld run)
    {
        // The hands are kept in a local because the chase needs them directly, while the bot uses
        // the same pair for the other steps.
        var hands = new SprintingHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new ScreamRoute(run, bot);
        bot.Wait(0.5);
        route.LightTheFlashlight();
        route.FirstFright();
        route.SecondFright();
        route.ToTheCrossing();
        route.LightTheLantern();
        route.OutrunTheWitch(hands);
    }

    private static void Bar(ContentWorld run)
    {
        TunnelBot bot = Bot(run);
        var route = new BarRoute(run, bot);
        bot.Wait(0.5);
        route.LightTheFlashlight();
        route.GoInside();
        route.AnswerThePhone();
        route.PlayTheJukebox();
        route.SolveTheLamps();
        route.SearchTheBackRoom();
        route.SetTheGem();
        route.CrankTheCage();
        route.TakeTheKeyAndRun();
    }

}
