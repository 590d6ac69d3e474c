/*
 * Checks in the built level content that pickups glint under the right conditions. Playing starts
 * a ContentWorld and waits for play to begin, then Stand places the player and turns the view
 * before each measurement. The tests let time run and read the Glint strength, along with the
 * sparkle's renderer and emission for the flashlight. They depend on object paths and positions in
 * the level, so moving those objects can break them.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Interaction;

[Collection(GameStaticsCollection.Name)]
public sealed class GlintTests
{
    [Fact]
    public void The_flashlight_lying_in_the_dark_glints_when_the_player_comes_near_and_looks_its_way()
    {
        ContentWorld run = Playing();
        Glint glint = run.Get<Glint>("Game/Flashlight");
        MeshRenderer sparkle = run.Get<MeshRenderer>("Game/Flashlight/Glint");
        Vector3 pickup = run.Object("Game/Flashlight").Transform.Position;
        // From 5 m away the player looks straight at the flashlight, so only distance can keep the
        // glint at zero.
        Stand(run, pickup + new Vector3(-0.2f, 0.91f, -5f), pickup);
        run.Run(1);
        Assert.Equal(0f, glint.Strength);
        Assert.False(sparkle.Enabled, "the sparkle is drawn from 5 m away");

        Stand(run, pickup + new Vector3(-0.2f, 0.91f, -1.3f), pickup);
        run.Run(0.6);
        Assert.True(glint.Strength > 0.5f, $"the flashlight does not glint from 1.3 m (strength {glint.Strength:0.00})");
        Assert.True(sparkle.Enabled);
        Assert.True(sparkle.sharedMaterial!.emissionColor.X > 0.3f, "the sparkle gives off no light");

        // Same spot as before, but the target now lies behind the player's earlier view, so only
        // the look direction has changed.
        Stand(run, pickup + new Vector3(-0.2f, 0.91f, -1.3f), pickup + new Vector3(0f, 0f, -6f));
        run.Run(0.6);
        Assert.Equal(0f, glint.Strength);
        Assert.False(sparkle.Enabled, "the sparkle stays with the player looking away");
    }

    [Fact]
    public void The_key_glints_in_the_beam_from_across_the_works_once_its_drawer_is_open_and_not_before()
    {
        ContentWorld run = Playing();
        ORV_Flashlight torch = run.Get<ORV_Flashlight>("Game/Player");
        // Ownership is set before drawing it. The 1.5 s run below then gives the lamp time to
        // light, which is asserted so that a zero strength cannot be blamed on a dark torch.
        torch.hasFlashlight = true;
        torch.SacarLinterna();
        Glint glint = run.Get<Glint>("Works/Chest/Slot/Drawer/Contents/Key");
        Vector3 key = run.Object("Works/Chest/Slot/Drawer/Contents/Key").Transform.Position;
        Vector3 across = new(1.2f, 0.95f, 98.2f);
        Stand(run, across, key);
        run.Run(1.5);
        Assert.True(torch.lightSource!.IsActiveAndEnabled);
        Assert.Equal(0f, glint.Strength);

        run.Get<ORV_DynamicObject>("Works/Chest").doorOpenClose();
        run.Run(1.2);
        // The key lies inside the drawer and moves with it, so its position is read again before
        // aiming.
        key = run.Object("Works/Chest/Slot/Drawer/Contents/Key").Transform.Position;
        Stand(run, across, key);
        run.Run(0.6);
        // Guards the test itself: beyond nearDistance the glint has to come from the beam, not
        // from the player simply being close.
        Assert.True(Vector3.Distance(GM.gm!.cameraPlayer!.Transform.Position, key) > glint.nearDistance, "the test stands too near to tell the beam from the look");
        Assert.True(glint.Strength > 0.9f, $"the key does not glint in the beam (strength {glint.Strength:0.00})");
    }

    private static ContentWorld Playing()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Nivel1", 1);
        var run = new ContentWorld(1, prefs);
        // inicioDelJuego marks the start of play; waiting for it keeps the tests from placing the
        // player too early.
        run.RunUntil(() => ControladorNivel1.inicioDelJuego, 4, "play to begin");
        return run;
    }

    /// <summary>Puts the player at <paramref name="at"/> with the view turned to <paramref name="look"/>.</summary>
    private static void Stand(ContentWorld run, Vector3 at, Vector3 look)
    {
        Transform player = run.Object("Game/Player").Transform;
        Camera view = GM.gm!.cameraPlayer!;
        player.Position = at;
        // The step lets the camera follow the moved player, since the look direction below is
        // measured from the camera's position.
        run.Step();
        Vector3 to = look - view.Transform.Position;
        // Yaw turns the whole player and pitch only the view. Zero yaw faces +Z and a target along
        // +X gives 90 degrees; the pitch is negated because a positive turn about X looks down.
        player.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(to.X, to.Z), 0f, 0f);
        view.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()), 0f);
        // Hands the new rotations to the mouse look, so that later frames carry on from them
        // instead of from earlier angles.
        run.Get<FirstPersonController>("Game/Player").m_MouseLook.Init(player, view.Transform);
    }
}
