/*
 * Drives the rebinding of the pause key through the menus of a chapter 1 world, from the pause
 * screen to the settings to the controls page. A short run follows each tap or click so the world
 * can step before the next one. Screen states are stored in bools as they occur, because later
 * taps change them and the assertions come last.
 */
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Game.Menus;

namespace Vellmire.Game.Tests.Chapter1;

[Collection(GameStaticsCollection.Name)]
public class TunnelControlsTests
{
    private const string Canvas = "Game Manager/CanvasMENU";

    [Fact]
    public void From_the_pause_screen_a_rebound_pause_key_is_taken_escape_cancels_in_place_and_the_new_key_resumes()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs: prefs);
        run.Run(3.0);
        run.Keys.Tap(KeyCode.Escape);
        run.Run(0.1);
        run.Click(Canvas + "/PAUSA/Options");
        run.Run(0.1);
        run.Click(Canvas + "/AJUSTES/Controls");
        run.Run(0.1);
        ControlesMENU screen = run.Get<ControlesMENU>(Canvas + "/AJUSTES/CONTROLES");

        screen.SlotButton(new ActionBinding(GameActions.Pause, 0)).Click();
        run.Run(0.1);
        // While the slot waits for a key, escape only ends the wait, so neither screen may close.
        run.Keys.Tap(KeyCode.Escape);
        run.Run(0.1);
        bool stillInSettings = run.Active(Canvas + "/AJUSTES/CONTROLES") && run.Active(Canvas + "/PAUSA");
        screen.SlotButton(new ActionBinding(GameActions.Pause, 0)).Click();
        run.Run(0.1);
        // The first P is taken as the new binding; the three after it each go back one level:
        // controls to settings, settings to pause, pause to play.
        run.Keys.Tap('p');
        run.Run(0.1);
        run.Keys.Tap('p');
        run.Run(0.1);
        bool controlsClosedByNewKey = !run.Active(Canvas + "/AJUSTES/CONTROLES") && run.Active(Canvas + "/AJUSTES");
        run.Keys.Tap('p');
        run.Run(0.1);
        bool backToPause = !run.Active(Canvas + "/AJUSTES") && run.Active(Canvas + "/PAUSA");
        run.Keys.Tap('p');
        run.Run(0.1);

        Assert.True(stillInSettings);
        Assert.True(controlsClosedByNewKey);
        Assert.True(backToPause);
        Assert.False(run.Active(Canvas + "/PAUSA"));
        Assert.Equal(1f, run.World.Time.TimeScale);
    }
}
