using System.Numerics;
using Vellmire.Game.Player;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter2;

/// <summary>Steady play in the storm makes no garbage: rain, wind, lightning, the television's noise, the knocking and its captions reuse what they made.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StormAllocationTests
{
    /// <summary>Long enough for a tornado to have roared: the mixer makes a voice once, the first time it needs one more.</summary>
    private const int WarmUpFrames = 40 * 60;
    private const int MeasuredFrames = 600;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Standing_in_the_living_room_with_the_television_on_and_the_knocking_going_allocates_nothing_per_frame(bool captions)
    {
        var run = new ContentWorld(2);
        SoundCaptions.Set(run.Prefs, captions);
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new StormRoute(run, bot);
        route.LightTheFlashlight();
        route.IntoTheHall();
        route.IntoTheKitchen();
        route.AnswerThePhone();
        bot.Follow(new Vector3(1.3f, 0f, 6f), new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 2f), new Vector3(-3.4f, 0f, 2.4f));
        bot.LookAt(run.Object("Living room/Television").Transform.Position + new Vector3(0f, 0.6f, 0f));
        Assert.True(run.Active("Living room/Television/Screen"), "the television is off");
        run.RunUntil(() => !run.Active("Living room/Television/Screen"), 15, "the television to go off again");

        for (int i = 0; i < WarmUpFrames; i++)
        {
            run.Step();
        }
        long bytes = 0;
        int allocatingFrames = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Step();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += made;
            allocatingFrames += made > 0 ? 1 : 0;
        }

        Assert.True(bytes == 0, $"{bytes} bytes allocated in {allocatingFrames} of {MeasuredFrames} frames");
    }
}
