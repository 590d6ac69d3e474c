/*
 * Tests the click relay ZT_DynamicObject and two components used around it, the pickup Objeto and
 * the sound player SonidoExamine. Objects are built in a bare world, and listeners that count
 * calls show which hooks a click ran. Tests that depend on set-up values add components while the
 * object is inactive, then activate it and step the world before checking the outcome.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Tests.Interaction;

public sealed class ClickRelayTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no objects carry over
    /// between them.
    /// </summary>
    private readonly World world = new();

    [Fact]
    public void The_once_only_hook_fires_on_the_first_click_until_it_is_rearmed()
    {
        var relay = world.CreateObject("Relay").AddComponent<ZT_DynamicObject>();
        int clicks = 0;
        int once = 0;
        relay.EventoClick.AddListener(() => clicks++);
        relay.EventoClickDeunaVez.AddListener(() => once++);

        relay.EventClick();
        relay.EventClick();
        Assert.Equal((2, 1), (clicks, once));

        // Rearming allows exactly one more call of the hook, so the counts go from (2, 1) to (3,
        // 2) with the next click.
        relay.ActivarDeUnaVez();
        relay.EventClick();
        Assert.Equal((3, 2), (clicks, once));
    }

    [Fact]
    public void A_relay_with_clicks_switched_off_still_runs_its_once_only_hook()
    {
        var relay = world.CreateObject("Relay").AddComponent<ZT_DynamicObject>();
        relay.ActivacionClick(false);
        int clicks = 0;
        int once = 0;
        relay.EventoClick.AddListener(() => clicks++);
        relay.EventoClickDeunaVez.AddListener(() => once++);

        relay.EventClick();

        Assert.Equal((0, 1), (clicks, once));
    }

    [Fact]
    public void The_relay_can_remove_its_object()
    {
        var relay = world.CreateObject("Relay").AddComponent<ZT_DynamicObject>();

        relay.Destruir();

        Assert.False(relay.SceneObject.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pickup_is_taken_once_per_click_whether_or_not_clicks_run_the_hook(bool clickActivado)
    {
        SceneObject player = world.CreateObject("Player");
        AudioSource audio = player.AddComponent<AudioSource>();
        SceneObject pickup = world.CreateObject("Gem");
        // The object stays inactive until its fields and listener are set, so activation finds
        // them in place.
        pickup.SetActive(false);
        var relay = pickup.AddComponent<ZT_DynamicObject>();
        relay.ClickActivado = clickActivado;
        var objeto = pickup.AddComponent<Objeto>();
        objeto.sonidoCojer = InteractionRig.Clip(1f);
        int taken = 0;
        objeto.EventoCojer.AddListener(() => taken++);
        pickup.SetActive(true);
        world.Step(1f / 60f);

        relay.EventClick();
        world.Step(1f / 60f);

        // With clicks switched on, a first click runs both relay hooks, so the pickup could be
        // taken twice; the count must be 1 in both cases.
        Assert.Equal(1, taken);
        Assert.Equal(1, world.GetSystem<AudioSystem>().PlayingVoiceCount);
        Assert.False(pickup.IsAlive);
        // The sound must come from the player's source, as the pickup is already gone by now.
        Assert.True(audio.isPlaying);
    }

    [Fact]
    public void A_pickup_without_the_player_s_audio_source_removes_itself()
    {
        world.CreateObject("Player");
        SceneObject pickup = world.CreateObject("Gem");
        pickup.AddComponent<ZT_DynamicObject>();
        pickup.AddComponent<Objeto>();

        world.Step(1f / 60f);

        Assert.False(pickup.IsAlive);
    }

    [Fact]
    public void The_examine_sound_plays_each_time_its_piece_is_shown()
    {
        AudioSource source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        SceneObject piece = world.CreateObject("Photo");
        piece.SetActive(false);
        var sound = piece.AddComponent<SonidoExamine>();
        sound.audioPlayer = source;
        sound.audioFoto = InteractionRig.Clip(1f);

        piece.SetActive(true);
        piece.SetActive(false);
        piece.SetActive(true);
        world.Step(1f / 60f);

        // Both showings fall before the single step, so two voices mean that the second did not
        // replace the first.
        Assert.Equal(2, world.GetSystem<AudioSystem>().PlayingVoiceCount);
    }

    [Fact]
    public void The_examine_sound_without_a_source_removes_itself()
    {
        SceneObject piece = world.CreateObject("Photo");
        piece.SetActive(false);
        piece.AddComponent<SonidoExamine>();

        piece.SetActive(true);
        world.Step(1f / 60f);

        // Only the component goes; the object that carried it must stay alive.
        Assert.Null(piece.GetComponent<SonidoExamine>());
        Assert.True(piece.IsAlive);
    }
}
