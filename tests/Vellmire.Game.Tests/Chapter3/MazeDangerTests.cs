/*
 * Sets the maze's figure on the player and follows both outcomes: hiding until it gives up, and
 * being killed and retrying. MazeRoute does the walking, and its Threatened flag, true when the
 * figure follows from nearer than 7.5, ends the walk out to it. The retry test first makes
 * progress, so that there is something for the reload to reset.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter3;

/// <summary>
/// Objetivos.objetivos is static, so worlds must not run side by side; xUnit runs the tests of one
/// collection one after another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MazeDangerTests
{
    private static readonly Vector3 EastPatrol = new(12.5f, 0f, 32.5f);

    [Fact]
    public void Chased_by_the_figure_the_player_hides_in_a_shed_or_a_cart_and_it_gives_up_the_chase()
    {
        var run = new ContentWorld(3);
        run.Run(2.5);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new MazeRoute(run, bot);
        ORV_Enemy enemy = route.Enemy;
        AudioSource music = enemy.musicAS!;
        Assert.True(music.isPlaying);
        // The music source plays from the start, so silence shows in its volume and not in
        // isPlaying.
        Assert.True(music.volume < 0.05f, "the chase music sounds before any chase");

        // With hide on, GoTo would run for cover by itself as soon as the figure threatened; here
        // the chase has to be seen first.
        route.GoTo(EastPatrol, hide: false, until: () => route.Threatened);
        Assert.True(route.Threatened, "the figure never came after the player");
        run.Run(0.1);
        Assert.True(enemy.spottedAS!.isPlaying, "no cry when it spotted the player");
        Assert.True(run.Get<Engine.Animation.Animator>("Game/Enemy").GetBool("isChasing"));

        // Hide takes the shortest path whose corners the player reaches ahead of the figure: a
        // corner 6 along the path needs the figure more than 7 away. It returns only after the
        // figure has stopped following and is over 18 away.
        Assert.True(route.Hide(), "there was no hiding place to reach ahead of it");
        Assert.True(run.Get<ORV_Hiding>("Game/Player").Hiding);
        Assert.False(enemy.FollowingPlayer, "the figure still chases a hidden player");
        run.Run(3);
        Assert.True(music.volume < 0.1f, $"the chase music did not fade ({music.volume})");
        Assert.NotNull(run.World.Find("Player"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Caught_by_the_figure_the_player_dies_to_its_blows_and_retrying_starts_the_maze_afresh()
    {
        var run = new ContentWorld(3);
        run.Run(2.5);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new MazeRoute(run, bot);
        route.ReadTheNote();
        route.TakeGem("Maze play/Green/Gem");
        Assert.Equal(1, Objetivos.objetivos!.contador[0]);

        ORV_PlayerHealth health = run.Get<ORV_PlayerHealth>("Game/Player");
        // The target is the figure's position at the time of the call; the until condition follows
        // it as it moves and ends the walk within 1.5.
        route.GoTo(route.Enemy.Transform.Position, hide: false, until: () => Vector3.Distance(route.Enemy.Transform.Position, bot.Position) < 1.5f);
        run.RunUntil(() => health.Health < 100f, 8, "the figure's first blow");
        Assert.True(run.Get<Engine.Animation.Animator>("Game/Enemy").GetBool("Attack"));
        run.RunUntil(() => run.Find("DeadPlayer") is not null, 20, "the player to die to its blows");
        Assert.Null(run.World.Find("Player"));
        run.RunUntil(() => run.Object("Game Manager/CanvasMENU/GAME_OVER").ActiveInHierarchy, 8, "the game-over screen");
        SceneObject firstManager = run.Object("Game Manager");
        // Kept for the check after the reload, because route.Enemy looks the figure up afresh and
        // will then return the new one.
        ORV_Enemy firstEnemy = route.Enemy;

        run.Click("Game Manager/CanvasMENU/GAME_OVER/Retry");
        run.RunUntil(() => !firstManager.IsAlive, 8, "the maze to load again");
        run.Step();

        Assert.Equal("3", run.ActiveScene);
        Assert.Equal([3, 3], run.Scenes.Started.Where(s => s == 3));
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Game/Player").Health);
        Assert.Equal([0, 0], Objetivos.objetivos!.contador);
        Assert.NotNull(run.Find("Maze play/Green/Gem"));
        Assert.True(Vector3.Distance(run.Object("Game/Player").Transform.Position, run.Object("Checkpoint maze").Transform.Position) < 0.2f, "the retry does not start at the checkpoint before the maze");
        // Row 101 is the one reached by reading the note, so the retry resumes after the note
        // although the gem counters are back at zero.
        Assert.Equal(101, run.Get<Objective>("Objective").row);
        Assert.False(firstEnemy.IsAlive, "the old scene's figure lives on");
        Assert.False(route.Enemy.FollowingPlayer);
    }
}
