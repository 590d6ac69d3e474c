/*
 * Checks that Tv switches its screen object on and off after a delay in seconds of stepped world
 * time, and that a switch still pending when it is destroyed raises no error.
 */
using Vellmire.Engine;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class TvTests
{
    private readonly SetPieceRig rig = new();
    private readonly Tv tv;
    private readonly SceneObject screen;

    public TvTests()
    {
        SceneObject o = rig.World.CreateObject("Television");
        screen = rig.World.CreateObject("Screen", o.Transform);
        tv = o.AddComponent<Tv>();
        tv.pantalla = screen;
        rig.Step();
    }

    [Fact]
    public void The_screen_is_dark_at_start_and_switches_after_each_delay()
    {
        Assert.False(screen.ActiveSelf);

        tv.Encender(2f);
        rig.Run(1.9);
        Assert.False(screen.ActiveSelf);
        rig.Run(0.2);
        Assert.True(screen.ActiveSelf);

        tv.Apagar(0.5f);
        // Both delays count from the same moment, off at 0.5 and on at 1, so the checks at 0.6 and
        // 1.1 see both: the second call does not cancel the first.
        tv.Encender(1f);
        rig.Run(0.6);
        Assert.False(screen.ActiveSelf);
        rig.Run(0.5);
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void Destroyed_the_screen_is_gone_and_later_switches_do_nothing()
    {
        tv.Encender(1f);
        tv.Destruir();
        rig.Run(1.5);

        Assert.True(screen.IsDestroyed);
        Assert.Empty(rig.Errors);
    }
}
