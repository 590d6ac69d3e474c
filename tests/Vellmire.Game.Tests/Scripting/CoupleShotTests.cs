/*
 * Checks the couple shot, which on activation takes the camera, the interface, walking and pausing
 * away from the player. Shot builds a player rig with the component on an inactive holder, and a
 * test starts the shot by activating that holder. Control must stay away afterwards, even after
 * Iralfinal has raised the event.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Scripting;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Scripting;

[Collection(GameStaticsCollection.Name)]
public sealed class CoupleShotTests
{
    private sealed class Shot
    {
        public Shot()
        {
            Rig = new PlayerRig().WithGameManager();
            Pause = Rig.World.CreateObject("PAUSA");
            // The pause screen starts hidden, so finding it active later can only mean that escape
            // paused the game.
            Pause.SetActive(false);
            Rig.Manager!.GetComponent<Control_Puasa>()!.PAUSA = Pause;
            Canvas = Rig.World.CreateObject("Player canvas");
            Touch = Rig.World.CreateObject("Touch controls");
            Woman = Rig.World.CreateObject("Woman by the road");
            Holder = Rig.World.CreateObject("Couple shot");
            // The holder is inactive before the component is added, so its references are filled
            // in before it can start, and Begin leaves the shot waiting.
            Holder.SetActive(false);
            Component = Holder.AddComponent<PlanoPareja>();
            Component.CameraPlayer = Rig.Camera.SceneObject;
            Component.CanvasPlayer = Canvas;
            Component.ControlMobil = Touch;
            Component.Mujer = Woman;
            Component.Evento.AddListener(() => Fired++);
            Rig.Begin();
        }

        public PlayerRig Rig { get; }

        public SceneObject Pause { get; }

        public SceneObject Canvas { get; }

        public SceneObject Touch { get; }

        public SceneObject Woman { get; }

        public SceneObject Holder { get; }

        public PlanoPareja Component { get; }

        public int Fired { get; private set; }
    }

    /// <summary>Seconds into the scene at which the shot begins: before and after the manager hands control over.</summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(3.0)]
    public void The_shot_takes_the_view_the_interface_walking_and_pausing_away_for_good(double startsAt)
    {
        var shot = new Shot();
        shot.Rig.Run(startsAt);
        shot.Holder.SetActive(true);
        shot.Rig.Run(0.1);

        Assert.False(shot.Rig.Camera.SceneObject.ActiveSelf, "the player's camera still shows");
        Assert.False(shot.Canvas.ActiveSelf);
        Assert.False(shot.Touch.ActiveSelf);
        Assert.False(shot.Woman.ActiveSelf);

        // For the shot that starts at 0, these three seconds cover the moment when the manager
        // hands control over. Walking must still be blocked after it.
        shot.Rig.Run(3);
        Vector3 from = shot.Rig.Position;
        // Walking and pausing are both tried, because each is governed by its own static flag.
        shot.Rig.Keys.SetAxis("Vertical", 1f);
        shot.Rig.Keys.Tap(KeyCode.Escape);
        shot.Rig.Run(2);

        Assert.False(GM.movePlayer);
        Assert.False(Control_Puasa.pausa);
        Assert.Equal(from.Z, shot.Rig.Position.Z, 2);
        Assert.False(shot.Pause.ActiveSelf, "escape paused the shot");
        // The event does not come with time; it waits for a call to Iralfinal.
        Assert.Equal(0, shot.Fired);
    }

    [Fact]
    public void A_shot_without_the_players_camera_names_what_it_lacks_once_and_still_takes_control_away()
    {
        var shot = new Shot();
        shot.Component.CameraPlayer = null;
        shot.Holder.SetActive(true);
        shot.Rig.Run(1);

        // Exactly one error may match, after a full second of frames. It must name the object and
        // the missing field but not CanvasPlayer, which is set.
        Assert.Single(shot.Rig.Errors, e => e.Contains("Couple shot") && e.Contains("'CameraPlayer'") && !e.Contains("'CanvasPlayer'"));
        Assert.False(GM.movePlayer);
        // One missing reference does not stop the rest: the canvas is still hidden.
        Assert.False(shot.Canvas.ActiveSelf);
    }

    [Fact]
    public void Going_to_the_end_fires_the_event_once_per_call_and_keeps_control_away()
    {
        var shot = new Shot();
        shot.Holder.SetActive(true);
        shot.Rig.Run(0.5);

        shot.Component.Iralfinal();
        shot.Rig.Run(0.5);

        Assert.Equal(1, shot.Fired);
        // Reaching the end does not give control back, and the holder stays alive, so whatever
        // listens to the event has to take over from there.
        Assert.False(GM.movePlayer);
        Assert.True(shot.Holder.IsAlive, "the shot removed itself");
        Assert.Empty(shot.Rig.Errors);
    }
}
