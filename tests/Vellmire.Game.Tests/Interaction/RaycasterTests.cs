/*
 * Drives the raycaster through simulated frames and checks crosshairs, prompts, sounds and the
 * messages that clicks send. Each test builds its targets inactive along the rig's +z line, sets
 * flags and tags, activates them, calls Started and then clicks or re-aims. Depth on that line
 * decides what is hit: a nearer object hides the one behind until it is destroyed. Doors carry a
 * MessageProbe, so a test can compare the messages received as well as the resulting door state.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Interaction;

/// <summary>
/// ExaminingObject is a static flag and the rig resets the game's statics, so these tests must not
/// run beside others that use them.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RaycasterTests
{
    private readonly InteractionRig rig = new();

    [Fact]
    public void A_plain_wall_on_an_interactive_layer_keeps_the_interact_crosshair_and_empty_space_restores_the_normal_one()
    {
        SceneObject item = rig.Target("Item", InteractionRig.Ahead(1f));
        // The box spans x from 1 to 2, clear of the forward ray. When aimed at, it is entered
        // about 1.2 from the eye.
        SceneObject wall = rig.Target("Wall", InteractionRig.Eye + new Vector3(1.5f, 0f, 1f), interactive: false, size: 1f);
        item.SetActive(true);
        wall.SetActive(true);
        rig.Started();

        rig.Frame();
        Assert.True(rig.InteractCrosshair.ActiveSelf);
        Assert.False(rig.NormalCrosshair.ActiveSelf);

        rig.AimAt(wall.Transform.Position);
        rig.Frame();
        Assert.True(rig.InteractCrosshair.ActiveSelf);
        Assert.False(rig.NormalCrosshair.ActiveSelf);
        // The wall has no ORV_InteractObject, so the last interactable stays recorded. It also
        // survives looking at empty space, so a non-null raycasted_obj does not mean that
        // something is aimed at now.
        Assert.Same(item, rig.Raycaster.raycasted_obj);

        rig.AimAtNothing();
        rig.Frame();
        Assert.False(rig.InteractCrosshair.ActiveSelf);
        Assert.True(rig.NormalCrosshair.ActiveSelf);
        Assert.True(rig.UiMenu.ActiveSelf);
        Assert.Same(item, rig.Raycaster.raycasted_obj);
    }

    [Fact]
    public void Things_beyond_reach_or_off_the_mask_are_not_aimed_at()
    {
        // The near face is at 2.35, past the raycaster's reach. The second box is close enough,
        // but its layer is not in the rig's mask.
        rig.Target("Far", InteractionRig.Ahead(2.5f)).SetActive(true);
        rig.Target("Examined", InteractionRig.Ahead(1f), layer: ExamineLayers.Examined).SetActive(true);
        rig.Started();

        rig.Frame();

        Assert.True(rig.NormalCrosshair.ActiveSelf);
        Assert.Null(rig.Raycaster.raycasted_obj);
    }

    [Fact]
    public void An_examinable_object_shows_the_examine_prompt_and_fades_its_hint_in()
    {
        SceneObject note = rig.Target("Note", InteractionRig.Ahead(1f));
        note.GetComponent<ORV_InteractObject>()!.Examined = true;
        note.SetActive(true);
        rig.Started();
        // Started has already run some frames of the fade, so the test measures the gain from
        // here: 0.5 of alpha in 0.5 s, or one full fade per second.
        float before = rig.Hint.alpha;

        rig.Run(0.5);
        Assert.True(rig.UiVer.ActiveSelf);
        Assert.True(rig.Fade.TextIn);
        Assert.Equal(0.5f, rig.Hint.alpha - before, 2);

        rig.AimAtNothing();
        rig.Run(1.0);
        Assert.False(rig.UiVer.ActiveSelf);
        Assert.True(rig.Fade.TextOut);
        // The comparison is exact, so the fade has to stop at zero and not run below it.
        Assert.Equal(0f, rig.Hint.alpha);
    }

    [Fact]
    public void The_second_button_on_an_object_that_cannot_be_taken_up_answers_with_the_refusal_sound()
    {
        rig.Target("Crate", InteractionRig.Ahead(1f)).SetActive(true);
        rig.Started();

        // The crate's Examined flag was never set, so the request is refused: the sound plays, the
        // player keeps control and the viewer stays off.
        rig.ExamineKey();

        Assert.False(ORV_RaycastManager.ExaminingObject);
        Assert.True(rig.RaycasterAudio.isPlaying);
        Assert.True(rig.Controller.Enabled);
        Assert.False(rig.Viewer.Enabled);
    }

    [Fact]
    public void A_click_on_an_object_that_is_not_interactable_answers_with_the_refusal_sound()
    {
        SceneObject food = rig.Target("Food", InteractionRig.Ahead(1f));
        food.GetComponent<ORV_InteractObject>()!.Interactable = false;
        food.SetActive(true);
        rig.Started();

        rig.Click();

        Assert.True(rig.RaycasterAudio.isPlaying);
    }

    /// <summary>
    /// Columns are jammed, free, locked, wasLocked and the messages expected. Flags do not exclude
    /// each other: jammed with free sends doorJammed and then doorOpenClose, while no flag at all
    /// sends nothing.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string[]> DoorFlags => new()
    {
        { false, false, true, false, ["doorLocked"] },
        { true, true, false, false, ["doorJammed", "doorOpenClose"] },
        { false, true, false, true, ["doorOpenClose", "removeWasLocked"] },
        { true, false, false, false, ["doorJammed"] },
        { false, false, false, false, [] },
    };

    [Theory]
    [MemberData(nameof(DoorFlags))]
    public void A_door_click_sends_one_message_per_set_flag_in_order(bool jammed, bool free, bool locked, bool wasLocked, string[] expected)
    {
        DoorRig door = Door();
        door.Door.Jammed = jammed;
        door.Door.Free = free;
        door.Door.Locked = locked;
        door.Door.wasLocked = wasLocked;
        rig.Started();

        rig.Click();

        // The probe may record other click messages too, so only the door ones are compared. The
        // ordinal, case-sensitive prefix leaves out OpenDoor.
        Assert.Equal(expected, door.Probe.Received.Where(m => m.StartsWith("door", StringComparison.Ordinal) || m == "removeWasLocked"));
    }

    [Fact]
    public void A_key_unlocks_its_door_and_the_next_click_opens_it_and_clears_the_mark()
    {
        // At 1.5 the door stands behind the key at 0.8 on the same line, so the first click takes
        // the key and the next one, with the key gone, reaches the door.
        DoorRig door = Door(at: 1.5f);
        door.Door.Free = false;
        door.Door.Locked = true;
        SceneObject key = Key(door.Root);
        rig.Started();

        rig.Click();
        // This frame has no tap in it. Without the gap, the second click would count as the same
        // button still held.
        rig.Frame();
        Assert.False(key.IsAlive);
        Assert.True(door.Door.Free);
        Assert.True(door.Door.wasLocked);
        Assert.Same(rig.Raycaster.KeyPickup[0], rig.RaycasterAudio.clip);
        Assert.Equal(0.7f, rig.RaycasterAudio.volume);

        rig.Click();
        Assert.True(door.Door.doorOpen);
        Assert.False(door.Door.wasLocked);
    }

    [Fact]
    public void A_key_for_a_jammed_door_is_used_up_with_its_sound_and_the_door_stays_shut()
    {
        DoorRig door = Door(at: 1.5f);
        door.Door.Free = false;
        door.Door.Locked = true;
        door.Door.Jammed = true;
        SceneObject key = Key(door.Root);
        rig.Started();

        rig.Click();
        rig.Frame();

        Assert.False(key.IsAlive);
        Assert.True(rig.RaycasterAudio.isPlaying);
        // OpenDoor is the unlocking message. A jammed door must not get it, although the key is
        // spent all the same.
        Assert.DoesNotContain("OpenDoor", door.Probe.Received);
        Assert.True(door.Door.Locked);
        Assert.False(door.Door.doorOpen);
    }

    [Fact]
    public void With_no_pickup_sounds_a_key_is_still_taken_and_its_door_unlocked()
    {
        DoorRig door = Door(at: 1.5f);
        door.Door.Free = false;
        door.Door.Locked = true;
        // An empty sound list must skip only the sound, not the rest of the pickup.
        rig.Raycaster.KeyPickup = [];
        SceneObject key = Key(door.Root);
        rig.Started();

        rig.Click();
        rig.Frame();

        Assert.False(key.IsAlive);
        Assert.True(door.Door.Free);
        Assert.False(rig.RaycasterAudio.isPlaying);
    }

    [Fact]
    public void The_flashlight_pickup_is_handed_to_the_player_and_taken_away()
    {
        SceneObject pickup = rig.Target("Flashlight", InteractionRig.Ahead(1f), tag: "Flashlight");
        pickup.SetActive(true);
        rig.Raycaster.GeneralPickup = [];
        rig.Started();

        rig.Click();
        rig.Frame();

        Assert.True(rig.Flashlight.hasFlashlight);
        Assert.False(pickup.IsAlive);
        Assert.False(rig.RaycasterAudio.isPlaying);
    }

    [Fact]
    public void A_playable_object_is_told_to_play_only_while_it_is_not_playing()
    {
        SceneObject radio = rig.Target("Radio", InteractionRig.Ahead(1f), tag: "PlayAudio");
        var playable = radio.AddComponent<ORV_PlayableAudio>();
        MessageProbe probe = radio.AddComponent<MessageProbe>();
        radio.SetActive(true);
        rig.Started();

        // The component has no SourceAudio yet, which counts as not playing, so the message goes
        // out.
        rig.Click();
        Assert.Equal(["PlaySound"], probe.Received);

        playable.SourceAudio = radio.AddComponent<Vellmire.Engine.Audio.AudioSource>();
        playable.SourceAudio.clip = InteractionRig.Clip(1f);
        playable.SourceAudio.Play();
        // Separates the two clicks. Back to back they would read as one held button, and the
        // unchanged list would prove nothing about the playing check.
        rig.Frame();
        rig.Click();
        Assert.Equal(["PlaySound"], probe.Received);
    }

    [Fact]
    public void A_click_on_an_examinable_relay_reaches_the_relays_above_it_too()
    {
        // The holder has no collider, so the ray can only hit the button, and the holder's message
        // must have come up through the hierarchy.
        SceneObject holder = rig.World.CreateObject("Holder");
        MessageProbe above = holder.AddComponent<MessageProbe>();
        holder.AddComponent<ZT_DynamicObject>();
        SceneObject button = rig.Target("Button", InteractionRig.Ahead(1f), parent: holder.Transform);
        button.AddComponent<ZT_DynamicObject>();
        MessageProbe own = button.AddComponent<MessageProbe>();
        button.SetActive(true);
        rig.Started();

        rig.Click();

        Assert.Equal(["EventClick"], own.Received);
        Assert.Equal(["EventClick"], above.Received);
    }

    [Fact]
    public void An_aimed_object_without_emission_has_its_light_switched_on_unless_marked()
    {
        SceneObject lamp = rig.Target("Lamp", InteractionRig.Ahead(1f));
        // The light sits on a child here and on the object itself below, so the lamp also shows
        // that the search goes into children.
        Light lampLight = rig.World.CreateObject("Bulb", lamp.Transform).AddComponent<Light>();
        lampLight.Enabled = false;
        SceneObject marked = rig.Target("Marked", InteractionRig.Ahead(1f) + new Vector3(1f, 0f, 0f));
        marked.AddComponent<ORV_WithNoEmission>();
        Light markedLight = marked.AddComponent<Light>();
        markedLight.Enabled = false;
        lamp.SetActive(true);
        marked.SetActive(true);
        rig.Started();

        rig.Frame();
        rig.AimAt(marked.Transform.Position);
        rig.Frame();
        rig.AimAtNothing();
        rig.Frame();

        // Checked after looking away: unlike the emission material, the light stays on.
        Assert.True(lampLight.Enabled);
        Assert.False(markedLight.Enabled);
    }

    [Fact]
    public void An_aimed_object_with_emission_shows_its_lit_material_only_while_aimed_at()
    {
        var normal = new Material();
        var lit = new Material();
        SceneObject key = rig.Target("Key", InteractionRig.Ahead(1f));
        var emission = key.AddComponent<ORV_WithEmission>();
        emission.normal_mat = normal;
        emission.raycasted_mat = lit;
        key.SetActive(true);
        MeshRenderer renderer = key.GetComponent<MeshRenderer>()!;
        rig.Started();

        rig.Frame();
        Assert.Same(lit, renderer.sharedMaterial);

        rig.AimAtNothing();
        // Two frames are allowed for the normal material to return once the ray has left.
        rig.Frame();
        rig.Frame();
        Assert.Same(normal, renderer.sharedMaterial);
        Assert.False(emission.rayed);
    }

    [Fact]
    public void While_examining_door_flashlight_and_key_clicks_are_ignored()
    {
        SceneObject note = rig.Target("Note", InteractionRig.Ahead(0.7f));
        note.GetComponent<ORV_InteractObject>()!.Examined = true;
        note.SetActive(true);
        DoorRig door = Door(at: 1.8f);
        rig.Started();

        rig.ExamineKey();
        // Confirms that the note was really taken up, so the silence of the door behind it is due
        // to examining.
        Assert.True(ORV_RaycastManager.ExaminingObject);
        rig.Click();

        Assert.Empty(door.Probe.Received);
        Assert.False(door.Door.doorOpen);
    }

    /// <summary>
    /// Puts a thin 1 by 1 slab on the aim line at the given distance. The leaf's offset is zeroed
    /// first so that the ray meets it.
    /// </summary>
    private DoorRig Door(float at = 1f)
    {
        var door = new DoorRig(rig.World, InteractionRig.Ahead(at));
        door.Leaf.Transform.LocalPosition = Vector3.Zero;
        door.Collider.size = new Vector3(1f, 1f, 0.1f);
        return door.Placed();
    }

    /// <summary>
    /// A 0.1 box at 0.8 ends at 0.85, in front of any door the tests place. Its target is set
    /// before it is activated.
    /// </summary>
    private SceneObject Key(SceneObject door)
    {
        SceneObject key = rig.Target("Key", InteractionRig.Ahead(0.8f), tag: "Key", size: 0.1f);
        key.AddComponent<ORV_Key>().targetDoor = door;
        key.SetActive(true);
        return key;
    }
}
