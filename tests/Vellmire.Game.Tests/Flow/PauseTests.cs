/*
 * Checks how Escape, the on-screen button and the settings screen move a chapter between playing
 * and paused. A test builds a FlowScene, usually gets past the two-second delay with
 * PassPauseDelay, then presses Escape or calls the pause controller directly. It compares screens,
 * pause camera, time scale, mixer snapshot and the number of sounds playing. The game keeps state
 * in statics such as Control_Puasa.pausa, and sharing one xUnit collection keeps these classes
 * from running in parallel.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class PauseTests
{
    /// <summary>
    /// Does not look at the time scale, so a test that depends on frozen time asserts that itself.
    /// </summary>
    private static void AssertPaused(FlowScene flow)
    {
        Assert.True(flow.Active("PAUSA"));
        Assert.False(flow.Active("MAINGAME"));
        Assert.True(flow.CameraPuase.ActiveSelf);
        Assert.True(flow.World.Input.CursorVisible);
        Assert.False(flow.World.Input.CursorLocked);
    }

    /// <summary>
    /// Leaves the cursor out, because resuming does not hide it again.
    /// </summary>
    private static void AssertPlaying(FlowScene flow)
    {
        Assert.False(flow.Active("PAUSA"));
        Assert.True(flow.Active("MAINGAME"));
        Assert.False(flow.CameraPuase.ActiveSelf);
        Assert.Equal(1f, flow.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_does_nothing_in_the_first_two_seconds_of_a_chapter()
    {
        var flow = new FlowScene();
        flow.RunUntil(1.9);

        flow.PressEscape();

        Assert.False(flow.Active("PAUSA"));
        Assert.Equal(1f, flow.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_pauses_time_and_the_sound_and_escape_again_resumes_both()
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        // Hidden first, so that AssertPaused proves the pause itself shows the cursor.
        flow.World.Input.CursorVisible = false;

        flow.PressEscape();

        AssertPaused(flow);
        Assert.Equal(0f, flow.World.Time.TimeScale);
        Assert.Same(flow.Gm.Pausa, flow.Base.Mixer.CurrentSnapshot);
        double frozen = flow.World.Time.GameTime;
        // At a time scale of 0 a frame of 1/60 s adds nothing to GameTime, so the two readings
        // must be equal.
        flow.World.Step(1f / 60f);
        Assert.Equal(frozen, flow.World.Time.GameTime);

        flow.PressEscape();

        AssertPlaying(flow);
        Assert.Same(flow.Gm.Shot1, flow.Base.Mixer.CurrentSnapshot);
        Assert.Equal(1, flow.SoundsPlaying);
        Assert.True(flow.World.Input.CursorVisible);
    }

    [Theory]
    [InlineData("GAME_OVER")]
    [InlineData("CARGANDO")]
    public void Escape_does_nothing_while_the_game_over_or_loading_screen_is_shown(string screen)
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        // Only the screen is switched on, not the events that normally lead to it, so its being
        // active is enough to block Escape.
        flow.Screen(screen).SetActive(true);

        flow.PressEscape();

        Assert.False(flow.Active("PAUSA"));
        Assert.True(flow.Active("MAINGAME"));
        Assert.Equal(0, flow.SoundsPlaying);
    }

    [Fact]
    public void Escape_in_settings_opened_from_the_pause_screen_goes_back_to_it_and_a_second_escape_resumes()
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        flow.PressEscape();
        flow.Base.Pause.Ajustes();
        // With PAUSA hidden, settings are the only open screen, and Escape then means going back
        // rather than resuming.
        flow.Screen("PAUSA").SetActive(false);
        flow.World.Step(1f / 60f);

        flow.PressEscape();

        AssertPaused(flow);
        Assert.False(flow.Active("AJUSTES"));
        // Pausing adds no sound, going back adds one and resuming adds another, hence 1 here and 2
        // at the end.
        Assert.Equal(1, flow.SoundsPlaying);
        Assert.Equal(0f, flow.World.Time.TimeScale);

        flow.PressEscape();

        AssertPlaying(flow);
        Assert.Equal(2, flow.SoundsPlaying);
    }

    [Fact]
    public void Without_a_player_escape_never_pauses_but_runs_the_close_case()
    {
        var flow = new FlowScene();
        // The player object still exists, but under another name the pause controller treats it as
        // missing.
        flow.Base.Player.SceneObject.Name = "Somebody";
        // Hidden beforehand, so finding MAINGAME active afterwards proves the close case ran.
        flow.Screen("MAINGAME").SetActive(false);
        flow.PassPauseDelay();
        flow.Gm.SalirAudio();

        flow.PressEscape();

        AssertPlaying(flow);
        Assert.Same(flow.Gm.Shot1, flow.Base.Mixer.CurrentSnapshot);
        Assert.Equal(1, flow.SoundsPlaying);
    }

    [Theory]
    [InlineData(GM.Modo.Menu)]
    [InlineData(GM.Modo.Intro)]
    public void Escape_outside_a_chapter_leaves_the_pause_screen_alone(GM.Modo mode)
    {
        var flow = new FlowScene(mode);
        flow.PassPauseDelay();
        // The controller is enabled, so it is the mode that keeps the pause screen shut and not a
        // switched-off component.
        Assert.True(flow.Base.Pause.Enabled);

        flow.PressEscape();

        Assert.False(flow.Active("PAUSA"));
        Assert.Equal(0, flow.SoundsPlaying);
    }

    [Fact]
    public void A_chapter_script_clearing_pausa_turns_escape_off()
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        Assert.True(Control_Puasa.pausa);
        // The flag is static and already true after the delay. Clearing it here, not earlier,
        // shows that the controller does not set it again before the press.
        Control_Puasa.pausa = false;

        flow.PressEscape();

        Assert.False(flow.Active("PAUSA"));
    }

    [Fact]
    public void A_disabled_pause_controller_ignores_escape()
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        flow.Base.Pause.Enabled = false;

        flow.PressEscape();

        Assert.False(flow.Active("PAUSA"));
    }

    /// <summary>
    /// Covers the four combinations of the two screens. Only PAUSA open by itself resumes the game;
    /// with AJUSTES open, alone or over PAUSA, the button leads to the pause screen.
    /// </summary>
    public static TheoryData<bool, bool, bool> PauseButtonCases() => new()
    {
        // PAUSA, AJUSTES before the press -> paused after it
        { false, false, true },
        { false, true, true },
        { true, true, true },
        { true, false, false },
    };

    [Theory]
    [MemberData(nameof(PauseButtonCases))]
    public void The_on_screen_pause_button_follows_the_screens_and_never_touches_the_sound(bool pausaOpen, bool ajustesOpen, bool paused)
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        flow.Screen("PAUSA").SetActive(pausaOpen);
        flow.Screen("AJUSTES").SetActive(ajustesOpen);
        // Kept from before the press, so the check holds for whichever snapshot happens to be
        // current.
        var snapshot = flow.Base.Mixer.CurrentSnapshot;

        flow.Base.Pause.Boton_escape();

        Assert.Equal(paused, flow.Active("PAUSA"));
        Assert.False(flow.Active("AJUSTES"));
        Assert.Equal(!paused, flow.Active("MAINGAME"));
        Assert.Equal(paused, flow.CameraPuase.ActiveSelf);
        Assert.Equal(paused ? 0f : 1f, flow.World.Time.TimeScale);
        Assert.Same(snapshot, flow.Base.Mixer.CurrentSnapshot);
        Assert.Equal(0, flow.SoundsPlaying);
    }

    [Fact]
    public void Resume_runs_time_again_before_the_sound_comes_back_so_frozen_delayed_calls_go_on()
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        flow.PressEscape();
        // RestLevel shows CARGANDO after a delay counted in game time. Sixty frames at scale 0
        // leave it waiting, and 0.6 s of running time after Reanudar is enough to finish it.
        flow.Gm.RestLevel();
        for (int frame = 0; frame < 60; frame++)
        {
            flow.World.Step(1f / 60f);
        }
        Assert.False(flow.Active("CARGANDO"));

        flow.Base.Pause.Reanudar();

        AssertPlaying(flow);
        Assert.Same(flow.Gm.Shot1, flow.Base.Mixer.CurrentSnapshot);
        flow.RunFor(0.6);
        Assert.True(flow.Active("CARGANDO"));
    }

    [Fact]
    public void Settings_from_the_pause_screen_and_back_keep_the_pause_camera_and_the_cursor()
    {
        var flow = new FlowScene();
        flow.PassPauseDelay();
        flow.PressEscape();
        Control_Puasa pause = flow.Base.Pause;

        pause.Ajustes();
        Assert.True(flow.Active("AJUSTES"));
        Assert.False(flow.Active("MAINGAME"));
        Assert.True(flow.CameraPuase.ActiveSelf);

        flow.Gm.AtrasAJUSTES();
        pause.Ajustes_Atras();
        AssertPaused(flow);
        Assert.False(flow.Active("AJUSTES"));

        pause.Activar_MAIN_GAME();
        Assert.True(flow.Active("MAINGAME"));
        Assert.False(flow.CameraPuase.ActiveSelf);
    }

    [Fact]
    public void Time_runs_again_when_the_pause_screen_is_removed_with_its_scene()
    {
        var flow = new FlowScene();
        SceneObject pauseScreen = flow.Screen("PAUSA");
        // No key is pressed: activating the screen object is what stops time. Destroying it
        // without hiding it first must restore the scale, or the game would stay frozen.
        pauseScreen.SetActive(true);
        Assert.Equal(0f, flow.World.Time.TimeScale);

        flow.World.Destroy(pauseScreen);

        Assert.Equal(1f, flow.World.Time.TimeScale);
    }
}
