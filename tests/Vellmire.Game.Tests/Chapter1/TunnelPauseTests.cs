/*
 * Checks that escape pauses chapter 1 both after the full opening and when the opening is marked
 * as seen.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Chapter1;

[Collection(GameStaticsCollection.Name)]
public class TunnelPauseTests
{
    [Theory]
    [InlineData(0, 20.0)]
    [InlineData(1, 3.0)]
    public void Escape_pauses_the_tunnel_once_play_has_begun(int openingSeen, double playAt)
    {
        var prefs = new MemoryPreferenceStore();
        // With 0 the full opening runs, so escape waits 20 s; with 1 play comes sooner and 3 s are
        // enough.
        prefs.SetInt("Nivel1", openingSeen);
        var run = new ContentWorld(1, prefs: prefs);
        var keys = new ScriptedInput();
        run.World.InputSource = keys;
        run.Run(playAt);

        keys.Tap(KeyCode.Escape);
        run.Run(0.1);

        Assert.True(run.Object("Game Manager/CanvasMENU/PAUSA").ActiveSelf);
        Assert.True(Control_Puasa.pausa);
    }
}
