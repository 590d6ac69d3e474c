/*
 * Follows the chapter flow of GM from request to loaded scene: next level, new game, continue,
 * chapter choice, retry, back to the menu and the loader itself. A request may first wait half a
 * second, then CargarJuego shows the loading screen, prepares the scene and lets LevelLoader begin
 * the load one second later. FlowScene records prepared and requested scenes, so the tests can
 * tell a load that was asked for from one that began. Progress lives in the "nivel" preference and
 * in GM.SceneID, and several tests check that the two differ where they should.
 */
using Vellmire.Engine.Preferences;
using Vellmire.Game.Flow;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class LevelFlowTests
{
    /// <summary>
    /// Stores only the reached chapter; the manager fills in the other keys with their defaults
    /// when it wakes.
    /// </summary>
    private static MemoryPreferenceStore Reached(int nivel)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", nivel);
        return prefs;
    }

    [Fact]
    public void Loading_shows_its_screen_at_once_and_begins_the_background_load_one_second_later()
    {
        var flow = new FlowScene();
        // Lets the player wake first. It starts disabled, so without these frames the check that
        // loading disables it would prove nothing.
        flow.RunUntil(0.1);
        flow.Screen("GAME_OVER").SetActive(true);

        flow.Gm.CargarJuego(5);

        Assert.True(flow.Active("CARGANDO"));
        Assert.False(flow.Active("GAME_OVER"));
        Assert.False(flow.Base.Player.Enabled);
        Assert.False(flow.Active("Crosshair"));
        Assert.Same(flow.Gm.Shot0, flow.Base.Mixer.CurrentSnapshot);
        // The two runs bracket the one second wait: nothing is requested after 0.95 s, and scene 5
        // is after 1.05 s.
        flow.RunFor(0.95);
        Assert.Empty(flow.Scenes.Requested);
        flow.RunFor(0.1);
        Assert.Equal([5], flow.Scenes.Requested);
        flow.RunFor(0.5);
        Assert.Equal("5", flow.ActiveScene);
        // The old manager went with its scene, and the destroyed object compares equal to null,
        // which leaves the place free for the next one.
        Assert.True(GM.gm == null);
    }

    [Fact]
    public void The_scene_to_load_is_prepared_at_once_so_its_assets_are_made_during_the_wait()
    {
        var flow = new FlowScene();
        flow.RunUntil(0.1);

        flow.Gm.CargarJuego(5);

        Assert.Equal([5], flow.Scenes.Prepared);
        // Preparing is not loading: the scene's assets can be made during the wait, but the switch
        // has not been requested.
        Assert.Empty(flow.Scenes.Requested);
    }

    [Fact]
    public void The_bar_shows_progress_over_nine_tenths_and_is_full_only_in_the_frame_the_scene_switches()
    {
        var flow = new FlowScene();
        // The load reports its progress in five steps, so the bar should show five values, one per
        // frame.
        flow.Scenes.Steps = 5;
        flow.Gm.CargarJuego(4);

        var bar = new List<float>();
        while (flow.ActiveScene == "3")
        {
            flow.World.Step(1f / 60f);
            // Read after the step, so the last value belongs to the very frame in which the scene
            // switched.
            bar.Add(flow.Bar.value);
        }

        // Drops the zeros of the one second wait and keeps the values of the load itself: 0.2,
        // 0.4, 0.6, 0.8 and 1.
        float[] shown = bar.SkipWhile(v => v == 0f).ToArray();
        Assert.Equal(5, shown.Length);
        foreach ((float expected, float actual) in new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f }.Zip(shown))
        {
            Assert.Equal(expected, actual, 4);
        }
        Assert.Equal(1f, shown[^1]);
    }

    /// <summary>
    /// The stored value becomes the higher of the old one and chapter + 1: finishing 3 with 5
    /// stored keeps 5, with 3 or 1 stored gives 4.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(3, 3, 4)]
    [InlineData(3, 1, 4)]
    [InlineData(1, 1, 2)]
    public void Finishing_a_chapter_loads_the_next_and_stores_it_only_when_higher(int chapter, int stored, int expectedStored)
    {
        var flow = new FlowScene(prefs: Reached(stored), scene: chapter);
        flow.RunUntil(0.1);

        flow.Gm.NexLevel();

        Assert.False(flow.Base.Player.Enabled);
        Assert.False(flow.Active("Crosshair"));
        flow.RunFor(0.45);
        // Progress is written only after the half second wait, together with the loading screen,
        // not when NexLevel is called.
        Assert.Equal(stored, flow.Prefs.GetInt("nivel"));
        Assert.False(flow.Active("CARGANDO"));
        flow.RunFor(0.1);
        Assert.Equal(expectedStored, flow.Prefs.GetInt("nivel"));
        Assert.Equal(expectedStored, GM.SceneID);
        Assert.True(flow.Active("CARGANDO"));
        flow.RunFor(1.2);
        // What loads depends on the chapter just finished, not on the progress: with 5 stored,
        // finishing 3 still loads 4.
        Assert.Equal([chapter + 1], flow.Scenes.Requested);
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(9, 9)]
    public void Finishing_the_last_chapter_loads_nothing_and_keeps_the_stored_progress(int chapter, int last)
    {
        var flow = new FlowScene(prefs: Reached(7), scene: chapter);
        // The end of the game is set by NivelMaximo and not by the build list, so chapter 9 can be
        // the last one too.
        flow.Gm.NivelMaximo = last;
        flow.RunUntil(0.1);

        flow.Gm.NexLevel();
        // Longer than the half second and the one second wait together, so an empty request list
        // means that no load is still on its way.
        flow.RunFor(2.5);

        // Here memory and store part: GM.SceneID moves to the last chapter while the preference
        // stays at 7.
        Assert.Equal(last, GM.SceneID);
        Assert.Equal(7, flow.Prefs.GetInt("nivel"));
        Assert.True(flow.Base.LogSink.Contains("HAS COMPLITADO EL JUEGO"));
        Assert.Empty(flow.Scenes.Requested);
        Assert.False(flow.Active("CARGANDO"));
        Assert.True(flow.Base.Player.Enabled);
        Assert.Equal(chapter.ToString(System.Globalization.CultureInfo.InvariantCulture), flow.ActiveScene);
    }

    [Fact]
    public void A_scene_whose_name_is_not_a_number_is_logged_and_neither_finished_nor_retried()
    {
        // The mode is still Game, so NexLevel is not stopped by the mode and gets as far as
        // reading the scene name, which is "menu".
        var flow = new FlowScene(prefs: Reached(4), scene: FlowScene.MenuScene);
        flow.RunUntil(0.1);

        flow.Gm.NexLevel();
        flow.Gm.Comenzar_de_nuevo();
        flow.RunFor(2.5);

        Assert.True(flow.Base.LogSink.Contains("ERROR NOMBRE NIVEL"));
        Assert.True(flow.Base.LogSink.Contains("ERROR DE NOMBRE DE NIVEL"));
        Assert.Empty(flow.Scenes.Requested);
        Assert.Equal(4, flow.Prefs.GetInt("nivel"));
        Assert.True(flow.Base.Player.Enabled);
        Assert.Equal("menu", flow.ActiveScene);
    }

    [Theory]
    [InlineData(GM.Modo.Menu)]
    [InlineData(GM.Modo.Intro)]
    public void Next_level_outside_a_chapter_does_nothing(GM.Modo mode)
    {
        // The scene is named "3", a valid chapter, so only the mode can be what stops NexLevel.
        var flow = new FlowScene(mode, prefs: Reached(3));
        flow.Gm.NexLevel();
        flow.RunFor(2);

        Assert.Empty(flow.Scenes.Requested);
        Assert.Equal(3, flow.Prefs.GetInt("nivel"));
    }

    [Fact]
    public void New_game_without_progress_accepts_sends_the_menu_out_and_loads_chapter_one_half_a_second_later()
    {
        var flow = new FlowScene(GM.Modo.Menu, prefs: Reached(1), scene: FlowScene.MenuScene);
        flow.RunUntil(0.1);

        flow.Gm.Nuevo_nivel();

        // FlowScene gives a clip to the accept sound only, so a count of 1 means that accept was
        // played once.
        Assert.Equal((1, true), (flow.SoundsPlaying, flow.MenuOut));
        flow.RunFor(0.45);
        Assert.False(flow.Active("CARGANDO"));
        flow.RunFor(0.1);
        Assert.True(flow.Active("CARGANDO"));
        flow.RunFor(1.2);
        Assert.Equal([1], flow.Scenes.Requested);
        Assert.False(flow.Active("NUEVO_JUEGO"));
    }

    [Fact]
    public void New_game_with_progress_asks_first_and_loads_nothing()
    {
        var flow = new FlowScene(GM.Modo.Menu, prefs: Reached(3), scene: FlowScene.MenuScene);
        flow.RunUntil(0.1);

        flow.Gm.Nuevo_nivel();
        flow.World.Step(1f / 60f);

        Assert.True(flow.Active("NUEVO_JUEGO"));
        // The menu leaves here as well, to make room for the question, but no accept sound is
        // played.
        Assert.Equal((0, true), (flow.SoundsPlaying, flow.MenuOut));
        flow.RunFor(2);
        Assert.Empty(flow.Scenes.Requested);
        Assert.Equal(3, flow.Prefs.GetInt("nivel"));
    }

    [Fact]
    public void Starting_over_stores_chapter_one_and_loads_it_half_a_second_later()
    {
        var flow = new FlowScene(GM.Modo.Menu, prefs: Reached(6), scene: FlowScene.MenuScene);
        flow.RunUntil(0.1);

        flow.Gm.RestLevel();
        flow.RunFor(0.45);
        // The old progress is still stored during the half second wait; 1 replaces it when the
        // loading screen appears.
        Assert.Equal(6, flow.Prefs.GetInt("nivel"));
        flow.RunFor(0.1);

        Assert.Equal((1, 1), (flow.Prefs.GetInt("nivel"), GM.SceneID));
        Assert.True(flow.Active("CARGANDO"));
        flow.RunFor(1.2);
        Assert.Equal([1], flow.Scenes.Requested);
    }

    /// <summary>
    /// With chapter 1 there is nothing to continue: the menu still goes out, but no load follows.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void Continue_sends_the_menu_out_half_a_second_later_and_loads_the_reached_chapter(int reached, bool loads)
    {
        var flow = new FlowScene(GM.Modo.Menu, prefs: Reached(reached), scene: FlowScene.MenuScene);
        flow.RunUntil(0.1);

        flow.Gm.Continuar();
        Assert.False(flow.MenuOut);
        flow.RunFor(0.55);
        Assert.True(flow.MenuOut);
        Assert.Equal(loads, flow.Active("CARGANDO"));
        flow.RunFor(1.2);

        Assert.Equal(loads ? [reached] : [], flow.Scenes.Requested);
    }

    [Fact]
    public void A_second_load_while_one_runs_is_ignored_so_the_new_scene_is_not_replaced_again()
    {
        var flow = new FlowScene(GM.Modo.Menu, prefs: Reached(4), scene: FlowScene.MenuScene);
        flow.RunUntil(0.1);

        flow.Gm.Continuar();
        flow.World.Step(1f / 60f);
        // The second call comes one frame after the first, while that one is still in its half
        // second wait. Three seconds leave time for both to load, so a single request shows that
        // the second was dropped.
        flow.Gm.Continuar();
        flow.RunFor(3);

        Assert.Equal([4], flow.Scenes.Requested);
        Assert.Equal("4", flow.ActiveScene);
    }

    /// <summary>
    /// A chapter is open up to and including the stored one: with 5 stored, 1 and 5 load and 6 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(6, false)]
    public void A_chapter_choice_loads_open_chapters_and_leaves_locked_ones_where_they_are(int chapter, bool open)
    {
        var flow = new FlowScene(GM.Modo.Menu, prefs: Reached(5), scene: FlowScene.MenuScene);
        flow.RunUntil(0.1);

        flow.Gm.Ir_Scene(chapter);

        // No frame has run since the choice: unlike new game and continue, this path has no half
        // second wait.
        Assert.Equal(open, flow.Active("CARGANDO"));
        flow.RunFor(1.2);
        Assert.Equal(open ? [chapter] : [], flow.Scenes.Requested);
        // Going back to chapter 1 must not lower the progress, or the later chapters would be
        // locked again.
        Assert.Equal(5, flow.Prefs.GetInt("nivel"));
    }

    /// <summary>
    /// Only the named clip can be heard in a case, so each choice is tested twice: the right sound
    /// plays once and the other one not at all.
    /// </summary>
    [Theory]
    [InlineData(5, nameof(AudioMENU.ClickAceptar), 1)]
    [InlineData(5, nameof(AudioMENU.ClickError), 0)]
    [InlineData(6, nameof(AudioMENU.ClickAceptar), 0)]
    [InlineData(6, nameof(AudioMENU.ClickError), 1)]
    public void A_chapter_choice_sounds_accept_for_open_chapters_and_error_for_locked_ones(int chapter, string clip, int heard)
    {
        var flow = new FlowScene(GM.Modo.Menu, prefs: Reached(5), scene: FlowScene.MenuScene);
        flow.ListenFor(clip);
        flow.RunUntil(0.1);

        flow.Gm.Ir_Scene(chapter);
        flow.World.Step(1f / 60f);

        Assert.Equal(heard, flow.SoundsPlaying);
    }

    [Fact]
    public void Retry_from_the_paused_game_runs_time_again_and_reloads_the_current_chapter()
    {
        var flow = new FlowScene(scene: 4);
        // Escape can stop time only once the pause controller is on, two seconds into the scene.
        flow.PassPauseDelay();
        flow.PressEscape();
        Assert.Equal(0f, flow.World.Time.TimeScale);

        flow.Gm.Comenzar_de_nuevo();

        // Checked before any frame runs: Comenzar_de_nuevo sets time going itself, ahead of the
        // half second wait.
        Assert.Equal(1f, flow.World.Time.TimeScale);
        flow.RunFor(0.45);
        Assert.False(flow.Active("CARGANDO"));
        flow.RunFor(0.1);
        Assert.True(flow.Active("CARGANDO"));
        flow.RunFor(1.5);
        Assert.Equal([4], flow.Scenes.Requested);
        Assert.Equal("4", flow.ActiveScene);
        Assert.Equal(1f, flow.World.Time.TimeScale);
    }

    [Fact]
    public void Back_to_the_menu_from_game_over_runs_time_again_and_loads_the_menu()
    {
        var flow = new FlowScene(scene: 4);
        flow.RunUntil(0.1);
        flow.Screen("GAME_OVER").SetActive(true);
        // Time is stopped by hand, so the return to 1 has to come from Volver_Menu.
        flow.World.Time.TimeScale = 0f;

        flow.Gm.Volver_Menu();

        Assert.Equal(1f, flow.World.Time.TimeScale);
        Assert.True(flow.Active("CARGANDO"));
        Assert.False(flow.Active("GAME_OVER"));
        flow.RunFor(1.5);
        Assert.Equal("menu", flow.ActiveScene);
    }

    [Fact]
    public void A_scene_outside_the_build_list_is_refused_and_the_main_menu_loads_instead()
    {
        var flow = new FlowScene();
        flow.Gm.CargarJuego(42);
        flow.RunFor(1.5);

        Assert.True(flow.Base.LogSink.Contains("scene 42 is not in the build list"));
        // The refusal comes after the usual wait and leaves scene 3 running. The fallback to the
        // menu then waits its own second, which is why a second run of 1.5 s follows.
        Assert.Equal("3", flow.ActiveScene);

        flow.RunFor(1.5);
        Assert.Equal("menu", flow.ActiveScene);
        // 42 is turned down before it reaches the scene source, so only the menu is recorded.
        Assert.Equal([FlowScene.MenuScene], flow.Scenes.Requested);
    }

    [Fact]
    public void A_loader_set_to_load_on_its_own_starts_on_its_first_frame()
    {
        var flow = new FlowScene(GM.Modo.Intro, scene: 0);
        // This loader stands apart from the one wired to GM and gets no call: LoaderGame and
        // ID_Nivel alone make it load, after the same one second wait.
        LevelLoader loader = flow.World.CreateObject("Autoload").AddComponent<LevelLoader>();
        loader.LoaderGame = true;
        loader.ID_Nivel = FlowScene.MenuScene;

        flow.RunFor(0.95);
        Assert.Empty(flow.Scenes.Requested);
        flow.RunFor(0.5);
        Assert.Equal("menu", flow.ActiveScene);
    }

    [Fact]
    public void Reset_deletes_every_key_and_leaves_the_statics()
    {
        var flow = new FlowScene(prefs: Reached(6));
        flow.World.Step(1f / 60f);

        flow.Gm.Reset();

        Assert.All(["nivel", "idioma", "PrimeraVez", "Sensibilidad", "Post", "Vibracion", "Volumen", "Nivel1", "grafic"],
            key => Assert.False(flow.Prefs.HasKey(key), key));
        // Reset clears the store only. The running game goes on with chapter 6 in memory although
        // the key is gone.
        Assert.Equal(6, GM.SceneID);
        Assert.True(flow.Base.LogSink.Contains("se han borrado todas las preferencias guardadas"));
    }

    [Fact]
    public void Exit_asks_the_device_to_quit()
    {
        var flow = new FlowScene(GM.Modo.Menu);
        flow.Gm.ExitGame();

        // The request must show in both places, on the world and on the device services behind it.
        Assert.True(flow.World.QuitRequested);
        Assert.True(flow.Base.Devices.QuitRequested);
    }

    /// <summary>
    /// One value below 9 and one above it: unlike NexLevel, this call does not keep the higher
    /// number, so 12 falls to 9. GM.SceneID keeps the value it was loaded with.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void Storing_chapter_nine_overwrites_any_progress_but_not_the_reached_chapter_in_memory(int stored)
    {
        var flow = new FlowScene(prefs: Reached(stored));
        Nivel_N9 store = flow.World.CreateObject("Nivel9").AddComponent<Nivel_N9>();

        store.GuardarNivel_9();

        Assert.Equal(9, flow.Prefs.GetInt("nivel"));
        Assert.Equal(stored, GM.SceneID);
    }

    [Fact]
    public void The_debug_line_shows_the_reached_chapter()
    {
        var flow = new FlowScene(prefs: Reached(7));
        InfoLevel info = flow.World.CreateObject("Info").AddComponent<InfoLevel>();
        info.SceneID = flow.World.CreateObject("SceneIDText").AddComponent<Vellmire.Engine.UI.Text>();

        // The text is filled in by a frame, from the chapter that the manager loaded when it woke.
        flow.World.Step(1f / 60f);

        Assert.Equal("SceneID: 7", info.SceneID.text);
    }
}
