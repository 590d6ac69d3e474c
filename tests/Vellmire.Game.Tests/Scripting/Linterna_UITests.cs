/*
 * Checks the flashlight hint, which hides itself at the start, appears for three seconds on
 * request and stays hidden on Android. Rig builds the scene for one platform and steps a single
 * frame, after which the tests show the hint and advance game time.
 */
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Scripting;
using Vellmire.Game.Tests.Flow;

namespace Vellmire.Game.Tests.Scripting;

[Collection(GameStaticsCollection.Name)]
public sealed class Linterna_UITests
{
    [Fact]
    public void The_hint_is_hidden_at_start_and_shown_for_its_time_on_the_pc()
    {
        (GameManagerScene scene, Linterna_UI hint, SceneObject shown) = Rig(GM.Platform.PC);
        Assert.False(shown.ActiveSelf);

        hint.ActivarLinternaUI();
        Assert.True(shown.ActiveSelf);
        // RunUntil takes an absolute game time, so the delay is added to the present one. 2.9 s
        // and then 3.1 s enclose the three-second display.
        scene.RunUntil(scene.World.Time.GameTime + 2.9);
        Assert.True(shown.ActiveSelf);
        scene.RunUntil(scene.World.Time.GameTime + 0.2);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void Showing_it_twice_hides_it_when_the_first_delay_runs_out()
    {
        (GameManagerScene scene, Linterna_UI hint, SceneObject shown) = Rig(GM.Platform.PC);

        hint.ActivarLinternaUI();
        scene.RunUntil(scene.World.Time.GameTime + 2);
        hint.ActivarLinternaUI();
        // This is 3.1 s after the first call but only 1.1 s after the second. A second call
        // therefore does not restart the delay, which would have kept the hint until 5 s.
        scene.RunUntil(scene.World.Time.GameTime + 1.1);

        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void On_android_the_hint_never_shows()
    {
        (_, Linterna_UI hint, SceneObject shown) = Rig(GM.Platform.Android);

        hint.ActivarLinternaUI();

        Assert.False(shown.ActiveSelf);
    }

    private static (GameManagerScene, Linterna_UI, SceneObject) Rig(GM.Platform platform)
    {
        var scene = new GameManagerScene(GM.Modo.Game, platform);
        SceneObject shown = scene.World.CreateObject("Hint");
        var hint = scene.World.CreateObject("Linterna UI").AddComponent<Linterna_UI>();
        // The reference must be set before the step, since the component hides the hint in that
        // first frame.
        hint.linternaUI = shown;
        scene.World.Step(1f / 60f);
        return (scene, hint, shown);
    }
}
