/*
 * Checks that the comfort settings for head bob, shake, field of view and reduced motion act on
 * the player's camera in a running scene. A test sets a value through Comodidad, or beforehand in
 * the preference store, then moves the player with scripted input or sends a shake message. The
 * outcome is read from the camera's local position, in which the walking itself does not show, or
 * from its field of view.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class ComfortMotionTests
{
    private const string View = "Player/FallEffect/MainCamera";

    /// <summary>The camera's local positions, frame by frame, while the player walks forward for two seconds.</summary>
    private static List<Vector3> WalkAndWatch(TestRoom room)
    {
        // The second before recording keeps movement from the start of the scene out of the list.
        room.Run(1);
        Transform camera = room.Content.Object(View).Transform;
        var seen = new List<Vector3>();
        room.Keys.SetAxis("Vertical", 1f);
        for (int frame = 0; frame < 120; frame++)
        {
            room.World.Step(ContentWorld.Frame);
            seen.Add(camera.LocalPosition);
        }
        room.Keys.SetAxis("Vertical", 0f);
        return seen;
    }

    /// <summary>
    /// The largest distance from the first recorded frame, not from a rest position; it is 0 only
    /// if the camera stayed exactly where it was.
    /// </summary>
    private static float Spread(List<Vector3> seen) => seen.Max(p => Vector3.Distance(p, seen[0]));

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void Walking_bobs_the_camera_by_the_head_bob_setting_and_not_at_all_at_zero(float share, bool moves)
    {
        var room = new TestRoom();
        Comodidad.CambiarCabeceo(room.World, share);

        List<Vector3> seen = WalkAndWatch(room);

        // With the bob at zero, a player who never walked would also show a still camera, so the
        // walk itself has to be proven first.
        Assert.True(room.Controller.Velocity.LengthSquared() > 0f || room.Position.Z > -7.5f, "the player did not walk");
        Assert.Equal(moves, Spread(seen) > 0.005f);
        if (!moves)
        {
            // Staying below the threshold is not enough at zero: the positions must equal the
            // first one exactly.
            Assert.All(seen, p => Assert.Equal(seen[0], p));
        }
    }

    [Fact]
    public void Half_head_bob_sways_half_as_far()
    {
        var full = new TestRoom();
        float whole = Spread(WalkAndWatch(full));
        var half = new TestRoom();
        Comodidad.CambiarCabeceo(half.World, 0.5f);

        float halved = Spread(WalkAndWatch(half));

        // The ratio frees the test from the bob's absolute size: a whole spread of 0.04 would
        // allow 0.018 to 0.022 for the half.
        Assert.InRange(halved / whole, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_blow_shakes_the_camera_by_the_shake_setting_and_not_at_all_at_zero(float share, bool moves)
    {
        var room = new TestRoom();
        room.Run(2.5);
        Comodidad.CambiarSacudida(room.World, share);
        Transform camera = room.Content.Object(View).Transform;
        // Read after 2.5 s with the player standing, so that a later distance from it comes from
        // the blow.
        Vector3 rest = camera.LocalPosition;

        room.Content.Object("Player").SendMessage(KitMessages.Shake, 0.1f);
        var seen = new List<Vector3>();
        for (int frame = 0; frame < 30; frame++)
        {
            room.World.Step(ContentWorld.Frame);
            seen.Add(camera.LocalPosition);
        }

        // A shake of strength 0.1 counts as visible once the camera is more than 0.01 away from
        // rest, a tenth of that strength.
        Assert.Equal(moves, seen.Any(p => Vector3.Distance(p, rest) > 0.01f));
    }

    [Fact]
    public void The_chosen_field_of_view_holds_from_the_start_and_follows_a_change_while_playing()
    {
        var prefs = new Vellmire.Engine.Preferences.MemoryPreferenceStore();
        // Stored before the world is built, so the scene has to pick the value up by itself. The
        // later change goes through Comodidad and must reach both the camera and the store.
        prefs.SetFloat(Comodidad.CampoVisionKey, 90f);
        var room = new ContentWorld(TestRoom.Scene, prefs);
        room.Run(0.5);
        Camera view = room.Get<Camera>(View);
        Assert.Equal(90f, view.fieldOfView);

        Comodidad.CambiarCampoVision(room.World, 105f);
        room.Run(0.1);

        Assert.Equal(105f, view.fieldOfView);
        Assert.Equal(105f, room.Prefs.GetFloat(Comodidad.CampoVisionKey));
    }

    [Fact]
    public void Without_a_choice_the_scene_field_of_view_stands()
    {
        var room = new TestRoom();
        room.Run(0.5);

        Assert.Equal(Comodidad.CampoVisionPorDefecto, room.Content.Get<Camera>(View).fieldOfView);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Starting_to_run_kicks_the_field_of_view_unless_motion_is_reduced(bool reduce, bool kicks)
    {
        var room = new TestRoom();
        room.Run(1);
        Comodidad.CambiarMenosMovimiento(room.World, reduce);
        Camera view = room.Content.Get<Camera>(View);
        float before = view.fieldOfView;

        room.Keys.SetAxis("Vertical", 1f);
        room.Run(0.3);
        // Shift goes down only after 0.3 s of walking, so there is a real change from walking to
        // running. The field of view was read while standing, and a widening of more than 1 counts
        // as the kick.
        room.Keys.Hold(KeyCode.LeftShift);
        room.Run(1.2);

        Assert.Equal(kicks, view.fieldOfView > before + 1f);
    }
}
