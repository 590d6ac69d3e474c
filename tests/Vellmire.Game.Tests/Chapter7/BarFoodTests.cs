/*
 * Checks the bread on the bar's counter against three starting healths.
 */
using System.Numerics;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter7;

[Collection(GameStaticsCollection.Name)]
public sealed class BarFoodTests
{
    /// <summary>
    /// The rows fix a gain of 30 with a ceiling of 100: 50 becomes 80, while 85 would make 115 and
    /// stops at 100. At full health the bread must stay where it is.
    /// </summary>
    [Theory]
    [InlineData(50f, 80f, false)]
    [InlineData(85f, 100f, false)]
    [InlineData(100f, 100f, true)]
    public void The_bread_on_the_counter_heals_a_hurt_player_and_is_eaten_but_a_well_one_cannot_take_it(float before, float after, bool stays)
    {
        var run = new ContentWorld(7);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        new BarRoute(run, bot).GoInside();
        bot.Follow(new Vector3(-1.8f, 0f, 4.6f), new Vector3(-1.8f, 0f, 5.3f));
        ORV_PlayerHealth health = run.Get<ORV_PlayerHealth>("Player");
        // Set only once the player stands at the counter, then given a moment to take hold before
        // the click.
        health.Health = before;
        bot.Wait(0.2);

        bot.ClickAt(run.Object("Bar room/Bread").Transform.Position);

        Assert.Equal(after, health.Health, 0);
        Assert.Equal(stays, run.Object("Bar room/Bread").ActiveSelf);
    }
}
