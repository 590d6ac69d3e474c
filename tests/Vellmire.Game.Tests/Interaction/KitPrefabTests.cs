/*
 * Runs the kit's real prefabs inside an InteractionRig world and checks what a player would see
 * after clicks and key presses. The usual path is to place a prefab, set its fields, call Started
 * so the manager hands over the controls, then aim, click and step time before asserting. xUnit
 * builds a new instance for each test case, so no test sees another's world, while the loaded
 * catalog and content in KitContent are static and shared.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Interaction;

/// <summary>
/// The rig's constructor resets GameStatics, which is process-wide, so these tests share a
/// collection that keeps them from running in parallel with its other members.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KitPrefabTests
{
    /// <summary>
    /// Half a turn about y, so that a prefab's local +z points back along -z to the eye at z = 0.
    /// </summary>
    private static readonly Quaternion FacingPlayer = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));

    private readonly InteractionRig rig = new(KitContent.Assets);

    public static TheoryData<string> Names => new(KitContent.Prefabs);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_kit_prefab_is_sound_and_runs_without_errors(string name)
    {
        Assert.Empty(KitContent.Content.CheckPrefab(name));

        // Placed before the first frame and off the +z aim line, so start-up messages also land in
        // the log that is checked below.
        rig.World.Instantiate(KitContent.Load(name), new Vector3(3f, 0f, 3f), Quaternion.Identity);
        rig.Started();
        rig.Run(1);

        Assert.Empty(rig.LogSink.Messages(LogLevel.Error));
        Assert.Empty(rig.LogSink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_door_opens_on_a_click_swings_wide_and_closes_on_the_next()
    {
        // At z = 1.2 the door is already on the rig's starting aim line, so the first click needs
        // no AimAt.
        SceneObject door = Place("kit/door", new Vector3(0f, 0f, 1.2f), FacingPlayer);
        ORV_DynamicObject dynamic = door.GetComponent<ORV_DynamicObject>()!;
        Transform leaf = door.Transform.Find("Leaf")!;
        rig.Started();
        Assert.True(rig.InteractCrosshair.ActiveSelf);

        rig.Click();
        rig.Run(1.1);
        Assert.True(dynamic.doorOpen);
        Assert.Equal(95f, leaf.LocalEulerAngles.Y, 1);
        Assert.True(door.GetComponent<AudioSource>()!.isPlaying);

        // The open leaf has left the straight-ahead line, so the aim point is worked out from its
        // turned axes: 0.45 along its own x from its pivot, then 1.5 up.
        rig.AimAt(leaf.Position + leaf.TransformDirection(new Vector3(0.45f, 0f, 0f)) + Vector3.UnitY * 1.5f);
        rig.Click();
        rig.Run(1.1);
        Assert.False(dynamic.doorOpen);
        Assert.Equal(0f, leaf.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void The_key_in_the_drawer_unlocks_the_door_and_the_door_then_opens()
    {
        SceneObject door = Place("kit/door", new Vector3(-1.5f, 0f, 1.2f), FacingPlayer);
        ORV_DynamicObject lockDoor = door.GetComponent<ORV_DynamicObject>()!;
        lockDoor.Free = false;
        lockDoor.Locked = true;
        SceneObject drawer = Place("kit/drawer", new Vector3(0f, 0f, 0.9f), FacingPlayer);
        Transform contents = drawer.Transform.Find("Slot/Drawer/Contents")!;
        // Parented to the drawer's contents so that it slides out with them. That is why its
        // position is read again after the drawer has opened.
        SceneObject key = rig.World.Instantiate(KitContent.Load("kit/key"), contents.Position, Quaternion.Identity, contents);
        key.GetComponent<ORV_Key>()!.targetDoor = door;
        Transform drawerFront = drawer.Transform.Find("Slot/Drawer")!;
        rig.Started();

        rig.AimAt(DoorCentre(door));
        rig.Click();
        rig.Run(0.6);
        Assert.False(lockDoor.doorOpen);

        rig.AimAt(drawerFront.TransformPoint(new Vector3(0f, 0.1f, 0.24f)));
        rig.Click();
        rig.Run(0.7);
        Assert.True(drawer.GetComponent<ORV_DynamicObject>()!.doorOpen);

        rig.AimAt(key.Transform.Position);
        // The raycaster only picks up a new aim when a frame runs, so one passes before its target
        // is read.
        rig.Frame();
        Assert.Same(key, rig.Raycaster.raycasted_obj);
        rig.Click();
        rig.Frame();
        Assert.False(key.IsAlive);
        Assert.True(lockDoor.Free);

        rig.AimAt(DoorCentre(door));
        rig.Frame();
        rig.Click();
        rig.Run(1.1);
        Assert.True(lockDoor.doorOpen);
        // Unlocking with the key leaves a wasLocked mark, and the first opening must clear it.
        Assert.False(lockDoor.wasLocked);
    }

    [Fact]
    public void The_flashlight_pickup_is_taken_by_a_click_and_glows_while_aimed_at()
    {
        SceneObject pickup = Place("kit/flashlight-pickup", InteractionRig.Ahead(0.8f), Quaternion.Identity);
        Material normal = pickup.GetComponent<ORV_WithEmission>()!.normal_mat!;
        rig.Started();
        rig.Frame();
        Assert.NotSame(normal, pickup.GetComponent<MeshRenderer>()!.sharedMaterial);

        rig.Click();
        rig.Frame();

        Assert.True(rig.Flashlight.hasFlashlight);
        Assert.False(pickup.IsAlive);
        Assert.True(rig.RaycasterAudio.isPlaying);
    }

    [Fact]
    public void The_strip_lamp_hums_and_its_light_flickers()
    {
        SceneObject lamp = Place("kit/strip-lamp", new Vector3(0f, 3f, 4f), Quaternion.Identity);
        Light light = lamp.Transform.Find("Light")!.SceneObject.GetComponent<Light>()!;
        var levels = new HashSet<float>();

        // Sixty frames make one second, and the set keeps only distinct intensities. Between 5 and
        // 40 of them means the light does change, yet not to a new level on each frame.
        for (int i = 0; i < 60; i++)
        {
            rig.Frame();
            levels.Add(light.intensity);
        }

        Assert.True(lamp.GetComponent<AudioSource>()!.isPlaying);
        Assert.InRange(levels.Count, 5, 40);
        // The bounds work out at 0.8 and 1.92.
        Assert.All(levels, level => Assert.InRange(level, 1.6f * 0.5f, 1.6f * 1.2f));
    }

    [Fact]
    public void The_flashlight_arms_draw_with_the_lamp_lit_before_the_end_and_put_away_with_it_off()
    {
        SceneObject camera = rig.Player.Transform.Find("Main Camera")!.SceneObject;
        SceneObject arms = rig.World.Instantiate(KitContent.Load("kit/flashlight-arms"), Vector3.Zero, Quaternion.Identity, camera.Transform);
        Light lamp = arms.Transform.Find("Torch/Lamp")!.SceneObject.GetComponent<Light>()!;
        ORV_Flashlight flashlight = rig.Flashlight;
        flashlight.ArmsAnims = arms;
        flashlight.lightSource = lamp;
        flashlight.DrawName = "draw";
        flashlight.PutDownName = "put-away";
        flashlight.IdleName = "idle";
        flashlight.WalkName = "walk";
        flashlight.RunName = "run";
        flashlight.MaxHealth = 100f;
        flashlight.health = 100f;
        rig.Started();
        flashlight.HasFlashlight();
        rig.Frame();

        rig.Press(Vellmire.Engine.KeyCode.F);
        Assert.True(arms.ActiveSelf);
        // The press itself takes one frame, so the lamp must still be dark about 0.42 s into the
        // draw and lit by about 0.52 s.
        rig.Run(0.4);
        Assert.False(lamp.Enabled);
        rig.Run(0.1);
        Assert.True(lamp.Enabled);
        rig.Run(1);
        Assert.True(flashlight.IsIdle);
        Assert.Equal(new Vector3(0.22f, -0.22f, 0.35f), arms.Transform.LocalPosition, new Vector3Tolerance(0.02f));

        rig.Press(Vellmire.Engine.KeyCode.F);
        rig.Run(0.95);
        Assert.False(arms.ActiveSelf);
        rig.Run(0.1);
        Assert.False(lamp.Enabled);
        Assert.Empty(rig.LogSink.Messages(LogLevel.Warning));
    }

    private SceneObject Place(string prefab, Vector3 at, Quaternion rotation) =>
        rig.World.Instantiate(KitContent.Load(prefab), at, rotation);

    /// <summary>
    /// Measured from the door's root, not its leaf, so the point stays in the doorway and suits a
    /// closed door.
    /// </summary>
    private static Vector3 DoorCentre(SceneObject door) => door.Transform.TransformPoint(new Vector3(0f, 1.4f, 0f));

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can still be equal here, and equal values must share a hash
        /// code, so a constant is the simple answer that holds.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
