/*
 * Plays chapter 9 with keyboard hands until the ending loads, with ReturnRoute asserting each leg.
 * The stored "nivel" starts at 9 and must still be 9, so finishing the chapter leaves it alone.
 */
using Vellmire.Engine.Preferences;
using Vellmire.Game.Flow;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter9;

[Collection(GameStaticsCollection.Name)]
public sealed class ReturnPlayTests
{
    [Fact]
    public void The_return_is_played_up_the_road_through_the_wall_the_doors_and_the_room_to_the_last_shot_and_the_ending()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("nivel", 9);
        var run = new ContentWorld(9, prefs);
        var route = new ReturnRoute(run, new TunnelBot(run, new KeyboardHands(run.World)));

        route.PlayThrough();

        Assert.Equal(9, run.Prefs.GetInt("nivel"));
        Assert.Empty(run.Errors);
    }
}
