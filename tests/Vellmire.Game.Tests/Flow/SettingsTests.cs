/*
 * Checks that the settings screen, the stored preferences and the running game agree. A test may
 * fill a MemoryPreferenceStore first, then builds a FlowScene, whose first frame applies the
 * stored values, and opens AJUSTES to use its buttons, sliders and toggles. Results are read from
 * the store, from statics of GM and AjustesMENU, and from the quality, mixer, screen or vibration
 * state. Quality and toggles are stored at once, but volume and sensitivity only on closing, so
 * the order of stepping, changing and closing matters.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class SettingsTests
{
    private static readonly Vector4 Unmarked = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Red is the chosen quality button and white the others. A button still at grey 0.5 has been
    /// given neither colour.
    /// </summary>
    private static readonly Vector4 Marked = new(1f, 0f, 0f, 1f);

    private static QualitySettings Quality(FlowScene flow) => flow.World.GetSystem<QualitySettings>();

    private static Vector4 ColourOf(Button? button) => button!.GetComponent<Image>()!.color;

    /// <summary>Opens the settings screen and lets it run its first frame.</summary>
    private static AjustesMENU OpenSettings(FlowScene flow)
    {
        flow.Screen("AJUSTES").SetActive(true);
        // Activating the screen is not enough: this frame copies the stored values into the
        // controls, and closing before it stores nothing.
        flow.World.Step(1f / 60f);
        return flow.Settings;
    }

    [Fact]
    public void The_first_frame_creates_the_quality_key_with_high_and_applies_it()
    {
        var flow = new FlowScene();
        // Lowered to 0, so that ending at 2 proves the first frame applied the level.
        Quality(flow).SetQualityLevel(0);
        Assert.False(flow.Prefs.HasKey("grafic"));

        flow.World.Step(1f / 60f);

        Assert.Equal(2, flow.Prefs.GetInt("grafic"));
        Assert.Equal(2, AjustesMENU.GraficID);
        Assert.Equal(2, Quality(flow).Level);
    }

    [Fact]
    public void Opening_the_screen_after_the_preferences_were_deleted_creates_the_quality_key_with_high()
    {
        var flow = new FlowScene();
        flow.World.Step(1f / 60f);
        // Removes the grafic key that the first frame created, so opening the screen has to create
        // it again.
        flow.Gm.Reset();
        Quality(flow).SetQualityLevel(0);

        AjustesMENU settings = OpenSettings(flow);

        Assert.Equal(2, flow.Prefs.GetInt("grafic"));
        Assert.Equal(2, Quality(flow).Level);
        Assert.Equal(Marked, ColourOf(settings.Boton_alto));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 1)]
    [InlineData(-1, 1)]
    public void The_stored_quality_applies_on_the_first_frame_and_a_value_out_of_range_changes_nothing(int stored, int level)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("grafic", stored);
        var flow = new FlowScene(prefs: prefs);
        // Gives the out-of-range rows a level to keep: a stored 7 stays 7 in the preferences and
        // in GraficID, while the quality stays at 1.
        Quality(flow).SetQualityLevel(1);

        flow.World.Step(1f / 60f);
        OpenSettings(flow);

        Assert.Equal(level, Quality(flow).Level);
        Assert.Equal(stored, flow.Prefs.GetInt("grafic"));
        Assert.Equal(stored, AjustesMENU.GraficID);
        // No button stands for 7 or -1, so none is marked and all three keep their untouched grey.
        if (stored is < 0 or > 2)
        {
            Assert.All([flow.Settings.Boton_bajo, flow.Settings.Boton_medio, flow.Settings.Boton_alto],
                b => Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), ColourOf(b)));
        }
    }

    /// <summary>
    /// Buttons are passed by field name because the data is made before any scene exists. The test
    /// looks the field up by reflection once its screen is open.
    /// </summary>
    public static TheoryData<string, int> QualityButtons() => new()
    {
        { nameof(AjustesMENU.Boton_bajo), 0 },
        { nameof(AjustesMENU.Boton_medio), 1 },
        { nameof(AjustesMENU.Boton_alto), 2 },
    };

    [Theory]
    [MemberData(nameof(QualityButtons))]
    public void A_quality_button_marks_itself_stores_its_level_and_applies_it_at_once(string buttonField, int level)
    {
        var prefs = new MemoryPreferenceStore();
        // Starts from a level other than the chosen one, 0 for the high button and 2 for the rest,
        // so the click has to change something.
        prefs.SetInt("grafic", level == 2 ? 0 : 2);
        var flow = new FlowScene(prefs: prefs);
        AjustesMENU settings = OpenSettings(flow);
        Button[] buttons = [settings.Boton_bajo!, settings.Boton_medio!, settings.Boton_alto!];
        var chosen = (Button)typeof(AjustesMENU).GetField(buttonField)!.GetValue(settings)!;

        chosen.Click();

        Assert.Equal(level, flow.Prefs.GetInt("grafic"));
        Assert.Equal(level, AjustesMENU.GraficID);
        Assert.Equal(level, Quality(flow).Level);
        Assert.All(buttons, b => Assert.Equal(b == chosen ? Marked : Unmarked, ColourOf(b)));
    }

    [Fact]
    public void Opening_the_screen_shows_the_stored_settings()
    {
        // Every value differs from what a fresh store leads to (quality 2, sensitivity 1, volume
        // 0, effects on), so a control left at its default would be noticed.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("grafic", 0);
        prefs.SetFloat("Sensibilidad", 0.4f);
        prefs.SetFloat("Volumen", -12f);
        prefs.SetInt("Post", 0);
        var flow = new FlowScene(prefs: prefs);
        flow.World.Step(1f / 60f);

        AjustesMENU settings = OpenSettings(flow);

        Assert.Equal(0.4f, settings.sensibilidad!.value);
        Assert.Equal(-12f, settings.Volumen!.value);
        Assert.False(settings.OnOFFPost!.isOn);
        Assert.Equal(Marked, ColourOf(settings.Boton_bajo));
        Assert.Equal(Unmarked, ColourOf(settings.Boton_alto));
    }

    [Fact]
    public void The_volume_follows_the_slider_at_once_but_is_stored_with_the_sensitivity_only_when_the_screen_closes()
    {
        var flow = new FlowScene();
        AjustesMENU settings = OpenSettings(flow);

        // Two moves show that the mixer ends on the latest value, -20, and not the first.
        settings.Volumen!.SetValue(-30f);
        settings.Volumen.SetValue(-20f);
        settings.sensibilidad!.value = 2.5f;
        flow.World.Step(1f / 60f);

        Assert.True(flow.Base.Mixer.GetFloat("Master", out float master));
        Assert.Equal(-20f, master);
        // The store still holds 0 and 1 from before the changes, although the mixer has already
        // moved.
        Assert.Equal(0f, flow.Prefs.GetFloat("Volumen"));
        Assert.Equal(1f, flow.Prefs.GetFloat("Sensibilidad"));

        flow.Screen("AJUSTES").SetActive(false);

        Assert.Equal(-20f, flow.Prefs.GetFloat("Volumen"));
        Assert.Equal(2.5f, flow.Prefs.GetFloat("Sensibilidad"));
        // Closing updates the statics along with the store, so both hold the same pair.
        Assert.Equal((-20f, 2.5f), (GM.VolumenID, GM.Sensibilidad));
    }

    [Fact]
    public void Closing_the_screen_before_it_showed_the_settings_stores_nothing()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat("Volumen", -12f);
        prefs.SetFloat("Sensibilidad", 0.4f);
        var flow = new FlowScene(prefs: prefs);
        flow.World.Step(1f / 60f);

        flow.Screen("AJUSTES").SetActive(true);
        // No frame runs between opening and closing, so the sliders have not been filled yet.
        // Storing them would overwrite -12 and 0.4.
        flow.Screen("AJUSTES").SetActive(false);

        Assert.Equal(-12f, flow.Prefs.GetFloat("Volumen"));
        Assert.Equal(0.4f, flow.Prefs.GetFloat("Sensibilidad"));
    }

    /// <summary>
    /// Each row starts from the opposite stored value, so the switch is a real change. Only
    /// switching on under Android gives the pulse of 100.
    /// </summary>
    [Theory]
    [InlineData(GM.Platform.Android, 0, true, new[] { 100 })]
    [InlineData(GM.Platform.Android, 1, false, new int[0])]
    [InlineData(GM.Platform.PC, 0, true, new int[0])]
    public void The_vibration_toggle_is_stored_at_once_and_gives_a_test_pulse_when_switched_on_android(
        GM.Platform platform, int stored, bool on, int[] pulses)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Vibracion", stored);
        var flow = new FlowScene(platform: platform, prefs: prefs);
        AjustesMENU settings = OpenSettings(flow);
        // Filling the toggle from the store while opening must not pulse, so later pulses come
        // from the switch alone.
        Assert.Empty(flow.Base.Devices.Vibrations);

        settings.OnOFFVibracion!.SetIsOn(on);

        Assert.Equal(pulses, flow.Base.Devices.Vibrations);
        Assert.Equal(on ? 1 : 0, flow.Prefs.GetInt("Vibracion"));
        // Vibrador needs both the platform and the choice: on PC the toggle stores 1 but the flag
        // stays false.
        Assert.Equal(platform == GM.Platform.Android && on, GM.Vibrador);
    }

    [Fact]
    public void Setting_the_toggles_from_the_stored_values_gives_no_test_pulse()
    {
        var flow = new FlowScene(platform: GM.Platform.Android);
        flow.World.Step(1f / 60f);
        Assert.True(GM.Vibrador);
        SceneObject screen = flow.World.CreateObject("Ajustes2");
        // Kept inactive while it is put together, so the listener is attached before the screen
        // loads the stored values.
        screen.SetActive(false);
        Toggle toggle = flow.World.CreateObject("Vibracion", screen.Transform).AddComponent<Toggle>();
        // Off while the stored choice is on, so loading has to change the toggle, which is when a
        // listener could fire.
        toggle.isOn = false;
        AjustesMENU settings = flow.World.CreateObject("Logic", screen.Transform).AddComponent<AjustesMENU>();
        settings.OnOFFVibracion = toggle;
        toggle.onValueChanged.AddListener(settings.ControlVibracion);

        screen.SetActive(true);
        flow.RunFor(0.2);

        Assert.True(toggle.isOn);
        Assert.Empty(flow.Base.Devices.Vibrations);
    }

    [Fact]
    public void The_post_processing_toggle_switches_the_camera_effects_and_is_stored_at_once()
    {
        var flow = new FlowScene();
        AjustesMENU settings = OpenSettings(flow);
        Assert.True(settings.OnOFFPost!.isOn);
        Assert.True(Quality(flow).PostProcessing);

        settings.OnOFFPost.SetIsOn(false);

        Assert.Equal(0, GM.PostID);
        Assert.Equal(0, flow.Prefs.GetInt("Post"));
        Assert.False(Quality(flow).PostProcessing);
    }

    [Theory]
    [InlineData(GM.Platform.Android, Vellmire.Engine.Screen.NeverSleep, false)]
    [InlineData(GM.Platform.PC, 30, true)]
    public void The_first_frame_keeps_an_android_screen_awake_and_applies_post_processing(GM.Platform platform, int timeout, bool post)
    {
        var flow = new FlowScene(platform: platform);
        // A marker value: PC must leave 30 alone, while Android replaces it. With nothing stored,
        // post-processing starts on for PC and off for Android.
        flow.World.Screen.SleepTimeout = 30;

        flow.World.Step(1f / 60f);

        Assert.Equal(timeout, flow.World.Screen.SleepTimeout);
        Assert.Equal(post, Quality(flow).PostProcessing);
    }

    [Theory]
    [InlineData(GM.Platform.Android, 1, new[] { 300 })]
    [InlineData(GM.Platform.Android, 0, new int[0])]
    [InlineData(GM.Platform.PC, 1, new int[0])]
    public void Vibrar_vibrates_only_when_allowed_and_always_shakes_the_player(GM.Platform platform, int vibration, int[] pulses)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Vibracion", vibration);
        var flow = new FlowScene(platform: platform, prefs: prefs);
        // The first frame loads the stored vibration choice, which Vibrar then consults.
        flow.World.Step(1f / 60f);

        flow.Gm.Vibrar(300, 0.2f);

        Assert.Equal(pulses, flow.Base.Devices.Vibrations);
        // The shake is expected in all three rows, whether or not the device vibrates.
        Assert.Equal([0.2f], flow.Shakes.Values);
    }

    [Fact]
    public void Vibrar_without_a_player_only_vibrates()
    {
        var flow = new FlowScene(platform: GM.Platform.Android);
        flow.World.Step(1f / 60f);
        // Cleared after the first frame, so startup has already run. Vibrar must then skip the
        // shake and still send the pulse of 50.
        flow.Gm.player = null;

        flow.Gm.Vibrar(50, 0.5f);

        Assert.Equal([50], flow.Base.Devices.Vibrations);
        Assert.Empty(flow.Shakes.Values);
    }

    [Theory]
    [InlineData(GM.Modo.Menu, true)]
    [InlineData(GM.Modo.Intro, true)]
    [InlineData(GM.Modo.Game, false)]
    public void Back_from_settings_returns_to_the_main_menu_outside_chapters(GM.Modo mode, bool toMenu)
    {
        var flow = new FlowScene(mode);
        flow.World.Step(1f / 60f);
        // Sends the menu out first, so MenuOut turning false proves that going back brought it in.
        // In a chapter it stays out and MENU_PRINCIPAL stays hidden.
        flow.Gm.ANIMENU!.Salir();
        flow.Screen("AJUSTES").SetActive(true);
        flow.Screen("MENU_PRINCIPAL").SetActive(false);

        flow.Gm.AtrasAJUSTES();

        Assert.False(flow.Active("AJUSTES"));
        Assert.Equal(toMenu, flow.Active("MENU_PRINCIPAL"));
        Assert.Equal(!toMenu, flow.MenuOut);
    }
}
