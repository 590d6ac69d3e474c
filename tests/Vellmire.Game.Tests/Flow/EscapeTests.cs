/*
 * Checks when the Escape key opens the quit window of the menu. MenuWithEscape builds a flow
 * scene, connects the component to its six windows and steps once, so that it is running before a
 * key is pressed. The tests then vary the game mode or the open window and see whether SALIR
 * becomes active.
 */
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class EscapeTests
{
    private static (FlowScene Flow, Escape Escape) MenuWithEscape(GM.Modo mode = GM.Modo.Menu)
    {
        // Only the mode varies between tests; the scene is the menu in all of them.
        var flow = new FlowScene(mode, scene: FlowScene.MenuScene);
        Escape escape = flow.World.CreateObject("Escape").AddComponent<Escape>();
        escape.AJUSTES = flow.Screen("AJUSTES");
        escape.CAPITULOS = flow.Screen("CAPITULOS");
        escape.SALIR = flow.Screen("SALIR");
        escape.NUEVO_JUEGO = flow.Screen("NUEVO_JUEGO");
        escape.CRIDITOS = flow.Screen("CRIDITOS");
        escape.AURICULARES = flow.Screen("AURICULARES");
        flow.World.Step(1f / 60f);
        return (flow, escape);
    }

    [Theory]
    [InlineData(GM.Modo.Menu)]
    [InlineData(GM.Modo.Intro)]
    public void Escape_with_no_window_open_asks_whether_to_quit(GM.Modo mode)
    {
        (FlowScene flow, _) = MenuWithEscape(mode);

        flow.PressEscape();

        Assert.True(flow.Active("SALIR"));
        Assert.True(flow.Base.LogSink.Contains("Escape"));
    }

    /// <summary>
    /// SALIR is left out of the rows because it is the window whose opening is being tested.
    /// </summary>
    [Theory]
    [InlineData("AJUSTES")]
    [InlineData("CAPITULOS")]
    [InlineData("NUEVO_JUEGO")]
    [InlineData("CRIDITOS")]
    [InlineData("AURICULARES")]
    public void Escape_with_a_window_open_does_nothing_here(string window)
    {
        (FlowScene flow, _) = MenuWithEscape();
        flow.Screen(window).SetActive(true);

        flow.PressEscape();

        Assert.False(flow.Active("SALIR"));
        Assert.True(flow.Active(window));
    }

    [Fact]
    public void Escape_in_a_chapter_is_left_to_the_pause_controller()
    {
        (FlowScene flow, _) = MenuWithEscape(GM.Modo.Game);

        flow.PressEscape();

        Assert.False(flow.Active("SALIR"));
    }
}
