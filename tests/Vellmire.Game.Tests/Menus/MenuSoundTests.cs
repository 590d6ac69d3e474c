/*
 * Checks the menu's sound components, the window that sounds and closes on Escape, and the sliding
 * menu, in worlds assembled by hand. InterfaceSounds, Window and SlidingMenu build the objects;
 * the tests then call the components or tap keys and step time with Frames or Run. The clips are
 * silent, so results are judged by how many voices are playing and for how long, which is why
 * their lengths matter. Much of what is checked shows only after a step, hence the Frames(1) after
 * most calls.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Menus;

public class MenuSoundTests
{
    private readonly ScriptedInput keys = new();
    private readonly World world;

    public MenuSoundTests()
    {
        world = new World(new WorldOptions { InputSource = keys });
    }

    private AudioSystem Sound => world.GetSystem<AudioSystem>();

    [Theory]
    [InlineData("Aceptar", "ClickAceptar")]
    [InlineData("Alerta", "ClickAlerta")]
    [InlineData("Error", "ClickError")]
    [InlineData("Switch", "ClickSwitch")]
    [InlineData("Ventana", "ClickVentana")]
    public void Each_interface_sound_plays_its_own_clip_once(string operation, string clipField)
    {
        AudioMENU sounds = InterfaceSounds(out Dictionary<string, AudioClip> clips);
        Frames(1);

        // The operation is found by name, so a renamed method makes this case fail at run time
        // rather than at compile time.
        typeof(AudioMENU).GetMethod(operation)!.Invoke(sounds, null);
        Frames(1);
        Assert.Equal(1, Sound.PlayingVoiceCount);

        // For the 0.2 second clip, 1 frame plus 9 leaves the voice playing at frame 10 of 12; the
        // 6 frames after that take it past the end.
        Run(clips[clipField].Length - 0.05);
        Assert.Equal(1, Sound.PlayingVoiceCount);
        Run(0.1);
        Assert.Equal(0, Sound.PlayingVoiceCount);
    }

    [Fact]
    public void Interface_one_shots_overlap()
    {
        AudioMENU sounds = InterfaceSounds(out _);
        Frames(1);

        sounds.Aceptar();
        sounds.Aceptar();
        sounds.Error();
        Frames(1);

        Assert.Equal(3, Sound.PlayingVoiceCount);
    }

    [Fact]
    public void The_pointer_sound_never_stacks_and_never_restarts_while_it_plays()
    {
        AudioMENU sounds = InterfaceSounds(out Dictionary<string, AudioClip> clips);
        Frames(1);

        sounds.Puntero();
        Run(0.1);
        // About 0.1 seconds in. A restart would put the position back to roughly one frame, 0.017
        // seconds, so a later position proves the sound simply went on.
        float into = sounds.AudioMenu!.time;
        sounds.Puntero();
        Frames(1);

        Assert.Equal(1, Sound.PlayingVoiceCount);
        Assert.True(sounds.AudioMenu.time > into);
        // The pointer sound runs as the source's own clip, which gives it a position to read; the
        // other interface sounds are counted only as voices.
        Assert.Same(clips["PasarRaton"], sounds.AudioMenu.clip);
    }

    [Fact]
    public void The_pointer_sound_plays_again_once_it_has_ended()
    {
        AudioMENU sounds = InterfaceSounds(out Dictionary<string, AudioClip> clips);
        Frames(1);
        sounds.Puntero();
        // 0.35 plus 0.1 seconds is 27 frames, well past the clip's 21.
        Run(clips["PasarRaton"].Length + 0.1);
        Assert.Equal(0, Sound.PlayingVoiceCount);

        sounds.Puntero();
        Frames(1);

        Assert.Equal(1, Sound.PlayingVoiceCount);
    }

    [Fact]
    public void A_clip_left_empty_plays_nothing()
    {
        AudioMENU sounds = InterfaceSounds(out _);
        sounds.ClickAlerta = null;
        Frames(1);

        sounds.Alerta();
        Frames(1);

        Assert.Equal(0, Sound.PlayingVoiceCount);
    }

    [Theory]
    [InlineData(AudioVentana.ALERTA.Ventana, 0.4)]
    [InlineData(AudioVentana.ALERTA.Alerta, 0.3)]
    public void A_window_sounds_each_time_it_opens(AudioVentana.ALERTA kind, double clipSeconds)
    {
        AudioMENU sounds = InterfaceSounds(out _);
        Frames(1);
        SceneObject window = Window(sounds, kind, escape: false, menu: null);

        window.SetActive(true);
        Frames(1);
        Assert.Equal(1, Sound.PlayingVoiceCount);
        // With the frame already stepped this is one frame more than the clip lasts: 25 against 24
        // for the 0.4 second sound.
        Run(clipSeconds);
        Assert.Equal(0, Sound.PlayingVoiceCount);

        // Closed and reopened with no frame in between, which must still count as a new opening.
        window.SetActive(false);
        window.SetActive(true);
        Frames(1);
        Assert.Equal(1, Sound.PlayingVoiceCount);
    }

    [Fact]
    public void Escape_on_a_window_that_allows_it_closes_it_sounds_accept_and_slides_the_menu_back()
    {
        AudioMENU sounds = InterfaceSounds(out _);
        AnimacionMenuPrincipal menu = SlidingMenu();
        SceneObject window = Window(sounds, AudioVentana.ALERTA.Ventana, escape: true, menu);
        window.SetActive(true);
        Frames(1);
        // Slides the menu away first, setting "Entrar" to true, so that false at the end can only
        // come from Escape.
        menu.Salir();
        // Thirty frames outlast the 24 of the opening sound, so the voice counted after Escape is
        // a new one.
        Run(0.5);

        keys.Tap(KeyCode.Escape);
        Frames(1);

        Assert.False(window.ActiveSelf);
        Assert.Equal(1, Sound.PlayingVoiceCount);
        Assert.False(menu.Ani!.GetBool("Entrar"));
    }

    [Fact]
    public void Escape_on_a_window_that_does_not_allow_it_does_nothing()
    {
        AudioMENU sounds = InterfaceSounds(out _);
        AnimacionMenuPrincipal menu = SlidingMenu();
        SceneObject window = Window(sounds, AudioVentana.ALERTA.Ventana, escape: false, menu);
        window.SetActive(true);
        Frames(1);
        menu.Salir();
        Run(0.5);

        keys.Tap(KeyCode.Escape);
        Frames(1);

        Assert.True(window.ActiveSelf);
        // The opening sound has ended by now, so silence shows that the key press started nothing.
        Assert.Equal(0, Sound.PlayingVoiceCount);
        Assert.True(menu.Ani!.GetBool("Entrar"));
    }

    [Fact]
    public void Salir_then_Entrar_leaves_the_menu_shown()
    {
        AnimacionMenuPrincipal menu = SlidingMenu();
        Frames(1);

        menu.Salir();
        // The parameter reads against its name: Salir sets "Entrar" to true and Entrar sets it
        // back to false, both at once, without a frame.
        Assert.True(menu.Ani!.GetBool("Entrar"));
        menu.Entrar();

        Assert.False(menu.Ani.GetBool("Entrar"));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    public void A_sound_list_plays_only_positions_inside_it(int position, int expectedVoices)
    {
        SceneObject jukebox = world.CreateObject("Jukebox");
        jukebox.AddComponent<AudioSource>().playOnAwake = false;
        var list = jukebox.AddComponent<ListaSFX>();
        // Three clips make 0 to 2 the valid positions; 3 is the first one past the end.
        list.Clip.AddRange([Clip(1), Clip(1), Clip(1)]);
        Frames(1);

        list.Reproducir(position);
        Frames(1);

        Assert.Equal(expectedVoices, Sound.PlayingVoiceCount);
    }

    [Fact]
    public void Footsteps_pick_every_clip_of_the_list_at_random()
    {
        SceneObject walker = world.CreateObject("Walker");
        var steps = walker.AddComponent<AudioPisadas>();
        steps.Audiopisadas = walker.AddComponent<AudioSource>();
        // The lengths differ so that a clip can be recognised by how long it plays.
        AudioClip[] clips = [Clip(0.1), Clip(0.2), Clip(0.3)];
        steps.pisadas.AddRange(clips);
        var heard = new HashSet<double>();

        // If the three clips are equally likely, the chance that 60 picks miss one is below one in
        // a billion.
        for (int i = 0; i < 60; i++)
        {
            steps.pisada();
            Frames(1);
            // Adds back the frame stepped before counting began and rounds to a tenth, which
            // absorbs a frame of error: 7 frames, 0.117 seconds, still read as 0.1.
            heard.Add(Math.Round(PlayingFor() + 1.0 / 60, 1));
        }

        Assert.Equal([0.1, 0.2, 0.3], heard.Order());
    }

    [Fact]
    public void Footsteps_from_an_empty_list_play_nothing()
    {
        SceneObject walker = world.CreateObject("Walker");
        var steps = walker.AddComponent<AudioPisadas>();
        steps.Audiopisadas = walker.AddComponent<AudioSource>();

        steps.pisada();
        Frames(1);

        Assert.Equal(0, Sound.PlayingVoiceCount);
    }

    [Fact]
    public void An_opening_mix_starts_silent_and_reaches_its_playing_snapshot_after_its_transition()
    {
        var mixer = new AudioMixer(world.Time, "Master");
        AudioMixerSnapshot silent = mixer.AddSnapshot("Shot0", -80f);
        AudioMixerSnapshot playing = mixer.AddSnapshot("Shot1", 0f);
        // Puts the mixer at -10 dB first, so the opening must really jump to silence rather than
        // find it there.
        mixer.AddSnapshot("Pausa", -10f).TransitionTo(0f);
        var opening = world.CreateObject("Mix").AddComponent<Audio>();
        opening.Shot0 = silent;
        opening.Shot1 = playing;
        opening.SpeedTransition = 4f;

        Frames(1);
        Assert.InRange(mixer.SnapshotLevelDb, -80f, -79f);
        Run(2);
        // Over 4 seconds 80 dB rise by a third of a dB per frame, so 120 or 121 frames give about
        // -40 dB.
        Assert.InRange(mixer.SnapshotLevelDb, -41f, -39f);
        Run(2);

        Assert.Equal(0f, mixer.SnapshotLevelDb);
        Assert.Same(playing, mixer.CurrentSnapshot);
    }

    [Fact]
    public void A_looping_sound_is_raised_by_its_animator_and_keeps_playing_when_lowered()
    {
        SceneObject ambience = world.CreateObject("Ambience");
        ambience.SetActive(false);
        var source = ambience.AddComponent<AudioSource>();
        source.clip = Clip(0.5);
        source.playOnAwake = false;
        var animator = ambience.AddComponent<Animator>();
        animator.controller = new AnimatorController().AddState("Idle").AddState("Subir").AddState("Bajar");
        var control = ambience.AddComponent<ControladorDeAudio>();
        ambience.SetActive(true);
        Frames(1);

        control.SubirVolumen();
        Frames(1);
        Assert.True(source.isPlaying);
        Assert.True(source.loop);
        Assert.Equal("Subir", animator.CurrentStateName);

        control.BajarVolumen();
        // One second is twice the clip's length, so a source still playing has looped; the test
        // itself does not set loop.
        Run(1);
        Assert.Equal("Bajar", animator.CurrentStateName);
        Assert.True(source.isPlaying);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Destruir_removes_the_object_only_when_allowed(bool allowed, bool staysAlive)
    {
        SceneObject ambience = world.CreateObject("Ambience");
        var control = ambience.AddComponent<ControladorDeAudio>();
        control.destruir = allowed;

        control.Destruir();
        Frames(1);

        Assert.Equal(staysAlive, ambience.IsAlive);
    }

    /// <summary>
    /// Builds an interface sound component with a distinct clip length per sound. The dictionary's
    /// keys are the component's field names, so a test can look up a clip by the field it was put
    /// in.
    /// </summary>
    private AudioMENU InterfaceSounds(out Dictionary<string, AudioClip> clips)
    {
        SceneObject manager = world.CreateObject("Game Manager");
        // Inactive while the fields are filled, so the component becomes active with its clips in
        // place.
        manager.SetActive(false);
        manager.AddComponent<AudioSource>().playOnAwake = false;
        var sounds = manager.AddComponent<AudioMENU>();
        clips = new Dictionary<string, AudioClip>
        {
            ["ClickAceptar"] = Clip(0.2),
            ["ClickAlerta"] = Clip(0.3),
            ["ClickError"] = Clip(0.5),
            ["ClickSwitch"] = Clip(0.25),
            ["ClickVentana"] = Clip(0.4),
            ["PasarRaton"] = Clip(0.35),
        };
        foreach ((string field, AudioClip clip) in clips)
        {
            // Set through reflection, so a key that is not a public field of the component ends in
            // a null reference here.
            typeof(AudioMENU).GetField(field)!.SetValue(sounds, clip);
        }
        manager.SetActive(true);
        return sounds;
    }

    /// <summary>
    /// Returns the window still inactive: activating it is what makes it sound, and the tests
    /// choose that moment.
    /// </summary>
    private SceneObject Window(AudioMENU sounds, AudioVentana.ALERTA kind, bool escape, AnimacionMenuPrincipal? menu)
    {
        SceneObject window = world.CreateObject("Window");
        window.SetActive(false);
        var ventana = window.AddComponent<AudioVentana>();
        ventana.Audioventana = sounds;
        ventana.AlertaAudio = kind;
        ventana.ActivarEscape = escape;
        ventana.Ani = menu;
        return window;
    }

    /// <summary>
    /// The controller has the "Entrar" parameter and two states but no transitions, so the tests
    /// check the parameter and not the state.
    /// </summary>
    private AnimacionMenuPrincipal SlidingMenu()
    {
        SceneObject menu = world.CreateObject("Main menu");
        menu.SetActive(false);
        var controller = new AnimatorController()
            .AddParameter("Entrar", AnimatorParameterType.Bool)
            .AddState("Shown")
            .AddState("Hidden");
        menu.AddComponent<Animator>().controller = controller;
        var sliding = menu.AddComponent<AnimacionMenuPrincipal>();
        menu.SetActive(true);
        return sliding;
    }

    /// <summary>Seconds until every voice has ended.</summary>
    private double PlayingFor()
    {
        int frames = 0;
        while (Sound.PlayingVoiceCount > 0)
        {
            Frames(1);
            frames++;
        }
        return frames / 60.0;
    }

    /// <summary>
    /// The samples are all zero; only the length matters, as it decides how long a voice lasts.
    /// </summary>
    private static AudioClip Clip(double seconds) => new(new float[(int)(seconds * AudioSystem.SampleRate)], 1, AudioSystem.SampleRate);

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Rounds to whole frames, since a product such as 11.9999 would otherwise be cut to 11 instead
    /// of 12.
    /// </summary>
    private void Run(double seconds) => Frames((int)Math.Round(seconds * 60));
}
