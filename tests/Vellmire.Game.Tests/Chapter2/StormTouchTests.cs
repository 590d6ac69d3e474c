/*
 * Runs chapter 2 as a phone would show it. One test plays the route through TouchHands up to the
 * load of chapter 3; the other walks into the hall on Android and on PC and compares the
 * vibrations and the view's shake. TunnelBot and StormRoute are the same as for the keyboard, and
 * only the hands differ.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter2;

[Collection(GameStaticsCollection.Name)]
public sealed class StormTouchTests
{
    [Fact]
    public void On_a_phone_the_farmhouse_is_played_through_with_the_touch_controls_alone()
    {
        var run = new ContentWorld(2, platform: GM.Platform.Android);
        run.Run(0.5);
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new StormRoute(run, bot);

        route.LightTheFlashlight();
        route.IntoTheHall();
        route.IntoTheKitchen();
        route.AnswerThePhone();
        route.WaitOutTheKnocking();
        route.DownToTheCellar();
        route.ClimbToTheAttic();
        route.ThroughTheAttic();

        run.RunUntil(() => run.Scenes.Started.Contains(3), 5, "chapter 3 to begin loading");
        Assert.Equal(3, run.Prefs.GetInt("nivel"));
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Contains(KeyCode.F, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(GM.Platform.Android, new[] { 100 })]
    [InlineData(GM.Platform.PC, new int[0])]
    public void The_front_door_slamming_behind_jolts_the_view_and_on_a_phone_vibrates_it(GM.Platform platform, int[] vibrations)
    {
        var run = new ContentWorld(2, platform: platform);
        run.Run(0.5);
        IHands hands = platform == GM.Platform.Android ? new TouchHands(run.World) : new KeyboardHands(run.World);
        var bot = new TunnelBot(run, hands);
        ORV_CameraShake view = run.Get<ORV_CameraShake>("Player");

        // Stops once the hall volume is gone instead of going on to z 3.6, so the shake is read
        // just after the slam, while it is still within its narrow range.
        bot.WalkTo(new Vector3(0f, 0f, 3.6f), until: () => run.Find("Volumes/Hall") is null);

        Assert.Equal(vibrations, run.Devices.Vibrations);
        Assert.InRange(view.shake, 0.04f, 0.05f);
        Assert.Empty(run.Errors);
    }
}
