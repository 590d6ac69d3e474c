/*
 * Exercises the static event GameEvent.CambioIdioma, which is raised through ActivarCambioIdioma.
 * Handlers on a static event outlive the test that added them, so the constructor, run by xUnit
 * before each test, resets the game's statics.
 */
using Vellmire.Game.Localization;

namespace Vellmire.Game.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public class GameEventTests
{
    public GameEventTests() => GameStatics.Reset();

    [Fact]
    public void Raising_with_no_subscriber_does_nothing() => GameEvent.ActivarCambioIdioma();

    [Fact]
    public void Subscribers_are_called_in_the_order_they_subscribed_and_a_pair_subscribed_twice_twice()
    {
        var calls = new List<string>();
        void First() => calls.Add("first");
        void Second() => calls.Add("second");
        GameEvent.CambioIdioma += First;
        GameEvent.CambioIdioma += Second;
        GameEvent.CambioIdioma += First;

        GameEvent.ActivarCambioIdioma();

        Assert.Equal(["first", "second", "first"], calls);
    }

    [Fact]
    public void Unsubscribing_removes_one_entry_and_an_absent_pair_changes_nothing()
    {
        int calls = 0;
        void Count() => calls++;
        void Other() { }
        GameEvent.CambioIdioma += Count;
        GameEvent.CambioIdioma += Count;

        GameEvent.CambioIdioma -= Count;
        // Of the two Count entries one is left, and Other was never subscribed, so the raise below
        // counts 1.
        GameEvent.CambioIdioma -= Other;
        GameEvent.ActivarCambioIdioma();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Subscribing_during_a_raise_does_not_change_that_raise()
    {
        int late = 0;
        void Late() => late++;
        void Joiner() => GameEvent.CambioIdioma += Late;
        GameEvent.CambioIdioma += Joiner;

        // Joiner adds Late while this raise is running; the raise keeps to the handlers it began
        // with, so late stays 0.
        GameEvent.ActivarCambioIdioma();
        Assert.Equal(0, late);

        // With Joiner gone, the Late entry from the first raise is what remains, and this raise
        // takes late from 0 to 1.
        GameEvent.CambioIdioma -= Joiner;
        GameEvent.ActivarCambioIdioma();
        Assert.Equal(1, late);
    }
}
