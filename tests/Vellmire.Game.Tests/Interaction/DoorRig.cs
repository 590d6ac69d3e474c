/*
 * Builds a working door in code, so that tests need no loaded scene. The constructor creates the
 * root inactive, adds the components and the leaf with its clips, and then hands leaf, wall, clip
 * names and sounds to the dynamic object. Listeners on the relay count its openings and refusals.
 * The door stays inactive until Placed is called, so a test can change its settings before that.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Interaction;

namespace Vellmire.Game.Tests.Interaction;

/// <summary>
/// A door built in code under <paramref name="parent"/>: the root with its audio source, dynamic object,
/// door relay and a message probe; a leaf tagged "Door" on the interactive layer with clips "open", "close"
/// (each <see cref="SwingSeconds"/> long), "slam" and "rattle"; and a wall variant.
/// </summary>
public sealed class DoorRig
{
    public const float SwingSeconds = 0.2f;

    public DoorRig(World world, Vector3 at, Transform? parent = null)
    {
        World = world;
        Root = world.CreateObject("Door", parent);
        // Deactivating the root before the components are added keeps them from becoming active
        // half wired.
        Root.SetActive(false);
        Root.Transform.Position = at;
        Audio = Root.AddComponent<AudioSource>();
        Audio.playOnAwake = false;
        Relay = Root.AddComponent<ZT_DynamicObjectDoor>();
        Probe = Root.AddComponent<MessageProbe>();
        Door = Root.AddComponent<ORV_DynamicObject>();

        Leaf = world.CreateObject("Leaf", Root.Transform);
        Leaf.Tag = "Door";
        Leaf.Layer = ExamineLayers.Interactive;
        Collider = Leaf.AddComponent<BoxCollider>();
        Collider.size = new Vector3(0.9f, 2f, 0.1f);
        Leaf.AddComponent<ORV_InteractObject>();
        Animation = Leaf.AddComponent<ClipAnimation>();
        Animation.playAutomatically = false;
        Animation.clips.Add(new AnimationClip("open").AddRotation("", (0f, Vector3.Zero), (SwingSeconds, new Vector3(0f, 95f, 0f))));
        // Closing starts at the 95 about Y where "open" ends, so the leaf does not jump between
        // the two clips.
        Animation.clips.Add(new AnimationClip("close").AddRotation("", (0f, new Vector3(0f, 95f, 0f)), (SwingSeconds, Vector3.Zero)));
        // The slam covers the same turn in 0.1 seconds, half of SwingSeconds.
        Animation.clips.Add(new AnimationClip("slam").AddRotation("", (0f, new Vector3(0f, 95f, 0f)), (0.1f, Vector3.Zero)));
        // The rattle turns the leaf by 1 at its middle key and returns it to zero, so a locked
        // door ends shut.
        Animation.clips.Add(new AnimationClip("rattle").AddRotation("", (0f, Vector3.Zero), (0.1f, Vector3.UnitY), (0.2f, Vector3.Zero)));
        Wall = world.CreateObject("Wall", Root.Transform);

        Door.puerta = Leaf;
        Door.pared = Wall;
        // These four names must match the clips added above, since they are plain strings that the
        // compiler cannot check.
        Door.OpenAnimation = "open";
        Door.CloseAnimation = "close";
        Door.CloseAnimationFast = "slam";
        Door.LockedAnimation = "rattle";
        Door.openSound = OpenSound;
        Door.closeSound = CloseSound;
        Door.closeSoundSpeed = SlamSound;
        Door.lockedSound = LockedSound;
        Door.volumeSounds = 0.6f;
        Door.Free = true;
        Relay.openDoor.AddListener(() => Opened++);
        Relay.lockedDoor.AddListener(() => Refused++);
    }

    public World World { get; }

    public SceneObject Root { get; }

    public SceneObject Leaf { get; }

    public SceneObject Wall { get; }

    public ORV_DynamicObject Door { get; }

    public ZT_DynamicObjectDoor Relay { get; }

    public MessageProbe Probe { get; }

    public BoxCollider Collider { get; }

    public ClipAnimation Animation { get; }

    public AudioSource Audio { get; }

    /// <summary>
    /// Property initializers run before the constructor body, so the four sounds exist by the time
    /// they are assigned to Door.
    /// </summary>
    public AudioClip OpenSound { get; } = InteractionRig.Clip(1f);

    public AudioClip CloseSound { get; } = InteractionRig.Clip(1f);

    public AudioClip SlamSound { get; } = InteractionRig.Clip(1f);

    public AudioClip LockedSound { get; } = InteractionRig.Clip(1f);

    /// <summary>Times the relay's open hook ran.</summary>
    public int Opened { get; private set; }

    /// <summary>Times the relay's locked hook ran.</summary>
    public int Refused { get; private set; }

    /// <summary>
    /// Activates the finished door and returns the rig, so that building and placing can be chained
    /// in one expression.
    /// </summary>
    public DoorRig Placed()
    {
        Root.SetActive(true);
        return this;
    }
}
