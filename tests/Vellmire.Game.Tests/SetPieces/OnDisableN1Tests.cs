/*
 * Checks when an OnDisableN1 fires EventounaVez: play must have begun, onDisable must be on and
 * unaVez must still be true. Whether play has begun is held in the static
 * ControladorNivel1.inicioDelJuego, so the constructor resets the game statics before building the
 * world. Each test then switches the object or the component off and reads the fired count and the
 * unaVez flag.
 */
using Vellmire.Engine;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class OnDisableN1Tests
{
    private readonly World world = new();
    private readonly SceneObject guarded;
    private readonly OnDisableN1 relay;
    private int fired;

    public OnDisableN1Tests()
    {
        GameStatics.Reset();
        guarded = world.CreateObject("Guarded");
        relay = guarded.AddComponent<OnDisableN1>();
        relay.EventounaVez.AddListener(() => fired++);
        world.Step(1f / 60f);
    }

    [Fact]
    public void A_deactivation_during_the_opening_does_not_fire_and_stays_armed()
    {
        guarded.SetActive(false);

        Assert.Equal(0, fired);
        Assert.True(relay.unaVez);
    }

    [Fact]
    public void Only_the_first_deactivation_after_play_began_fires()
    {
        // Switching off before play begins must not use up the single firing. Of the two later
        // deactivations the first fires and clears unaVez, so the count ends at 1.
        guarded.SetActive(false);
        guarded.SetActive(true);
        ControladorNivel1.inicioDelJuego = true;

        guarded.SetActive(false);
        guarded.SetActive(true);
        guarded.SetActive(false);

        Assert.Equal(1, fired);
        Assert.False(relay.unaVez);
    }

    [Fact]
    public void Disabling_the_component_itself_counts_as_a_deactivation()
    {
        ControladorNivel1.inicioDelJuego = true;

        relay.Enabled = false;

        Assert.Equal(1, fired);
    }

    [Fact]
    public void With_the_reaction_switched_off_nothing_fires()
    {
        ControladorNivel1.inicioDelJuego = true;
        relay.onDisable = false;

        guarded.SetActive(false);

        Assert.Equal(0, fired);
        Assert.True(relay.unaVez);
    }
}
