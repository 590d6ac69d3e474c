/*
 * Drives a played room to check that story mode keeps the player alive through harm that would
 * otherwise kill. Each test takes its room from Room, which switches the mode through Comodidad
 * after 2.5 seconds of running, and then harms the player by walking into a hazard, by message or
 * by a direct call. Death is read as PlayerObject being null.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class StoryModeTests
{
    private static readonly Vector3 Cable = new(9.5f, 0f, -2.5f);
    private static readonly Vector3 Pit = new(10.6f, 0f, 0.9f);

    private static TestRoom Room(bool storyMode)
    {
        var room = new TestRoom();
        room.Run(2.5);
        Comodidad.CambiarModoHistoria(room.World, storyMode);
        return room;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_killing_pit_kills_only_outside_story_mode(bool storyMode)
    {
        TestRoom room = Room(storyMode);

        Assert.True(room.WalkTo(new Vector3(8f, 0f, -7f)));
        room.Face(Pit);
        room.Keys.SetAxis("Vertical", 1f);
        // The player's null check comes first so that the position is not read once the player is
        // gone. Distance is measured on the X-Z plane, so height does not count.
        room.Content.RunUntil(() => room.PlayerObject == null || Vector2.Distance(new(room.Position.X, room.Position.Z), new(Pit.X, Pit.Z)) < 0.3f, 8, "the pit");
        room.Keys.SetAxis("Vertical", 0f);
        room.Run(1);

        Assert.Equal(storyMode, room.PlayerObject != null);
        if (storyMode)
        {
            Assert.True(room.Health.Health > 0f);
            Assert.False(room.Content.Object("CanvasMENU/GAME_OVER").ActiveSelf);
        }
    }

    [Fact]
    public void In_story_mode_standing_on_the_live_cable_hurts_to_the_last_point_and_no_further()
    {
        TestRoom room = Room(storyMode: true);

        Assert.True(room.WalkTo(new Vector3(8f, 0f, -7f)));
        Assert.True(room.WalkTo(Cable));
        room.Run(15);

        Assert.NotNull(room.PlayerObject);
        // The lower bound rules out death at zero, and the upper one demands that health is down
        // to 10 or less.
        Assert.InRange(room.Health.Health, 0.01f, 10f);
        Assert.True(room.Content.Get<CanvasGroup>("HealthDamage").alpha > 0.9f, "the blood overlay shows the harm");
    }

    [Fact]
    public void In_story_mode_an_enemy_blow_beyond_the_health_left_is_heard_and_leaves_the_player_standing()
    {
        TestRoom room = Room(storyMode: true);
        ORV_PlayerHealth health = room.Health;

        room.Content.Object("Player").SendMessageUpwards(KitMessages.Damage, 500f);
        room.Run(0.5);

        Assert.NotNull(room.PlayerObject);
        Assert.True(health.Health > 0f);
        Assert.True(health.Hurts_audioSource!.isPlaying, "the hurt cry plays");
        Assert.True(room.World.Find("DeadPlayer") == null);
    }

    [Fact]
    public void Switching_story_mode_off_again_lets_the_next_deadly_blow_kill()
    {
        TestRoom room = Room(storyMode: true);
        // This blow must be survived, so that the second one, also of 500, differs only in the
        // mode.
        room.Health.Damage(500f);
        room.Run(0.2);
        Comodidad.CambiarModoHistoria(room.World, false);

        room.Health.Damage(500f);
        room.Run(0.2);

        Assert.Null(room.PlayerObject);
        Assert.Equal(0, room.Content.Prefs.GetInt(Comodidad.ModoHistoriaKey));
    }
}
