/*
 * Covers what the player sees after dying in chapter 1: when the flashlight hint may show after a
 * retry, and that the picture behind the game-over screen stays still. Playing brings a world into
 * play and Die ends the player's life in it. Both tests then step frame by frame and check after
 * each step, so a fault that lasts one frame is caught too.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Chapter1;

[Collection(GameStaticsCollection.Name)]
public sealed class TunnelRetryTests
{
    private const string GameOver = "Game Manager/CanvasMENU/GAME_OVER";
    private const string Hint = "Game/Player/Canvas/Flashlight hint";

    [Fact]
    public void After_a_death_and_retry_the_flashlight_hint_waits_for_the_flashlight_to_be_found()
    {
        ContentWorld run = Playing();
        Die(run);
        // Held from before the click, since a lookup by path after the reload would find the new
        // manager.
        SceneObject firstManager = run.Object("Game Manager");
        run.Click(GameOver + "/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 6, "chapter 1 to load again");

        double end = run.World.Time.RealTimeSinceStartup + 5;
        while (run.World.Time.RealTimeSinceStartup < end)
        {
            run.Step();
            // The message gives the time since the reload: with 2 s of the 5 left, now - end + 5
            // is 3.00.
            Assert.False(run.Object(Hint).ActiveSelf, $"the flashlight hint shows {run.World.Time.RealTimeSinceStartup - end + 5:0.00} s into the retry, before the flashlight was found");
        }
        new TunnelRoute(run, new TunnelBot(run, new KeyboardHands(run.World))).TakeTheFlashlight();
        Assert.True(run.Object(Hint).ActiveSelf, "the flashlight hint did not show when the flashlight was found");
    }

    [Fact]
    public void The_game_over_screen_keeps_the_view_where_the_player_fell()
    {
        ContentWorld run = Playing();
        // The player is put well down the tunnel so that a view from elsewhere can be told apart:
        // the body is at Z 20 and the camera must be beyond 18.
        run.Object("Game/Player").Transform.Position = new Vector3(-1.5f, 0.95f, 20f);
        run.Run(0.2);
        Die(run);

        (Vector3 Position, Quaternion Rotation, float Fov) first = Drawing(run);
        Assert.True(first.Position.Z > 18f, $"the game-over picture is taken from {first.Position}, not where the player fell");
        double end = run.World.Time.RealTimeSinceStartup + 10;
        while (run.World.Time.RealTimeSinceStartup < end)
        {
            run.Step();
            (Vector3 position, Quaternion rotation, float fov) = Drawing(run);
            // For unit quaternions the dot product is the cosine of half the angle between them,
            // so 0.99999 allows a turn of about half a degree.
            Assert.True(Vector3.Distance(first.Position, position) < 1e-3f && Quaternion.Dot(first.Rotation, rotation) > 0.99999f && first.Fov == fov,
                $"the view behind the game-over screen moved {end - run.World.Time.RealTimeSinceStartup:0.0} s before the 10 s were up: from {first.Position} to {position}");
        }
        Assert.True(run.Active(GameOver));
    }

    private static ContentWorld Playing()
    {
        var prefs = new MemoryPreferenceStore();
        // Marks the opening as seen, which is why 4 s are enough for play to begin.
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 4, "play to begin");
        run.Run(1);
        return run;
    }

    /// <summary>Kills the player and waits for the game-over screen.</summary>
    private static void Die(ContentWorld run)
    {
        run.Get<ORV_PlayerHealth>("Game/Player").Health = 0f;
        run.RunUntil(() => run.Active(GameOver), 6, "the game-over screen");
    }

    /// <summary>The pose and field of view of the camera that draws the scene now: the enabled one drawn last.</summary>
    private static (Vector3 Position, Quaternion Rotation, float Fov) Drawing(ContentWorld run)
    {
        // Sorted by rising depth, with ties kept in the order found, so the last camera draws over
        // the others. If none is enabled, Last throws and the test fails.
        Camera camera = run.World.FindObjectsOfType<Camera>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.depth).Last();
        return (camera.Transform.Position, camera.Transform.Rotation, camera.fieldOfView);
    }
}
