/*
 * Plays chapter 2 from the yard to the attic's far end with a PeakSink as the audio output, then
 * checks the peak of the whole run.
 */
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter2;

[Collection(GameStaticsCollection.Name)]
public sealed class StormSoundTests
{
    [Fact]
    public void The_burst_window_the_knocking_and_the_attic_fright_are_loud_and_never_reach_full_scale()
    {
        var run = new ContentWorld(2);
        var ear = new PeakSink();
        // Goes in before the first leg, so the window, the knocking and the fright all fall within
        // the measured run.
        run.World.GetSystem<AudioSystem>().Output = ear;
        var bot = new TunnelBot(run, new KeyboardHands(run.World));
        var route = new StormRoute(run, bot);

        route.IntoTheHall();
        route.IntoTheKitchen();
        route.AnswerThePhone();
        route.WaitOutTheKnocking();
        route.DownToTheCellar();
        route.ClimbToTheAttic();
        route.ThroughTheAttic();

        Assert.False(run.Get<BoxCollider>("Attic fright").Enabled, "the fright in the attic did not come");
        Assert.InRange(ear.Peak, 0.5f, 0.95f);
    }
}
