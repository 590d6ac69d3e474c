/*
 * Plays chapter 1 to its end with the platform set to Android, putting TouchHands in place of the
 * keyboard behind the same TunnelBot and TunnelRoute. The legs and their checks are therefore
 * shared with the keyboard tests, and the input is what differs.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Chapter1;

[Collection(GameStaticsCollection.Name)]
public sealed class TunnelTouchTests
{
    [Fact]
    public void On_a_phone_the_chapter_is_played_through_with_the_touch_controls_alone()
    {
        var run = new ContentWorld(1, platform: GM.Platform.Android);
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 18, "play to begin");
        Assert.True(run.Object("Control Mobil").ActiveInHierarchy, "the touch controls are not shown");
        var hands = new TouchHands(run.World);
        var bot = new TunnelBot(run, hands);
        var route = new TunnelRoute(run, bot);

        route.TakeTheFlashlight();
        Assert.False(run.Object("Game/Player/Canvas/Flashlight hint").ActiveSelf, "a phone has no F key to hint");
        route.WalkTheTunnel();
        route.TakeTheKey();
        route.ThroughTheDoor();
        route.AlongTheLedge();
        route.OutOfTheSecondTunnel();

        run.RunUntil(() => run.Scenes.Started.Contains(2), 5, "chapter 2 to begin loading");
        Assert.Equal(2, run.Prefs.GetInt("nivel"));
        // Mouse0 and F must be among the keys seen, which shows that the touch controls reach the
        // game as the keys it uses on a PC.
        Assert.Contains(KeyCode.Mouse0, hands.KeysSeen);
        Assert.Contains(KeyCode.F, hands.KeysSeen);
        Assert.Empty(run.Errors);
    }
}
