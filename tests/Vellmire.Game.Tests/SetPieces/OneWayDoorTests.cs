/*
 * Runs the same checks over the three kinds of OneWayDoor, then the behaviour peculiar to
 * PuertaSimple and Muro. Build makes a door of the named kind with a clickable leaf beneath it and
 * steps the world once. Tests call ActivarPuerta to unlock and AbrirPuerta to click, then read the
 * animator state, the audio source and the components that remain. Where timing matters, the
 * playback position of a long clip serves as the clock.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Interaction;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class OneWayDoorTests
{
    private static readonly AudioClip Open = SetPieceRig.Tone(0.3f, 3f);
    /// <summary>
    /// At 3 s the clip outlasts the waits in the rattle test, so its playback position tells how
    /// long ago it was started.
    /// </summary>
    private static readonly AudioClip Rattle = SetPieceRig.Tone(0.2f, 3f);

    private readonly SetPieceRig rig = new();
    private SceneObject leaf = null!;

    /// <summary>
    /// The first value selects the component in Build and the second is the animator state expected
    /// once that door has opened.
    /// </summary>
    public static TheoryData<string, string> Kinds() => new()
    {
        { nameof(Door), Door.Trigger },
        { nameof(PuertaSimple), "open" },
        { nameof(Muro), Muro.Trigger },
    };

    private OneWayDoor Build(string kind)
    {
        SceneObject root = rig.Object("Door");
        // One controller carries the triggers of the door and the wall together, so the same root
        // can serve whichever kind is added below.
        root.AddComponent<Animator>().controller = SetPieceRig.Controller(
            (Door.Trigger, AnimatorParameterType.Trigger),
            (Muro.Trigger, AnimatorParameterType.Trigger),
            (Muro.BreakTrigger, AnimatorParameterType.Trigger));
        leaf = rig.World.CreateObject("Leaf", root.Transform);
        leaf.AddComponent<ZT_DynamicObject>();
        leaf.AddComponent<ORV_InteractObject>();
        // A name other than Door or PuertaSimple falls through to Muro, so a new kind needs its
        // own arm here as well as a row in Kinds.
        OneWayDoor door = kind switch
        {
            nameof(Door) => root.AddComponent<Door>(),
            nameof(PuertaSimple) => root.AddComponent<PuertaSimple>(),
            _ => root.AddComponent<Muro>(),
        };
        door.openDoor = Open;
        door.lockedDoor = [Rattle];
        rig.Step();
        return door;
    }

    private static AudioSource Audio(Component door) => door.GetComponent<AudioSource>()!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_locked_door_rattles_once_per_second_however_often_it_is_clicked(string kind, string _)
    {
        OneWayDoor door = Build(kind);

        door.AbrirPuerta();
        rig.Run(0.5);
        door.AbrirPuerta();
        rig.Run(0.3);

        Assert.Same(Rattle, Audio(door).clip);
        // The first click was 0.8 s ago. Had the click at 0.5 s restarted the clip, its position
        // would be about 0.3 s.
        Assert.InRange(Audio(door).time, 0.75f, 0.85f);

        rig.Run(0.3);
        door.AbrirPuerta();
        rig.Step();
        // This click comes 1.1 s after the first, past the one-second limit, so the rattle starts
        // again from zero.
        Assert.InRange(Audio(door).time, 0f, 0.05f);
        Assert.Equal("Idle", door.GetComponent<Animator>()!.CurrentStateName);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Unlocked_the_next_click_opens_it_for_good_and_leaves_nothing_to_click_or_examine(string kind, string animation)
    {
        OneWayDoor door = Build(kind);

        door.ActivarPuerta();
        door.AbrirPuerta();
        rig.Step();

        Assert.Equal(animation, door.GetComponent<Animator>()!.CurrentStateName);
        Assert.Same(Open, Audio(door).clip);
        Assert.True(Audio(door).isPlaying);
        Assert.Null(leaf.GetComponent<ZT_DynamicObject>());
        Assert.Null(leaf.GetComponent<ORV_InteractObject>());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_simple_door_lets_go_of_its_animator_three_seconds_after_opening_and_of_itself_at_once()
    {
        OneWayDoor door = Build(nameof(PuertaSimple));
        // The object is taken now because the door component is gone after opening, while the
        // later checks still need its root.
        SceneObject root = door.SceneObject;

        door.ActivarPuerta();
        door.AbrirPuerta();
        rig.Step();
        Assert.Null(root.GetComponent<PuertaSimple>());

        // Together with the single step this stays under three seconds, and the next 0.3 s goes
        // past it, so the animator's removal is caught between the two checks.
        rig.Run(2.8);
        Assert.NotNull(root.GetComponent<Animator>());
        rig.Run(0.3);
        Assert.Null(root.GetComponent<Animator>());
    }

    [Theory]
    [InlineData(Muro.TrapTag, true)]
    [InlineData("Player", false)]
    public void A_wall_breaks_open_when_a_trap_runs_into_it_without_being_unlocked(string tag, bool breaks)
    {
        var wall = (Muro)Build(nameof(Muro));
        wall.romperMuro = SetPieceRig.Tone(0.25f);
        BoxCollider volume = wall.SceneObject.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2f);
        SceneObject solid = rig.World.CreateObject("Solid", wall.Transform);
        solid.AddComponent<BoxCollider>();
        wall.colliderMuro = solid;
        SceneObject trap = rig.World.CreateObject("Trap");
        trap.Tag = tag;
        trap.Transform.Position = new Vector3(0f, 0f, -5f);
        trap.AddComponent<BoxCollider>();
        trap.AddComponent<Rigidbody>().isKinematic = true;
        // The trap spends some frames at z = -5, outside the 2-unit volume, so that its later move
        // to the origin is seen as an entry.
        rig.Run(0.1);

        trap.Transform.Position = Vector3.Zero;
        rig.Run(0.1);

        Assert.Equal(breaks, solid.IsDestroyed);
        Assert.Equal(breaks ? Muro.BreakTrigger : "Idle", wall.GetComponent<Animator>()!.CurrentStateName);
        // The tone level of 0.25 can only come from romperMuro here, and silence shows that an
        // object with another tag sets nothing off.
        Assert.Equal(breaks ? 0.25f : 0f, rig.Heard(), 3);
        // Breaking the wall does not pass through unlocking, so abrir stays false in both cases.
        Assert.False(wall.abrir);
    }

    [Fact]
    public void A_locked_door_without_rattles_logs_the_fault_and_stays_quiet()
    {
        OneWayDoor door = Build(nameof(Door));
        // The rattles are taken away after the rig has stepped, so the empty array is met at the
        // click, which has to name the object, the component and the field in its error.
        door.lockedDoor = [];

        door.AbrirPuerta();
        rig.Step();

        Assert.Contains(rig.Errors, e => e.Contains("Door (Door)") && e.Contains("lockedDoor"));
        Assert.False(Audio(door).isPlaying);
    }
}
