/*
 * Covers taking an object up for examination, turning it, putting it back, and what the player can
 * click meanwhile. InteractionRig supplies the world, player, viewer and scripted input, and
 * Examinable adds objects that can be taken up. A test sets its objects' options, calls Started,
 * then uses ExamineKey as a toggle: one press moves the object from its holder to the anchor and
 * the next returns it. Whether something is being examined is held in the static
 * ORV_RaycastManager.ExaminingObject, so the class belongs to the collection for tests that touch
 * game statics.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Tests.Interaction;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which keeps two tests
/// from changing the static examining flag at once.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ExamineTests
{
    private static readonly Vector3 Home = InteractionRig.Ahead(1f);
    /// <summary>
    /// A turn about two axes, so a put-back that lost or only partly restored the rotation would
    /// show.
    /// </summary>
    private static readonly Quaternion HomeTurn = EulerAngles.ToQuaternion(new Vector3(0f, 30f, 10f));

    private readonly InteractionRig rig = new();

    [Fact]
    public void Taking_an_object_up_puts_it_at_the_anchor_on_the_examined_layer_and_freezes_the_player()
    {
        ORV_InteractObject note = Examinable("Note", Home);
        // The child is there to show that the layer change reaches objects below the examined one,
        // not just its root.
        SceneObject seal = rig.World.CreateObject("Seal", note.Transform);
        note.escala = 0.5f;
        note.intensityLight = 3f;
        rig.Started();

        rig.ExamineKey();

        Assert.True(ORV_RaycastManager.ExaminingObject);
        Assert.Same(rig.Anchor.Transform, note.Transform.Parent);
        Assert.Equal(new Vector3(0.5f), note.Transform.LocalScale);
        Assert.Equal(ExamineLayers.Examined, note.SceneObject.Layer);
        Assert.Equal(ExamineLayers.Examined, seal.Layer);
        Assert.False(rig.Controller.Enabled);
        Assert.True(rig.Blur.Enabled);
        Assert.True(rig.Viewer.Enabled);
        Assert.Same(note.Transform, rig.Viewer.target);
        Assert.True(rig.ExamineLight.SceneObject.ActiveSelf);
        Assert.Equal(3f, rig.ExamineLight.intensity);
        Assert.False(rig.GmCrosshair.ActiveSelf);
        Assert.True(rig.World.Input.CursorLocked);
        Assert.False(rig.World.Input.CursorVisible);
    }

    /// <summary>
    /// The order of scaling and moving shows in the result. Scaling at home gives 2 × 0.5 = 1 in
    /// world size, and the move to the anchor keeps that; applying 0.5 after the move would give a
    /// different world size.
    /// </summary>
    [Fact]
    public void An_object_under_a_scaled_parent_gets_its_scale_at_home_before_moving_to_the_anchor()
    {
        SceneObject shelf = rig.World.CreateObject("Shelf");
        shelf.Transform.LocalScale = new Vector3(2f);
        ORV_InteractObject note = Examinable("Note", Home, parent: shelf.Transform);
        note.escala = 0.5f;
        rig.Started();

        rig.ExamineKey();

        Assert.Same(rig.Anchor.Transform, note.Transform.Parent);
        AssertClose(new Vector3(1f), note.Transform.LossyScale);
    }

    [Fact]
    public void The_object_is_shown_facing_the_viewer_turned_twenty_degrees_once_the_viewer_has_run()
    {
        ORV_InteractObject note = Examinable("Note", Home);
        MeshRenderer renderer = note.GetComponent<MeshRenderer>()!;
        rig.Started();

        rig.ExamineKey();
        // The renderer stays off until the viewer has run a frame, so the object is not drawn at
        // the anchor before it has been turned.
        Assert.False(renderer.Enabled);
        rig.Frame();

        Vector3 toViewer = Vector3.Normalize(rig.Viewer.Transform.Position - note.Transform.Position);
        // The expected facing is the direction to the viewer, swung 20 degrees about the world's
        // vertical axis.
        Vector3 expected = Vector3.Transform(toViewer, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 20f * MathF.PI / 180f));
        AssertClose(expected, note.Transform.Forward);
        Assert.True(renderer.Enabled);
        AssertClose(rig.Anchor.Transform.Position, note.Transform.Position);
    }

    [Fact]
    public void The_look_axes_turn_the_object_about_the_viewer_s_up_and_right_not_its_own()
    {
        // With the player turned 35 degrees, the viewer's right axis differs from the world's, so
        // turning about the wrong axes would give another result.
        Quaternion turned = EulerAngles.ToQuaternion(new Vector3(0f, 35f, 0f));
        rig.Player.Transform.Rotation = turned;
        ORV_InteractObject note = Examinable("Note", InteractionRig.Eye + Vector3.Transform(Vector3.UnitZ, turned));
        rig.Started();
        rig.ExamineKey();
        rig.Frame();
        Quaternion shown = note.Transform.Rotation;

        rig.Keys.SetAxis("Mouse X", 1f);
        rig.Keys.SetAxis("Mouse Y", 0.5f);
        rig.Frame();

        Transform viewer = rig.Viewer.Transform;
        Quaternion yaw = Quaternion.CreateFromAxisAngle(viewer.Up, -10f * MathF.PI / 180f);
        Quaternion pitch = Quaternion.CreateFromAxisAngle(viewer.Right, 5f * MathF.PI / 180f);
        // The rightmost rotation applies first: the shown pose, then yaw, then pitch. One axis
        // unit is worth 10 degrees, so 1 on Mouse X gives -10 about up and 0.5 on Mouse Y gives 5
        // about right.
        Quaternion expected = pitch * yaw * shown;
        // The absolute dot product is used because a quaternion and its negative are the same
        // rotation. The next check makes sure the object really moved, by more than about 1.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, note.Transform.Rotation)) > 0.99999f);
        Assert.True(MathF.Abs(Quaternion.Dot(shown, note.Transform.Rotation)) < 0.9999f);
    }

    [Fact]
    public void Putting_back_restores_the_home_placement_and_a_unit_scale_even_after_turning()
    {
        SceneObject shelf = rig.World.CreateObject("Shelf");
        shelf.Transform.Position = new Vector3(0.2f, 0.1f, 0f);
        ORV_InteractObject note = Examinable("Note", Home, parent: shelf.Transform);
        note.escala = 1.7f;
        rig.Started();
        Transform holder = note.Transform.Parent!;
        // Starting puts a holder named after the object between it and its former parent. That
        // holder is where the object must return.
        Assert.Equal("Parent_Note", holder.SceneObject.Name);
        Assert.Same(shelf.Transform, holder.Parent);

        rig.ExamineKey();
        rig.Keys.SetAxis("Mouse X", 3f);
        rig.Run(0.2);
        // The axis goes back to zero before the second key press, so no look input is left when
        // the object returns.
        rig.Keys.SetAxis("Mouse X", 0f);
        rig.ExamineKey();

        Assert.False(ORV_RaycastManager.ExaminingObject);
        Assert.Same(holder, note.Transform.Parent);
        Assert.True(Vector3.Distance(Home, note.Transform.Position) < 1e-4f);
        Assert.True(MathF.Abs(Quaternion.Dot(HomeTurn, note.Transform.Rotation)) > 0.99999f);
        // The object returns with a local scale of one; the 1.7 from escala must not survive the
        // put-back.
        Assert.Equal(Vector3.One, note.Transform.LocalScale);
        Assert.Equal(ExamineLayers.Interactive, note.SceneObject.Layer);
        Assert.True(rig.Controller.Enabled);
        Assert.False(rig.Blur.Enabled);
        Assert.False(rig.Viewer.Enabled);
        Assert.Null(rig.Viewer.target);
        Assert.True(rig.GmCrosshair.ActiveSelf);
        Assert.False(rig.ExamineLight.SceneObject.ActiveSelf);
        Assert.True(note.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void With_once_the_examine_events_fire_on_the_first_examination_only_and_the_put_back_event_every_time(bool once, int expected)
    {
        ORV_InteractObject note = Examinable("Note", Home);
        note.examineUnaVez = once;
        // The delay is shorter than the 0.5 s each round lasts, so a delayed event due in a round
        // fires before the object is put back.
        note.tiempoParaActivar = 0.3f;
        int examined = 0;
        int later = 0;
        int putBack = 0;
        note.EventoExamine.AddListener(() => examined++);
        note.EventoActivarExamineDespues.AddListener(() => later++);
        note.salirExamine.AddListener(() => putBack++);
        rig.Started();

        // Two full rounds: with examineUnaVez both examine events fire in the first only, without
        // it in both, and salirExamine fires twice either way.
        for (int i = 0; i < 2; i++)
        {
            rig.ExamineKey();
            rig.Run(0.5);
            rig.ExamineKey();
            rig.Frame();
        }

        Assert.Equal((expected, expected, 2), (examined, later, putBack));
    }

    [Fact]
    public void Putting_back_before_the_delay_does_not_cancel_the_delayed_event()
    {
        ORV_InteractObject note = Examinable("Note", Home);
        note.tiempoParaActivar = 1f;
        int later = 0;
        note.EventoActivarExamineDespues.AddListener(() => later++);
        rig.Started();

        rig.ExamineKey();
        rig.Run(0.2);
        rig.ExamineKey();
        // The object is back after 0.2 s, and the clock then passes 1 s with it at home. The
        // delayed event still fires, so listeners must cope with the examination being over.
        rig.Run(1.0);

        Assert.Equal(1, later);
    }

    [Fact]
    public void An_object_with_its_prompt_off_shows_it_after_being_examined_for_the_reveal_time()
    {
        ORV_InteractObject box = Examinable("Box", Home);
        rig.Started();
        // Cleared after Started, so the reveal has to come from examining the box. With a wait of
        // 0.5 s the flag is still clear at 0.4 s and set by 0.6 s.
        box.Examined = false;
        rig.Raycaster.RevealWait = 0.5f;

        rig.ExamineKey();
        rig.Run(0.4);
        Assert.False(box.Examined);

        rig.Run(0.2);
        Assert.True(box.Examined);
    }

    [Fact]
    public void The_player_s_stamina_does_not_drain_while_examining()
    {
        Examinable("Note", Home);
        rig.Stamina.speedDecrease = 10f;
        rig.Stamina.stamina = 50f;
        rig.Controller.isRunning = true;
        rig.Controller.CanRun = true;
        rig.Started();

        rig.ExamineKey();
        float before = rig.Stamina.stamina;
        // Raised again after the key press, so the test does not pass merely because taking the
        // object up had cleared the running flag.
        rig.Controller.isRunning = true;
        rig.Run(0.5);

        Assert.True(rig.Stamina.stamina >= before);
    }

    [Fact]
    public void A_second_examinable_object_behind_the_first_is_not_taken_until_the_first_is_back()
    {
        ORV_InteractObject first = Examinable("First", InteractionRig.Ahead(0.6f));
        // The larger box is shifted sideways but still reaches across the line of sight behind the
        // first. Once the first has moved to the anchor, the second lies under the aim, and the
        // next key press must put the first back without taking the second.
        ORV_InteractObject second = Examinable("Second", InteractionRig.Ahead(1.5f) + new Vector3(0.45f, 0f, 0f), size: 1f);
        Vector3 secondHome = second.Transform.Position;
        rig.Started();

        rig.ExamineKey();
        rig.Run(0.2);
        Assert.Same(rig.Anchor.Transform, first.Transform.Parent);

        rig.ExamineKey();
        Assert.False(ORV_RaycastManager.ExaminingObject);
        Assert.Equal("Parent_First", first.Transform.Parent!.SceneObject.Name);
        Assert.Equal(ExamineLayers.Interactive, first.SceneObject.Layer);
        Assert.Equal("Parent_Second", second.Transform.Parent!.SceneObject.Name);
        Assert.True(Vector3.Distance(secondHome, second.Transform.Position) < 1e-5f);

        // Aims far enough sideways to miss the small first object and still hit the wide second
        // one.
        rig.AimAt(InteractionRig.Ahead(1.5f) + new Vector3(0.8f, 0f, 0f));
        rig.Frame();
        rig.ExamineKey();
        Assert.True(ORV_RaycastManager.ExaminingObject);
        Assert.Same(rig.Anchor.Transform, second.Transform.Parent);
        Assert.Equal("Parent_First", first.Transform.Parent!.SceneObject.Name);
    }

    /// <summary>
    /// Examining blocks the taking of other objects but not clicks: the relay on the button behind
    /// still sends EventClick, which the probe records.
    /// </summary>
    [Fact]
    public void Clicks_on_another_object_while_examining_still_reach_its_relay()
    {
        Examinable("Note", InteractionRig.Ahead(0.6f));
        SceneObject button = rig.Target("Button", InteractionRig.Ahead(1.5f));
        button.AddComponent<ZT_DynamicObject>();
        MessageProbe probe = button.AddComponent<MessageProbe>();
        button.SetActive(true);
        rig.Started();

        rig.ExamineKey();
        rig.Click();

        Assert.True(ORV_RaycastManager.ExaminingObject);
        Assert.Equal(["EventClick"], probe.Received);
    }

    [Fact]
    public void A_near_only_object_cannot_be_clicked_from_outside_its_volume()
    {
        SceneObject button = rig.Target("Button", InteractionRig.Ahead(1f));
        button.AddComponent<ZT_DynamicObject>();
        MessageProbe probe = button.AddComponent<MessageProbe>();
        SceneObject volume = rig.World.CreateObject("Near");
        // The volume starts 20 units off and is moved onto the player and away again, so the
        // player need not walk. The controller is switched off to keep the player in place.
        volume.Transform.Position = new Vector3(20f, 0f, 0f);
        BoxCollider area = volume.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.size = new Vector3(4f);
        volume.AddComponent<ActivarClick>().box = button.GetComponent<BoxCollider>();
        rig.Player.AddComponent<CharacterController>();
        button.SetActive(true);
        rig.Started();
        rig.Controller.Enabled = false;

        rig.Click();
        Assert.Empty(probe.Received);

        volume.Transform.Position = rig.Player.Transform.Position;
        // A short run after each move lets the world notice the changed overlap before the next
        // click.
        rig.Run(0.05);
        rig.Click();
        Assert.Equal(["EventClick"], probe.Received);

        volume.Transform.Position = new Vector3(20f, 0f, 0f);
        rig.Run(0.05);
        rig.Click();
        // Still one message in total, so leaving the volume made the button unclickable again.
        Assert.Single(probe.Received);
    }

    [Fact]
    public void A_near_only_object_starts_unclickable_even_with_the_player_inside_its_volume_on_the_first_frame()
    {
        SceneObject button = rig.Target("Button", InteractionRig.Ahead(1f));
        button.AddComponent<ZT_DynamicObject>();
        MessageProbe probe = button.AddComponent<MessageProbe>();
        SceneObject volume = rig.World.CreateObject("Near");
        volume.Transform.Position = rig.Player.Transform.Position;
        BoxCollider area = volume.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.size = new Vector3(4f);
        volume.AddComponent<ActivarClick>().box = button.GetComponent<BoxCollider>();
        rig.Player.AddComponent<CharacterController>();
        button.SetActive(true);
        rig.Controller.Enabled = false;

        // Steps the world directly instead of calling Started, so the collider can be checked
        // after the very first frame. Already being inside does not count as entering: the button
        // is still unclickable 0.1 s later.
        rig.World.Step(1f / 30f);
        Assert.False(button.GetComponent<BoxCollider>()!.Enabled);
        rig.Run(0.1);
        rig.Click();
        Assert.Empty(probe.Received);
    }

    private ORV_InteractObject Examinable(string name, Vector3 at, Transform? parent = null, float size = 0.3f)
    {
        SceneObject target = rig.Target(name, at, size: size, parent: parent);
        // Rotation, flag and clips are set before SetActive, so the object already has its home
        // placement and settings when it becomes active.
        target.Transform.Rotation = HomeTurn;
        ORV_InteractObject io = target.GetComponent<ORV_InteractObject>()!;
        io.Examined = true;
        io.cojer = InteractionRig.Clip(0.2f);
        io.dejar = InteractionRig.Clip(0.2f);
        target.SetActive(true);
        return io;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");
}
