/*
 * Covers the end of a life, from the bare GameOver call to the full sequence after a deadly hit.
 * The first tests call GameOver on a GameManagerScene, where only Game mode may react. The others
 * use a TestRoom, deal 500 damage and follow the DeadPlayer object through time: the vibration,
 * the fade, the screen and its own removal.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class GameOverTests
{
    [Fact]
    public void In_a_chapter_the_game_over_screen_replaces_the_game_with_the_cursor_free_and_the_sound_going()
    {
        var scene = new GameManagerScene(GM.Modo.Game);
        scene.World.Step(1f / 60f);
        // The cursor is captured first, so that its release below can only come from GameOver.
        scene.World.Input.CursorLocked = true;
        scene.World.Input.CursorVisible = false;

        scene.Gm.GameOver();

        Assert.True(scene.Active("GAME_OVER"));
        Assert.False(scene.Active("MAINGAME"));
        // In Game mode this camera object starts switched off, so GameOver must have turned it on.
        Assert.True(scene.MainCamera.SceneObject.ActiveSelf);
        Assert.True(scene.World.Input.CursorVisible);
        Assert.False(scene.World.Input.CursorLocked);
        Assert.Same(scene.Gm.Shot0, scene.Mixer.CurrentSnapshot);
    }

    [Theory]
    [InlineData(GM.Modo.Intro)]
    [InlineData(GM.Modo.Menu)]
    public void Outside_chapters_game_over_does_nothing(GM.Modo mode)
    {
        var scene = new GameManagerScene(mode);
        scene.World.Step(1f / 60f);
        // Holds the state of MAINGAME, which must simply stay as it was.
        bool menuShown = scene.Active("MAINGAME");

        scene.Gm.GameOver();

        Assert.False(scene.Active("GAME_OVER"));
        Assert.Equal(menuShown, scene.Active("MAINGAME"));
        Assert.NotSame(scene.Gm.Shot0, scene.Mixer.CurrentSnapshot);
    }

    [Fact]
    public void The_screen_comes_Tiempo_seconds_after_death_and_escape_does_nothing_before_or_after()
    {
        var room = new TestRoom();
        // Runs past the two seconds in which the pause controller is off. Earlier, Escape would do
        // nothing even for a living player.
        room.Run(2.5);
        SceneObject pause = room.Content.Object("CanvasMENU/PAUSA");
        SceneObject gameOver = room.Content.Object("CanvasMENU/GAME_OVER");

        room.Health.Damage(500f);
        room.Run(0.1);
        float tiempo = room.Content.Get<ORV_DeadInstance>("DeadPlayer").Tiempo;
        Assert.Equal(3f, tiempo);
        // Three presses of 0.5 s and the 0.1 s before them make 1.6 s since the hit. The run of
        // Tiempo - 1.6 = 1.4 s then stops at about 3 s, just before the screen, and 0.1 s more
        // shows it.
        for (int press = 0; press < 3; press++)
        {
            room.Keys.Tap(KeyCode.Escape);
            room.Run(0.5);
        }
        Assert.False(gameOver.ActiveSelf);
        Assert.False(pause.ActiveSelf);
        room.Run(tiempo - 1.6);
        Assert.False(gameOver.ActiveSelf);
        room.Run(0.1);
        Assert.True(gameOver.ActiveSelf);
        room.Keys.Tap(KeyCode.Escape);
        room.Run(0.5);

        Assert.True(gameOver.ActiveSelf);
        Assert.False(pause.ActiveSelf);
        // A pause would have set the time scale to 0.
        Assert.Equal(1f, room.World.Time.TimeScale);
    }

    /// <summary>
    /// The list holds durations in milliseconds: one vibration of 3000 on Android, and no call at
    /// all on PC.
    /// </summary>
    [Theory]
    [InlineData(GM.Platform.Android, new[] { 3000 })]
    [InlineData(GM.Platform.PC, new int[0])]
    public void Death_vibrates_the_phone_for_three_seconds_and_a_computer_not_at_all(GM.Platform platform, int[] expected)
    {
        var room = new TestRoom(platform);
        room.Run(0.5);
        Assert.Empty(room.Content.Devices.Vibrations);

        room.Health.Damage(500f);
        room.Run(0.5);

        Assert.Equal(expected, room.Content.Devices.Vibrations);
    }

    [Fact]
    public void The_dead_copy_fades_the_sound_out_and_is_removed_seven_seconds_after_the_screen()
    {
        var room = new TestRoom();
        room.Run(0.5);

        room.Health.Damage(500f);
        room.Run(0.1);
        Assert.Equal("Shot0", room.World.Assets.Get<Vellmire.Engine.Audio.AudioMixer>("mixer/master").CurrentSnapshot?.Key);
        // With the 0.1 s above this is 9.9 s after the hit. Removal is due at 3 + 7 = 10 s, which
        // the next 0.3 s passes.
        room.Run(3 + 6.8);
        Assert.NotNull(room.World.Find("DeadPlayer"));
        room.Run(0.3);

        Assert.Null(room.World.Find("DeadPlayer"));
        Assert.True(room.Content.Object("CanvasMENU/GAME_OVER").ActiveSelf);
    }
}
