/*
 * Checks what one spring of the first spike grate costs a player who walks onto it. The player is
 * placed straight on the lower deck, so no earlier leg of the chapter has to be played.
 */
using System.Numerics;
using Vellmire.Engine.Animation;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter4;

[Collection(GameStaticsCollection.Name)]
public sealed class BoatHazardTests
{
    [Fact]
    public void Walking_straight_onto_a_spike_grate_as_it_springs_hurts_but_does_not_kill()
    {
        var run = new ContentWorld(4);
        run.Run(0.5);
        run.Object("Player").Transform.Position = new Vector3(10.9f, -2.25f, 43.6f);
        run.Run(0.3);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        ORV_PlayerHealth health = run.Get<ORV_PlayerHealth>("Player");
        // With regeneration on, health could climb back before the final check and blur the
        // damage.
        health.Regeneration = false;
        Animator spikes = run.Get<Animator>("Lower deck/Spikes 1");

        bot.WalkTo(new Vector3(10.9f, 0f, 45.9f), within: 0.2f);
        run.RunUntil(() => spikes.CurrentStateName == "Spring 1" && spikes.CurrentNormalizedTime > 0.45f, 4, "the spikes to stand up");

        // Full health while the spikes stand shows that the 34 points lost below come from the
        // crossing.
        Assert.Equal(100f, health.Health);
        bot.WalkTo(new Vector3(10.9f, 0f, 48.4f), within: 0.3f);
        Assert.Equal(66f, health.Health, 0);
        Assert.NotNull(run.World.Find("Player"));
    }
}
