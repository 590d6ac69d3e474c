/*
 * Plays chapter 1 along its main paths: a new game from the menu to chapter 2, death and retry at
 * a checkpoint, a restart from the chapter's beginning, and the sounds heard on the way. The tests
 * step a ContentWorld until play has begun, and the longer ones then let TunnelRoute steer a
 * TunnelBot. The legs must run in the order of the map, since each starts where the one before
 * left the player and relies on the doors it opened. Results are read from scene objects,
 * preferences and CheckpointMemory.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>
/// The game keeps state in statics such as GM.gm and CheckpointMemory.Last. xUnit does not run
/// classes of one collection in parallel, so these tests cannot change that state under each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TunnelPlayTests
{
    private const int MenuScene = 13;
    private const double OpeningSeconds = 15;

    [Fact]
    public void A_new_game_from_the_menu_plays_the_tunnel_through_to_chapter_two()
    {
        var run = new ContentWorld(MenuScene);
        run.Run(0.5);
        run.Click("CanvasMENU/MENU_PRINCIPAL/New game");
        run.RunUntil(() => run.ActiveScene == "1", 10, "chapter 1 to load");

        SceneObject game = run.Object("Game");
        // At 14 s play must still be off; the wait below allows 3 s more, so the hand-over has to
        // fall between about 14 and 17 s after loading.
        run.Run(OpeningSeconds - 1);
        Assert.False(game.ActiveSelf, "play began before the opening reached its hand-over");
        Assert.Equal(0, run.Prefs.GetInt("Nivel1"));
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 3, "play to begin");
        Assert.True(game.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("Nivel1"));
        Assert.Null(run.Find("Opening"));

        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new TunnelRoute(run, bot);
        route.TakeTheFlashlight();
        Assert.True(run.Object("Game/Player/Canvas/Flashlight hint").ActiveSelf, "the flashlight's key is not hinted");
        Assert.True(run.Object("Game/Player/Canvas/Flashlight mark").ActiveSelf);
        route.WalkTheTunnel();
        // The trigger's collider goes off once it has fired, so a disabled collider is the
        // evidence that the walk set off the scare.
        Assert.False(run.Get<BoxCollider>("Tunnel A play/Scream ahead").Enabled, "the scream in the tunnel was not heard");
        Assert.False(run.Object("Tunnel A play/Lamp 6/Light").ActiveSelf, "the lamps ahead did not die");
        Assert.False(run.Get<BoxCollider>("Tunnel A play/Face").Enabled, "the face did not leap out");
        route.ExamineTheTelephone();
        route.TakeTheKey();
        route.ThroughTheDoor();
        route.AlongTheLedge();
        route.OutOfTheSecondTunnel();
        Assert.False(run.Get<BoxCollider>("GameTunel2/Slam behind").Enabled, "the slam behind was not heard");

        run.RunUntil(() => run.Scenes.Started.Contains(2), 5, "chapter 2 to begin loading");
        Assert.Equal(2, run.Prefs.GetInt("nivel"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Dying_in_the_live_water_and_retrying_resumes_at_the_gallery_with_the_key_and_the_flashlight_kept()
    {
        var run = new ContentWorld(1);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, OpeningSeconds + 3, "play to begin");
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new TunnelRoute(run, bot);
        route.TakeTheFlashlight();
        route.WalkTheTunnel();
        route.TakeTheKey();
        route.ThroughTheDoor();
        // The retry below resumes at the last checkpoint reached, so this has to hold before the
        // player dies.
        Assert.Equal("Checkpoint gallery", CheckpointMemory.Last?.Checkpoint);

        ORV_PlayerHealth health = run.Get<ORV_PlayerHealth>("Game/Player");
        FirstPersonController controller = run.Get<FirstPersonController>("Game/Player");
        // The target lies in the live water. The walk stops at the first loss of health, so the
        // step sound and the spark are checked while the player is still alive.
        bot.WalkTo(new Vector3(15f, 0f, 111.6f), until: () => health.Health < 100f);
        Assert.StartsWith("sfx/step-water", controller.m_FootstepSounds[0].Name);
        Assert.True(run.Object("Gallery play/Cable/Spark").ActiveSelf, "the cable does not arc");
        run.RunUntil(() => run.Find("DeadPlayer") is not null, 6, "the player to die in the water");
        Assert.Null(run.World.Find("Player"));
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 6, "the game-over screen");
        // The reloaded scene has the same name and paths, so the old manager's end is what shows
        // that the load has happened. It must be fetched before the click, while it still exists.
        SceneObject firstManager = run.Object("Game Manager");

        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 1 to load again");

        Assert.Equal("1", run.ActiveScene);
        // One load came from building the world and one from Retry; a further entry would mean
        // that the scene was loaded twice.
        Assert.Equal([1, 1], run.Scenes.Started);
        // A single step, because the play objects must be active in the first frame. The flag lags
        // behind them: still false here, true within the next 1.2 s.
        run.Step();
        Assert.True(run.Object("Game").ActiveSelf, "play did not start on the first frame of the retry");
        Assert.True(run.Object("GameTunel2").ActiveSelf);
        Assert.True(run.Object("Music_Game").ActiveSelf);
        Assert.Null(run.Find("Opening"));
        Assert.False(ControladorNivel1.inicioDelJuego);
        run.Run(1.2);
        Assert.True(ControladorNivel1.inicioDelJuego);
        Assert.Equal(1, run.Prefs.GetInt("Nivel1"));

        Vector3 at = run.Object("Game/Player").Transform.Position;
        Assert.True(Vector3.Distance(at, run.Object("Checkpoint gallery").Transform.Position) < 0.3f, $"the retry began at {at}, not at the gallery's checkpoint");
        // The key and the flashlight were taken before the death, so the fresh scene must not
        // offer them again.
        Assert.Null(run.Find("Works/Chest/Slot/Drawer/Contents/Key"));
        Assert.Null(run.Find("Game/Flashlight"));
        Assert.False(run.Get<ORV_DynamicObject>("Works/Door").Locked, "the maintenance door is locked again");
        Assert.True(run.Get<ORV_DynamicObject>("Works/Chest").doorOpen, "the drawer closed again");
        ORV_Flashlight torch = run.Get<ORV_Flashlight>("Game/Player");
        Assert.True(torch.hasFlashlight && torch.usingFlashlight && torch.lightSource!.IsActiveAndEnabled, "the flashlight is not back in hand");
        Assert.Equal(48, run.Get<Objective>("Objective").row);

        // Walking the next leg shows that the restored state can be played on from, beyond the
        // single values checked above.
        route = new TunnelRoute(run, new TunnelBot(run, new KeyboardHands(run.World)));
        route.AlongTheLedge();
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Starting_again_from_the_pause_screen_goes_back_to_the_chapter_start_past_a_checkpoint()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs);
        run.Run(3);
        Vector3 start = run.Object("Game/Player").Transform.Position;
        // Moving the player onto the checkpoint replaces the walk there, and the 0.2 s after it
        // give the checkpoint time to register.
        run.Object("Game/Player").Transform.Position = run.Object("Checkpoint works").Transform.Position;
        run.Run(0.2);
        Assert.NotNull(CheckpointMemory.Last);
        SceneObject firstManager = run.Object("Game Manager");

        // Unlike Retry, this has to drop the checkpoint, so the player is compared with the
        // position read before the move.
        GM.gm!.Comenzar_de_nuevo();
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 1 to load again");
        run.Run(0.5);

        Assert.Null(CheckpointMemory.Last);
        Assert.True(Vector3.Distance(start, run.Object("Game/Player").Transform.Position) < 0.3f, "the chapter did not start at its start");
    }

    [Fact]
    public void The_tunnel_is_heard_from_the_stalling_car_to_the_footsteps_on_its_road()
    {
        var run = new ContentWorld(1);
        // The starter belongs to the opening, so it is sampled at 8.6 s, well before play begins.
        run.Run(8.6);
        Assert.True(run.Get<AudioSource>("Opening/Starter").isPlaying, "the starter is silent");

        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 9, "play to begin");
        foreach (string source in new[] { "Music_Game", "Tunnel A play/Drip 1", "Tunnel A play/Lamp 1", "Tunnel A play/Lamp 2", "Gallery play/Drip 1" })
        {
            Assert.True(run.Get<AudioSource>(source).isPlaying, $"{source} is silent");
        }
        Assert.False(run.Get<AudioSource>("Tunnel A play/Lamp 3").isPlaying, "the dead lamp hums");

        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        bot.WalkTo(new Vector3(0.5f, 0f, 0f));
        Assert.StartsWith("sfx/step-concrete", run.Get<FirstPersonController>("Game/Player").m_FootstepSounds[0].Name);
    }
}
