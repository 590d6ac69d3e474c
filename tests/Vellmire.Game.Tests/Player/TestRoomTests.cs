/*
 * Plays the test room from end to end with scripted input, then checks separately what death
 * leaves behind. The first test is one continuous journey: each leg starts where the last one
 * ended, and health lost in the fall carries over to the cable, so its steps cannot be reordered
 * freely. Movement goes through TestRoom, which steers with the look and movement axes instead of
 * placing the player directly.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class TestRoomTests
{
    /// <summary>
    /// Spot on the floor plan where standing costs health.
    /// </summary>
    private static readonly Vector3 Cable = new(9.5f, 0f, -2.5f);

    private static string Ground(TestRoom room) => room.Content.Get<ORV_Footsteps>("Player").currentGround;

    [Fact]
    public void A_scripted_player_walks_runs_climbs_falls_is_hurt_dies_and_sees_the_game_over_screen()
    {
        var room = new TestRoom();
        room.Run(0.5);
        Assert.True(room.World.Input.CursorLocked);
        Assert.Equal("Concrete", Ground(room));

        Assert.True(room.WalkTo(new Vector3(-8f, 0f, -7f)));
        Assert.Equal("Wood", Ground(room));

        ORV_Stamina stamina = room.Content.Get<ORV_Stamina>("Player");
        room.Keys.Hold(KeyCode.LeftShift);
        room.Keys.SetAxis("Vertical", 1f);
        // Facing the target takes one frame, with shift and forward already held, so the player is
        // running from the start of the half second below.
        room.Face(new Vector3(-8f, 0f, -1f));
        room.Run(0.5);
        Assert.True(room.Controller.isRunning);
        Assert.True(stamina.stamina < 100f);
        Assert.True(room.WalkTo(new Vector3(-8f, 0f, -1f), run: true));
        Assert.Equal("Metal", Ground(room));

        Assert.True(room.WalkTo(new Vector3(-9f, 0f, 4.8f)));
        // The target lies beyond the ladder, so holding forward keeps pushing into it and carries
        // the player up.
        room.Face(new Vector3(-9f, 0f, 10f));
        room.Keys.SetAxis("Vertical", 1f);
        Assert.True(room.Content.World.Find("Player") is not null);
        room.Run(0.5);
        Assert.True(room.Controller.m_onLadder);
        room.Run(3.5);
        room.Keys.SetAxis("Vertical", 0f);
        room.Run(0.5);
        Assert.False(room.Controller.m_onLadder);
        // Standing at the top puts the capsule's centre at 6.5 + 0.9 = 7.4.
        Assert.Equal(PlayerRig.StandingY(6.5f), room.Position.Y, 1);

        Assert.True(room.WalkTo(new Vector3(-11f, 0f, 9f)));
        Assert.True(room.WalkTo(new Vector3(-11f, 0f, 3.5f)));
        // WalkTo measures only X and Z, so it can report arrival while the player is still in the
        // air; this second lets him land before height and health are read.
        room.Run(1);
        Assert.Equal(PlayerRig.StandingY(0f), room.Position.Y, 1);
        Assert.InRange(room.Health.Health, 35f, 40f);

        Assert.True(room.WalkTo(new Vector3(8f, 0f, -7f)));
        Assert.Equal("Dirt", Ground(room));
        Assert.True(room.WalkTo(new Vector3(8f, 0f, 0f)));
        Assert.Equal("Water", Ground(room));

        Assert.True(room.WalkTo(Cable));
        float hurt = room.Health.Health;
        room.Run(1);
        // The cable takes 10 and recovery returns 1.5 in the same second, a net loss of 8.5.
        Assert.Equal(hurt - 10f + 1.5f, room.Health.Health, 0);
        // The starting health was read before the previous second, so this wait has about a second
        // to spare: from 40, 31.5 is left, needing 3.7 seconds, and 40 / 8.5 gives 4.7.
        room.Run(hurt / 8.5f);
        Assert.Null(room.PlayerObject);
        SceneObject gameOver = room.Content.Object("CanvasMENU/GAME_OVER");
        // The screen must not appear at the moment of death, only after the delay covered by the
        // next run.
        Assert.False(gameOver.ActiveSelf);
        room.Run(3.1);
        Assert.True(gameOver.ActiveSelf);
        Assert.False(room.Content.Object("CanvasMENU/MAINGAME").ActiveSelf);
        Assert.True(room.World.Input.CursorVisible);
        Assert.False(room.World.Input.CursorLocked);
        Assert.Empty(room.Content.Errors);
    }

    [Fact]
    public void Death_takes_away_the_player_and_his_interface_and_leaves_a_view_that_sinks_to_the_floor()
    {
        var room = new TestRoom();
        room.Run(0.5);
        Vector3 diedAt = room.Position;

        room.Health.Damage(150f);
        room.Run(0.1);

        Assert.Null(room.PlayerObject);
        Assert.Null(room.World.Find("HealthDamage"));
        Assert.True(room.Content.Object("Game Manager/CanvasMENU").IsAlive);
        Assert.True(room.Content.Active("Game Manager/UICamera"));
        Camera deadView = room.Content.Get<Camera>("DeadPlayer/Camera");
        // The death view needs a greater depth than the interface camera to be drawn after it.
        Assert.True(deadView.depth > room.Content.Get<Camera>("Game Manager/UICamera").depth);
        Transform view = deadView.Transform;
        // The view begins near eye height, 0.7 above the capsule's centre, before it sinks.
        // Precision zero compares whole numbers only.
        Assert.Equal(diedAt.Y + 0.7f, view.Position.Y, 0);
        room.Run(2);
        Assert.InRange(view.Position.Y, 0.1f, 0.35f);
    }
}
