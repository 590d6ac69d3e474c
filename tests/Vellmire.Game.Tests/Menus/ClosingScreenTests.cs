/*
 * Exercises the two screens that close the game: the thank-you panel (FinalDemo) inside a full
 * FlowScene, and the end scene (TheEnd) inside the small EndRig world. Both helpers wire the
 * component on an inactive holder and activate it last, so its references are set before it
 * starts. Tests then advance simulated time and check what is due just before and just after each
 * delay. Language, preferences and game statics feed both screens, so they must be in place before
 * activation.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;
using Vellmire.Game.Menus;
using Vellmire.Game.Player;
using Vellmire.Game.Tests.Flow;

namespace Vellmire.Game.Tests.Menus;

/// <summary>
/// The tests share the game's static state, so the collection keeps them from running in parallel
/// with others that use it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class ClosingScreenTests
{
    /// <summary>
    /// Handed to the component by ThankYou and compared by reference, so a text passes only if it
    /// carries this very font object.
    /// </summary>
    private readonly Font latin = new(FontFace.Latin);
    private readonly Font arabic = new(FontFace.Arabic);

    /// <summary>
    /// xUnit builds a new instance for each test, so the statics are reset before every one of
    /// them.
    /// </summary>
    public ClosingScreenTests() => GameStatics.Reset();

    [Fact]
    public void The_thank_you_screen_stops_the_player_fades_the_sound_and_shows_at_once_but_the_cursor_only_3_s_later()
    {
        var flow = new FlowScene(GM.Modo.Game, GM.Platform.Android, scene: 10);
        flow.RunFor(0.5);
        // Hides the cursor up front; otherwise its later appearance could not be credited to the
        // thank-you screen.
        flow.Gm.OcultarCursor();
        // Confirms the touch controls are on beforehand, so finding them off after the screen
        // opens means something.
        Assert.True(flow.Active("ControlMobil"));

        FinalDemo thanks = ThankYou(flow, out SceneObject panel, out Text[] texts);
        flow.World.Step(1f / 60f);

        Assert.True(panel.ActiveSelf);
        Assert.False(flow.Active("ControlMobil"));
        Assert.False(flow.Base.Player.Enabled);
        Assert.Same(flow.Gm.Shot0, flow.Base.Mixer.CurrentSnapshot);
        Assert.Equal(["Thanks for playing", "Main menu", "Continue"], texts.Select(t => t.text));
        Assert.All(texts, t => Assert.Same(latin, t.font));
        Assert.False(flow.World.Input.CursorVisible);

        // Brackets the three-second delay: with the first frame about 2.92 s have passed here, and
        // about 3.12 s after the next run.
        flow.RunFor(2.9);
        Assert.False(flow.World.Input.CursorVisible);
        flow.RunFor(0.2);
        Assert.True(flow.World.Input.CursorVisible);
        Assert.False(flow.World.Input.CursorLocked);
        Assert.True(thanks.IsAlive);
    }

    [Theory]
    [InlineData(LanguageIndex.Arabic, "ﺐﻌﻠﻟ ﺍﺮﻜﺷ", "ﻢﺘﺳﺇ")]
    [InlineData(LanguageIndex.Spanish, "Gracias por jugar", "Continuar")]
    [InlineData(LanguageIndex.French, "Merci d'avoir joué", "Continuer")]
    public void The_thank_you_screen_speaks_the_current_language(int idioma, string thanks, string store)
    {
        var flow = new FlowScene(scene: 10);
        // Set after the scene is built and before ThankYou activates the panel, which picks its
        // words from this value.
        GM.IdiomaID = idioma;

        ThankYou(flow, out _, out Text[] texts);
        flow.World.Step(1f / 60f);

        Assert.Equal(thanks, texts[0].text);
        Assert.Equal(store, texts[2].text);
        Assert.Same(idioma == LanguageIndex.Arabic ? arabic : latin, texts[0].font);
    }

    [Fact]
    public void An_unknown_language_leaves_the_thank_you_texts_as_the_scene_gave_them()
    {
        var flow = new FlowScene(scene: 10);
        // Index 8 matches no language, so each text must keep the "scene" placeholder that
        // ThankYou gave it.
        GM.IdiomaID = 8;

        ThankYou(flow, out _, out Text[] texts);
        flow.World.Step(1f / 60f);

        Assert.All(texts, t => Assert.Equal("scene", t.text));
    }

    [Fact]
    public void The_store_button_of_the_thank_you_screen_opens_only_https_addresses()
    {
        var flow = new FlowScene(scene: 10);
        FinalDemo thanks = ThankYou(flow, out _, out _);
        flow.World.Step(1f / 60f);

        // The first call opens the default address; the second, with an http address, must add
        // nothing, which is why a single entry is expected below.
        thanks.GooglePlay();
        thanks.web = "http://vellmire.example/store";
        thanks.GooglePlay();

        Assert.Equal([StorePage.DefaultAddress], flow.Base.Devices.OpenedUrls);
    }

    [Fact]
    public void Back_to_the_menu_from_the_thank_you_screen_restarts_time_and_loads_the_menu_behind_the_loading_screen()
    {
        var flow = new FlowScene(scene: 10);
        FinalDemo thanks = ThankYou(flow, out _, out _);
        flow.World.Step(1f / 60f);
        // Stops time first, so a scale of 1 afterwards can only come from VolverMemu.
        flow.World.Time.TimeScale = 0f;

        thanks.VolverMemu();

        Assert.Equal(1f, flow.World.Time.TimeScale);
        Assert.True(flow.Active("CARGANDO"));
        // The loading cover shows at once, but the scene change needs time to pass before the menu
        // is the active scene.
        flow.RunFor(1.5);
        Assert.Equal("menu", flow.ActiveScene);
    }

    [Fact]
    public void The_end_stores_English_where_no_language_was_ever_stored_and_labels_its_screens()
    {
        // An empty store holds no "idioma" key. EndRig already steps one frame, so the default has
        // been written and the texts filled by the time it returns.
        var end = new EndRig(new MemoryPreferenceStore());

        Assert.Equal(LanguageIndex.English, end.Prefs.GetInt("idioma"));
        Assert.Equal("LOADING", end.Loading.text);
        Assert.Equal("Main menu", end.Menu.text);
        Assert.Same(end.Latin, end.Loading.font);
        Assert.False(end.Cover.ActiveSelf);
    }

    [Fact]
    public void The_end_reads_the_stored_language_and_volume()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("idioma", LanguageIndex.Arabic);
        // Expected to arrive unchanged as the mixer's "Master" parameter, read back below as -12.
        prefs.SetFloat("Volumen", -12f);

        var end = new EndRig(prefs);

        Assert.Equal("ﻞﻴﻤﺤﺘﻟﺍ ﻱﺭﺎﺟ", end.Loading.text);
        Assert.Equal("ﺔﻴﺴﻴﺋﺮﻟﺍ ﺔﻤﺋﺎﻘﻟﺍ", end.Menu.text);
        Assert.Same(end.Arabic, end.Menu.font);
        Assert.True(end.Mixer.GetFloat("Master", out float master));
        Assert.Equal(-12f, master);
    }

    [Fact]
    public void The_end_starts_from_the_closing_mix_and_rises_to_the_playing_one_over_two_seconds()
    {
        var end = new EndRig(new MemoryPreferenceStore());

        Assert.Same(end.Playing, end.Mixer.CurrentSnapshot);
        // The playing snapshot is already the target, but only one frame of the two-second rise
        // has passed, so the level still sits near the closing mix's -80 dB.
        Assert.InRange(end.Mixer.SnapshotLevelDb, -80f, -75f);
        end.Run(2.05);
        Assert.Equal(0f, end.Mixer.SnapshotLevelDb);
    }

    [Fact]
    public void Leaving_the_end_hides_the_cursor_fades_the_mix_and_starts_loading_the_menu_two_seconds_later()
    {
        var end = new EndRig(new MemoryPreferenceStore());
        // Waits until the opening two-second rise is over, so the fade checked below is the one
        // VolverMenu starts.
        end.Run(2.5);
        end.Ending.MostrarCursor();
        Assert.True(end.World.Input.CursorVisible);

        end.Ending.VolverMenu();

        Assert.False(end.World.Input.CursorVisible);
        Assert.True(end.World.Input.CursorLocked);
        Assert.Same(end.Closing, end.Mixer.CurrentSnapshot);
        // 1.95 s is just short of the two-second wait and the next 0.1 s passes it, so the cover
        // must appear between the two checks.
        end.Run(1.95);
        Assert.False(end.Cover.ActiveSelf);
        end.Run(0.1);
        Assert.True(end.Cover.ActiveSelf);
        Assert.True(end.Mixer.SnapshotLevelDb > -80f, "the fade should still be running when the load starts");
        end.Run(1.5);
        Assert.Equal("menu", end.World.SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Builds the panel under an inactive holder, fills in every reference and only then activates
    /// it. The caller still has to step the world before the texts are written. The array order is
    /// fixed: thanks, menu, continue, which is what the index-based assertions rely on.
    /// </summary>
    private FinalDemo ThankYou(FlowScene flow, out SceneObject panel, out Text[] texts)
    {
        SceneObject holder = flow.World.CreateObject("Thanks");
        holder.SetActive(false);
        panel = flow.World.CreateObject("Panel", holder.Transform);
        texts = [.. new[] { "Gracias", "Menu", "Continuar" }.Select(name =>
        {
            Text text = flow.World.CreateObject(name, holder.Transform).AddComponent<Text>();
            text.text = "scene";
            return text;
        })];
        FinalDemo thanks = holder.AddComponent<FinalDemo>();
        thanks.Fondo = panel;
        thanks.Gracias = texts[0];
        thanks.Menu = texts[1];
        thanks.Continuar = texts[2];
        thanks.Font_Latin = latin;
        thanks.Font_Arabe = arabic;
        holder.SetActive(true);
        // Guards the setup: the scene must contain a player with its controller, or the check that
        // the screen disables it would prove nothing.
        Assert.IsType<FirstPersonController>(flow.World.Find("Player")!.GetComponent<FirstPersonController>());
        return thanks;
    }

    /// <summary>The end scene on its own: the closing component, a loader with its cover and a menu to go back to.</summary>
    private sealed class EndRig
    {
        /// <summary>
        /// Loads scene 0 ("ending") of the two named scenes and builds the closing screen in it.
        /// The fonts come from property initialisers, which C# runs before this body, so they can
        /// be assigned here. The final step lets the component start, and callers therefore see its
        /// state one frame in.
        /// </summary>
        public EndRig(MemoryPreferenceStore prefs)
        {
            GameStatics.Reset();
            Prefs = prefs;
            World = new World(new WorldOptions { Preferences = prefs, Scenes = new NamedScenes().Add("ending").Add("menu") });
            World.SceneManager.LoadScene(0);
            Mixer = new AudioMixer(World.Time, "Master");
            // The two levels lie 80 dB apart, so a test can tell from SnapshotLevelDb how far a
            // transition has got.
            Closing = Mixer.AddSnapshot("Shot0", -80f);
            Playing = Mixer.AddSnapshot("Shot1", 0f);
            SceneObject holder = World.CreateObject("The End");
            holder.SetActive(false);
            Cover = World.CreateObject("Cargando", holder.Transform);
            Loading = World.CreateObject("Loading", Cover.Transform).AddComponent<Text>();
            Menu = World.CreateObject("Menu", holder.Transform).AddComponent<Text>();
            Ending = holder.AddComponent<TheEnd>();
            Ending.MASTER_AUDIO = Mixer;
            Ending.inicio = Playing;
            Ending.final = Closing;
            Ending.loader = holder.AddComponent<LevelLoader>();
            Ending.cargando = Cover;
            Ending.Menu = Menu;
            Ending.Loading = Loading;
            // Index of "menu" in the scene list above, where "ending" is 0.
            Ending.nivelMenu = 1;
            Ending.Font_Latin = Latin;
            Ending.Font_Arabe = Arabic;
            // Activation comes after all the assignments, so the component never starts with a
            // missing reference.
            holder.SetActive(true);
            World.Step(1f / 60f);
        }

        public World World { get; }

        public MemoryPreferenceStore Prefs { get; }

        public AudioMixer Mixer { get; }

        public AudioMixerSnapshot Closing { get; }

        public AudioMixerSnapshot Playing { get; }

        public TheEnd Ending { get; }

        public SceneObject Cover { get; }

        public Text Loading { get; }

        public Text Menu { get; }

        public Font Latin { get; } = new(FontFace.Latin);

        public Font Arabic { get; } = new(FontFace.Arabic);

        /// <summary>
        /// Steps in frames of 1/60 s until the given game time has passed. The 1e-9 margin keeps
        /// rounding from adding an extra frame, and game time must be advancing or the loop would
        /// not end.
        /// </summary>
        public void Run(double seconds)
        {
            double end = World.Time.GameTime + seconds;
            while (World.Time.GameTime < end - 1e-9)
            {
                World.Step(1f / 60f);
            }
        }
    }
}
