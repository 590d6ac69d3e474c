/*
 * Checks what a GM does as it wakes, on its first frames and when its control and audio methods
 * are called. A GameManagerScene is built for one mode, platform and preference store, and the
 * tests then read the objects, the stored keys and the static fields of GM. Results asserted
 * without a World.Step belong to the wake-up inside the constructor; those after a step or
 * RunUntil belong to the first frame or to a timer. Timed changes are bracketed by one check
 * shortly before the moment and one shortly after.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Flow;

/// <summary>
/// GM keeps its instance and the loaded preferences in static fields. xUnit runs the classes of one
/// collection one after another, so they don't overwrite each other's statics.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class GMTests
{
    [Theory]
    [InlineData(GM.Platform.PC, 1, 0)]
    [InlineData(GM.Platform.Android, 0, 1)]
    public void A_first_run_stores_every_default(GM.Platform platform, int post, int vibration)
    {
        var scene = new GameManagerScene(GM.Modo.Menu, platform);
        scene.World.Step(1f / 60f);
        IPreferenceStore prefs = scene.Prefs;

        Assert.Equal(1, prefs.GetInt("nivel"));
        Assert.Equal(1, prefs.GetInt("idioma"));
        Assert.Equal(0, prefs.GetInt("PrimeraVez"));
        Assert.Equal(1f, prefs.GetFloat("Sensibilidad"));
        Assert.Equal(post, prefs.GetInt("Post"));
        Assert.Equal(vibration, prefs.GetInt("Vibracion"));
        Assert.Equal(0f, prefs.GetFloat("Volumen"));
        // A zero could also be what a missing key reads as, so the key itself is checked to prove
        // that the default was written.
        Assert.True(prefs.HasKey("Volumen"));
        Assert.Equal(0, prefs.GetInt("Nivel1"));
        Assert.Equal((1, 1, 0, post, vibration), (GM.SceneID, GM.IdiomaID, GM.PrimeraVez, GM.PostID, GM.VibracionID));
        Assert.True(scene.LogSink.Contains("se ha iniciado el nivel"));
        Assert.True(scene.LogSink.Contains("se ha eligido el idioma"));
        Assert.True(scene.LogSink.Contains("se ha creado PrimeraVez"));
    }

    /// <summary>
    /// Only "ar", "es" and "fr" among these get a number of their own; "de" and "ja" fall back to
    /// 1, the number of "en".
    /// </summary>
    [Theory]
    [InlineData("ar", 0)]
    [InlineData("en", 1)]
    [InlineData("es", 2)]
    [InlineData("fr", 3)]
    [InlineData("de", 1)]
    [InlineData("ja", 1)]
    public void The_default_language_follows_the_system_language(string system, int expected)
    {
        var scene = new GameManagerScene(GM.Modo.Intro, language: system);
        Assert.Equal(expected, scene.Prefs.GetInt("idioma"));
        Assert.Equal(expected, GM.IdiomaID);
    }

    [Theory]
    [InlineData(GM.Platform.PC)]
    [InlineData(GM.Platform.Android)]
    public void Existing_keys_are_never_overwritten(GM.Platform platform)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", 5);
        prefs.SetInt("idioma", 2);
        prefs.SetInt("PrimeraVez", 1);
        prefs.SetFloat("Sensibilidad", 0.4f);
        // Post and Vibracion get the opposite of the platform's first-run default, 0 and 1 on PC
        // where the defaults are 1 and 0, so an overwrite would show.
        prefs.SetInt("Post", platform == GM.Platform.PC ? 0 : 1);
        prefs.SetInt("Vibracion", platform == GM.Platform.PC ? 1 : 0);
        prefs.SetFloat("Volumen", -20f);
        prefs.SetInt("Nivel1", 1);

        // A fresh store with "fr" would get idioma 3, so the 2 that survives must be the stored
        // one.
        var scene = new GameManagerScene(GM.Modo.Game, platform, prefs, language: "fr");
        scene.World.Step(1f / 60f);

        Assert.Equal(5, prefs.GetInt("nivel"));
        Assert.Equal(2, prefs.GetInt("idioma"));
        Assert.Equal(1, prefs.GetInt("PrimeraVez"));
        Assert.Equal(0.4f, prefs.GetFloat("Sensibilidad"));
        Assert.Equal(platform == GM.Platform.PC ? 0 : 1, prefs.GetInt("Post"));
        Assert.Equal(platform == GM.Platform.PC ? 1 : 0, prefs.GetInt("Vibracion"));
        Assert.Equal(-20f, prefs.GetFloat("Volumen"));
        Assert.Equal(1, prefs.GetInt("Nivel1"));
        Assert.Equal((5, 2, 0.4f, -20f, 1), (GM.SceneID, GM.IdiomaID, GM.Sensibilidad, GM.VolumenID, GM.Nivel1ID));
    }

    [Theory]
    [InlineData(GM.Modo.Menu, 1, false)]
    [InlineData(GM.Modo.Menu, 2, true)]
    [InlineData(GM.Modo.Menu, 9, true)]
    [InlineData(GM.Modo.Intro, 1, false)]
    [InlineData(GM.Modo.Intro, 3, true)]
    public void The_continue_entry_shows_once_a_later_chapter_was_reached(GM.Modo mode, int reached, bool shown)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", reached);
        var scene = new GameManagerScene(mode, prefs: prefs);
        // No frame has run yet: the entry is settled while the manager wakes, from the stored
        // chapter. 1 hides it, and 2 is the lowest value that shows it.
        Assert.Equal(shown, scene.Active("MENU_Continuar"));
    }

    [Theory]
    [InlineData(GM.Modo.Intro, 0)]
    [InlineData(GM.Modo.Menu, 0)]
    [InlineData(GM.Modo.Game, 1)]
    public void The_chapter_one_opening_is_due_again_only_after_the_intro_or_the_menu(GM.Modo mode, int expected)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var scene = new GameManagerScene(mode, prefs: prefs);
        // The wake-up loads the stored 1 unchanged. The reset to 0 comes with the first frame, and
        // only in Intro and Menu, where it reaches both the store and the static field.
        Assert.Equal(1, GM.Nivel1ID);

        scene.World.Step(1f / 60f);

        Assert.Equal(expected, prefs.GetInt("Nivel1"));
        Assert.Equal(expected, GM.Nivel1ID);
    }

    /// <summary>
    /// Each row holds a mode, the screens it shows and the screens it hides. FondoNegro is shared
    /// by Intro and Menu, so neither list can be derived from the other mode's.
    /// </summary>
    public static TheoryData<GM.Modo, string[], string[]> ScreensOfEachMode() => new()
    {
        { GM.Modo.Intro, ["FondoNegro", "INTRO"], ["MAINGAME", "FondoGame", "MENU_PRINCIPAL"] },
        { GM.Modo.Menu, ["FondoNegro", "FondoGame", "MENU_PRINCIPAL"], ["MAINGAME", "INTRO"] },
        { GM.Modo.Game, ["MAINGAME"], ["FondoNegro", "FondoGame", "INTRO", "MENU_PRINCIPAL"] },
    };

    [Theory]
    [MemberData(nameof(ScreensOfEachMode))]
    public void Each_mode_shows_its_screens_and_hides_the_others(GM.Modo mode, string[] shown, string[] hidden)
    {
        var scene = new GameManagerScene(mode);

        Assert.All(shown, name => Assert.True(scene.Active(name), $"{name} should be shown"));
        Assert.All(hidden, name => Assert.False(scene.Active(name), $"{name} should be hidden"));
        // These start hidden whatever the mode, and a new screen that opens only on request
        // belongs in this list.
        Assert.All(
            ["AJUSTES", "CAPITULOS", "SALIR", "NUEVO_JUEGO", "CRIDITOS", "PAUSA", "CARGANDO", "GAME_OVER", "AURICULARES"],
            name => Assert.False(scene.Active(name), $"{name} should be hidden"));
        Assert.Equal(mode != GM.Modo.Game, scene.Gm.UICamera!.ActiveSelf);
        // This holds only before the first frame: in Game that frame switches the pause controller
        // off, and it returns about two seconds later.
        Assert.Equal(mode == GM.Modo.Game, scene.Pause.Enabled);
        Assert.Equal(mode != GM.Modo.Intro, scene.World.Input.CursorVisible);
    }

    [Theory]
    [InlineData(GM.Platform.PC, true)]
    [InlineData(GM.Platform.Android, false)]
    public void The_platform_picks_its_objects(GM.Platform platform, bool pc)
    {
        var scene = new GameManagerScene(GM.Modo.Game, platform);

        Assert.Equal(!pc, scene.Active("ControlMobil"));
        Assert.Equal(pc, scene.Active("TogglePostProcess"));
        Assert.Equal(!pc, scene.Active("ToggleVibracion"));
        Assert.Equal(pc, scene.Active("Ver_PC"));
        Assert.Equal(pc, scene.Active("Linterna"));
    }

    [Fact]
    public void The_player_wakes_just_after_the_first_frame_and_the_pause_two_seconds_later()
    {
        var scene = new GameManagerScene(GM.Modo.Game);
        Assert.False(scene.Player.Enabled);

        // A frame of 5 ms, shorter than the usual 1/60 s, stops between the first frame and the
        // player's wake-up, which has happened by 0.03 s.
        scene.World.Step(0.005f);
        Assert.False(scene.Player.Enabled);
        Assert.False(scene.Pause.Enabled);
        scene.RunUntil(0.03);
        Assert.True(scene.Player.Enabled);
        Assert.True(GM.movePlayer);

        scene.RunUntil(1.9);
        Assert.False(scene.Pause.Enabled);
        scene.RunUntil(2.05);
        Assert.True(scene.Pause.Enabled);
    }

    [Fact]
    public void The_players_audio_source_is_taken_on_the_first_frame()
    {
        var scene = new GameManagerScene(GM.Modo.Game);
        // The source is added after the manager woke, so it is found only because the lookup waits
        // for the first frame.
        var source = scene.Player.SceneObject.AddComponent<AudioSource>();
        Assert.Null(scene.Gm.audioPlayer);

        scene.World.Step(1f / 60f);

        Assert.Same(source, scene.Gm.audioPlayer);
    }

    [Fact]
    public void The_black_cover_goes_after_three_seconds()
    {
        var scene = new GameManagerScene(GM.Modo.Game);
        SceneObject cover = scene.Screen("FondoNegro2");
        Assert.True(cover.ActiveSelf);

        scene.RunUntil(2.9);
        Assert.True(cover != null);
        scene.RunUntil(3.05);
        // The local variable still holds its reference, so this is true only because SceneObject's
        // == treats a destroyed object as null. Assert.Null would test the bare reference instead.
        Assert.True(cover == null);
    }

    [Fact]
    public void The_headphones_note_appears_six_seconds_into_the_intro()
    {
        var scene = new GameManagerScene(GM.Modo.Intro);
        // Without the player controller, nothing it does can affect the cursor state checked
        // below.
        scene.World.Destroy(scene.Player);
        Assert.False(scene.World.Input.CursorVisible);
        Assert.True(scene.World.Input.CursorLocked);

        scene.RunUntil(5.9);
        Assert.False(scene.Active("AURICULARES"));
        scene.RunUntil(6.05);

        Assert.True(scene.Active("AURICULARES"));
        Assert.True(scene.World.Input.CursorVisible);
        // Showing the note goes with marking the first run as done, in the static field and in the
        // store alike.
        Assert.Equal(1, GM.PrimeraVez);
        Assert.Equal(1, scene.Prefs.GetInt("PrimeraVez"));
    }

    [Fact]
    public void A_second_game_manager_removes_its_own_object()
    {
        var scene = new GameManagerScene(GM.Modo.Game);
        SceneObject second = scene.World.CreateObject("Game Manager (copy)");
        // The copy's object is active, so its GM wakes at once, finds GM.gm taken and has its
        // whole object removed by the next frame. The first manager stays registered.
        second.AddComponent<GM>();

        scene.World.Step(1f / 60f);

        Assert.Same(scene.Gm, GM.gm);
        Assert.True(second == null);
    }

    [Fact]
    public void The_next_scene_manager_takes_over_once_the_old_one_is_destroyed()
    {
        var scene = new GameManagerScene(GM.Modo.Game);
        scene.World.Destroy(scene.Gm.SceneObject);
        // The destroyed manager compares equal to null without any frame in between, so the next
        // GM can claim the static field as soon as it is added.
        Assert.True(GM.gm == null);

        GM next = scene.World.CreateObject("Game Manager").AddComponent<GM>();

        Assert.Same(next, GM.gm);
    }

    [Theory]
    [InlineData(GM.Platform.PC, true)]
    [InlineData(GM.Platform.Android, false)]
    public void Control_game_gates_the_player_and_the_touch_controls_on_android(GM.Platform platform, bool pc)
    {
        var scene = new GameManagerScene(GM.Modo.Game, platform);
        scene.Gm.ControlGame(false);
        Assert.False(GM.movePlayer);
        Assert.False(scene.Active("Crosshair"));
        Assert.False(scene.Active("ControlMobil"));

        scene.Gm.ControlGame(true);
        Assert.True(GM.movePlayer);
        Assert.True(scene.Active("Crosshair"));
        // ControlGame(true) brings the touch controls back only on Android, while
        // ControlGame(false) leaves them hidden on both platforms.
        Assert.Equal(!pc, scene.Active("ControlMobil"));

        // Passing true shows the touch controls, on PC too: this call has no platform check,
        // unlike ControlGame.
        scene.Gm.OcultarControlMobil(true);
        Assert.True(scene.Active("ControlMobil"));
    }

    [Theory]
    [InlineData(GM.Modo.Game, CanvasRenderMode.ScreenSpaceOverlay, false)]
    [InlineData(GM.Modo.Menu, CanvasRenderMode.ScreenSpaceCamera, true)]
    [InlineData(GM.Modo.Intro, CanvasRenderMode.ScreenSpaceCamera, true)]
    public void The_menu_canvas_renders_by_mode(GM.Modo mode, CanvasRenderMode expected, bool withCamera)
    {
        var scene = new GameManagerScene(mode);
        scene.World.Step(1f / 60f);

        Assert.Equal(expected, scene.Canvas.renderMode);
        // In Game the canvas must not hold the camera at all, so the comparison is expected to be
        // false there, not merely ignored.
        Assert.Equal(withCamera, scene.Canvas.worldCamera == scene.MainCamera);
    }

    [Fact]
    public void The_sound_fades_in_on_the_first_frame_at_the_stored_volume_and_out_on_request()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat("Volumen", -12f);
        var scene = new GameManagerScene(GM.Modo.Game, prefs: prefs);
        scene.World.Step(1f / 60f);

        Assert.True(scene.Mixer.GetFloat("Master", out float master));
        // The stored volume goes to the "Master" parameter, apart from the snapshot level: -12 dB
        // there, with Shot1 at 0 dB on top.
        Assert.Equal(-12f, master);
        Assert.Same(scene.Gm.Shot1, scene.Mixer.CurrentSnapshot);

        scene.Gm.SalirAudio();
        scene.RunUntil(0.5);
        // SpeedTransition is 1, so about half a second after the call the level is still on its
        // way from Shot1 at 0 dB to Shot0 at -80 dB.
        Assert.InRange(scene.Mixer.SnapshotLevelDb, -79f, -1f);
        scene.RunUntil(1.2);
        // By now the one second fade is over. As a plain ratio -80 dB would be 0.0001, but the
        // mixer must give exactly 0, which is silence.
        Assert.Equal(0f, scene.Mixer.Gain);

        scene.Gm.PausaAudio();
        // No frame runs after PausaAudio, so the Pausa level of -10 dB has to apply at once,
        // without a fade.
        Assert.Equal(-10f, scene.Mixer.SnapshotLevelDb);
    }
}
