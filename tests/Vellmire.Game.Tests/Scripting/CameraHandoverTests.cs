/*
 * Runs the opening camera flight in a complete player rig and checks what happens when it hands
 * control to the player. Flight builds the scene, starts the transition and begins the rig; the
 * tests then advance simulated time and look on both sides of the handover. The handover comes on
 * arrival or at twelve seconds, whichever is later. The last test uses the same rig for a start
 * point that moves the player only when a game manager exists.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Game.Flow;
using Vellmire.Game.Scripting;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.Scripting;

/// <summary>
/// GM.movePlayer and Control_Puasa.pausa are static, so the collection matters: xUnit runs the
/// classes of one collection one after another, never in parallel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CameraHandoverTests
{
    private static readonly Vector3 View = new(0f, 1.6f, 0f);

    private static (PlayerRig Rig, DeCameraaPlayer Flight, SceneObject Camera, SceneObject Touch, SceneObject Crosshair) Flight(float metres, GM.Platform platform = GM.Platform.PC)
    {
        var rig = new PlayerRig(platform: platform).WithGameManager();
        SceneObject crosshair = rig.World.CreateObject("Crosshair");
        rig.Manager!.Crosshair = crosshair;
        SceneObject touch = rig.World.CreateObject("Touch controls");
        SceneObject holder = rig.World.CreateObject("Opening flight");
        SceneObject camera = rig.World.CreateObject("Cinematic camera", holder.Transform);
        // The camera starts straight along Z from the view point, so its distance is exactly the
        // given metres and, at speed 1, the flight lasts that many seconds.
        camera.Transform.Position = View + new Vector3(0f, 0f, metres);
        // The camera starts turned away from the final view, otherwise the rotation check at the
        // handover would pass without any turning.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0.3f, 0f);
        SceneObject pose = rig.World.CreateObject("Player view");
        pose.Transform.Position = View;
        DeCameraaPlayer flight = holder.AddComponent<DeCameraaPlayer>();
        flight.posicionCamera = pose;
        flight.cameraHospital = camera;
        flight.controlMobil = touch;
        flight.speed = 1f;
        flight.InicioTransicion();
        rig.Begin();
        return (rig, flight, camera, touch, crosshair);
    }

    /// <summary>
    /// 5 m takes 5 s, so the twelve-second minimum decides; 16 m takes 16 s, so the arrival
    /// decides.
    /// </summary>
    public static TheoryData<float, double> Arrivals() => new()
    {
        // metres to fly at 1 m/s, second of the handover
        { 5f, 12.0 },
        { 16f, 16.0 },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Control_comes_back_on_arrival_but_never_before_the_twelfth_second(float metres, double handover)
    {
        (PlayerRig rig, DeCameraaPlayer flight, SceneObject camera, SceneObject touch, SceneObject crosshair) = Flight(metres);
        Assert.False(GM.movePlayer);
        Assert.False(crosshair.ActiveSelf);
        Assert.False(touch.ActiveSelf);

        double handed = -1;
        // The camera is destroyed at the handover, so its rotation is saved on each pass while it
        // still lives.
        Quaternion last = camera.Transform.Rotation;
        rig.RunUntil(() =>
        {
            if (camera.IsAlive)
            {
                last = camera.Transform.Rotation;
            }
            handed = rig.World.Time.GameTime;
            return !flight.IsAlive;
        }, 30);

        Assert.InRange(handed, handover - 0.05, handover + 0.05);
        Assert.True(GM.movePlayer);
        Assert.True(crosshair.ActiveSelf, "the crosshair did not come back");
        Assert.False(touch.ActiveSelf, "touch controls shown on a computer");
        Assert.False(camera.IsAlive);
        // The absolute value is needed because q and -q are the same rotation. A dot product above
        // 0.999 leaves at most about 5 degrees between the two.
        Assert.True(MathF.Abs(Quaternion.Dot(last, Quaternion.Identity)) > 0.999f, "the camera was still turning at the handover");
    }

    [Fact]
    public void The_player_cannot_walk_or_pause_during_the_flight_and_can_after_it()
    {
        (PlayerRig rig, _, _, _, _) = Flight(3f);
        rig.Keys.SetAxis("Vertical", 1f);
        Vector3 from = rig.Position;
        // At 6 s the 3 m flight has long arrived, yet the player must still be held, because the
        // twelfth second has not come.
        rig.Run(6);
        Assert.Equal(from.Z, rig.Position.Z, 2);
        Assert.False(Control_Puasa.pausa, "escape would pause during the flight");

        // This brings the total to 13 s, one second past the handover, in which the held axis must
        // carry the player more than one unit.
        rig.Run(7);
        Assert.True(Control_Puasa.pausa);
        Assert.True(rig.Position.Z > from.Z + 1f, "the player did not walk after the handover");
    }

    [Fact]
    public void On_android_the_touch_controls_appear_at_the_handover()
    {
        (PlayerRig rig, _, _, SceneObject touch, _) = Flight(2f, GM.Platform.Android);
        // 11.5 s and then 12.5 s lie on either side of the twelve-second handover.
        rig.Run(11.5);
        Assert.False(touch.ActiveSelf);
        rig.Run(1);
        Assert.True(touch.ActiveSelf);
    }

    [Fact]
    public void The_start_point_places_the_player_only_where_there_is_a_game_manager()
    {
        foreach (bool withManager in new[] { true, false })
        {
            var rig = new PlayerRig();
            if (withManager)
            {
                rig.WithGameManager();
            }
            SceneObject point = rig.World.CreateObject("Start point");
            point.Transform.Position = new Vector3(4f, 0.9f, -3f);
            point.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
            SceneObject holder = rig.World.CreateObject("Place player");
            holder.AddComponent<PosicionPlayer>().PositionPlayer = point.Transform;
            Vector3 from = rig.Position;
            rig.Begin();
            rig.Run(0.2);

            Assert.Equal(withManager ? point.Transform.Position.X : from.X, rig.Position.X, 2);
            Assert.Equal(withManager ? point.Transform.Position.Z : from.Z, rig.Position.Z, 2);
            // The holder goes only when it has placed the player; without a manager it stays, and
            // no error is logged for that.
            Assert.Equal(withManager, holder.IsAlive == false);
            Assert.Empty(rig.Errors);
        }
    }
}
