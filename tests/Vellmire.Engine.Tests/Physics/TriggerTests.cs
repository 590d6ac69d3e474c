/*
 * Checks which trigger hooks a physics step delivers, to which object and in what order. A test
 * places volumes and balls in one scene and gives them TriggerLog components that write to the
 * same journal list, so comparing the whole list checks order and count together. Tests about what
 * follows a first contact call Step once, clear the journal, make their change and step again.
 * xUnit builds a new instance of the class for each test case, so scene and journal start out
 * empty.
 */
using System.Numerics;
using Vellmire.Engine.Physics;

namespace Vellmire.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Far enough along X that a ball of radius 0.25 placed here cannot touch a volume of size 2 at
    /// the origin.
    /// </summary>
    private static readonly Vector3 Outside = new(20f, 0f, 0f);

    private readonly PhysicsScene scene = new();
    private readonly List<string> journal = new();

    private BoxCollider Volume(string name = "volume", Vector3 position = default)
    {
        BoxCollider volume = scene.Box(name, position, new Vector3(2f), trigger: true);
        volume.SceneObject.AddComponent(new TriggerLog { Journal = journal });
        return volume;
    }

    /// <summary>
    /// The body is kinematic, so the ball stays where a test puts it and contact changes only
    /// through the test's own moves. Without a body the ball is a plain solid collider.
    /// </summary>
    private SphereCollider Ball(Vector3 position, bool withBody = true)
    {
        SphereCollider ball = scene.Sphere("ball", position, 0.25f);
        ball.SceneObject.AddComponent(new TriggerLog { Journal = journal });
        if (withBody)
        {
            scene.Body(ball).isKinematic = true;
        }
        return ball;
    }

    /// <summary>One frame of one physics step.</summary>
    private void Step() => scene.World.Step(Time.FixedStep);

    [Fact]
    public void Enter_once_stay_every_step_exit_once_on_both_objects()
    {
        Volume();
        SphereCollider ball = Ball(Outside);
        Step();
        Assert.Empty(journal);

        ball.Transform.Position = Vector3.Zero;
        Step();
        Assert.Equal(["volume:Enter:ball", "ball:Enter:volume"], journal);

        // Nothing moves during these two steps, so the pair logs one stay per side and step: 2
        // steps x 2 sides = 4 entries, and no second enter.
        journal.Clear();
        Step();
        Step();
        Assert.Equal(["volume:Stay:ball", "ball:Stay:volume", "volume:Stay:ball", "ball:Stay:volume"], journal);

        journal.Clear();
        ball.Transform.Position = Outside;
        // The second step would expose a repeated exit or a stay that arrives after it.
        Step();
        Step();
        Assert.Equal(["volume:Exit:ball", "ball:Exit:volume"], journal);
    }

    /// <summary>
    /// Everything overlaps here, the ball with both volumes and the volumes with each other, so the
    /// empty journal covers solid against trigger as well as trigger against trigger.
    /// </summary>
    [Fact]
    public void Pairs_without_a_body_on_either_side_report_nothing()
    {
        Volume();
        Ball(Vector3.Zero, withBody: false);
        Volume("second", new Vector3(0.5f, 0f, 0f));

        Step();
        Step();

        Assert.Empty(journal);
    }

    /// <summary>
    /// The test adds no Rigidbody to the player; the controller alone has to qualify the pair for
    /// events.
    /// </summary>
    [Fact]
    public void A_character_capsule_counts_as_a_body()
    {
        Volume();
        CharacterController player = scene.Player(new Vector3(0f, -1f, 0f));
        player.SceneObject.AddComponent(new TriggerLog { Journal = journal });

        Step();

        Assert.Equal(["volume:Enter:Player", "Player:Enter:volume"], journal);
    }

    /// <summary>
    /// Roles are swapped here: the trigger has the body and the solid wall has none. The seat
    /// reaches x = 0.5 and the wall is centred at 0.6, so they overlap. The wall has no TriggerLog,
    /// hence the single entry.
    /// </summary>
    [Fact]
    public void A_trigger_carried_by_a_body_reports_solid_colliders_it_touches()
    {
        SphereCollider seat = scene.Sphere("seat", Vector3.Zero, 0.5f, trigger: true);
        seat.SceneObject.AddComponent(new TriggerLog { Journal = journal });
        scene.Body(seat).isKinematic = true;
        scene.Box("wall", new Vector3(0.6f, 0f, 0f), new Vector3(0.5f));

        Step();

        Assert.Equal(["seat:Enter:wall"], journal);
    }

    /// <summary>
    /// The volume is told of the collider that touched it, the hand, while the hook on the other
    /// side runs on the carrier, the parent that holds the Rigidbody.
    /// </summary>
    [Fact]
    public void The_body_object_hears_about_its_child_colliders()
    {
        Volume();
        SceneObject carrier = scene.World.CreateObject("carrier");
        carrier.AddComponent(new Rigidbody { isKinematic = true });
        carrier.AddComponent(new TriggerLog { Journal = journal });
        carrier.Transform.Position = Outside;
        SphereCollider hand = scene.Sphere("hand", Vector3.Zero, 0.2f);
        // With keepWorld false the hand keeps its zero offset as a local one and jumps to the
        // carrier outside. Keeping its world position would leave it inside the volume, and the
        // first step would already log an enter.
        hand.Transform.SetParent(carrier.Transform, keepWorld: false);
        Step();

        carrier.Transform.Position = Vector3.Zero;
        Step();

        Assert.Equal(["volume:Enter:hand", "carrier:Enter:volume"], journal);
    }

    /// <summary>
    /// Ways to end a pair without moving anything: the first four act on the ball, the last three
    /// on the volume.
    /// </summary>
    public enum Ending
    {
        DeactivateBody,
        DestroyBody,
        DisableBodyCollider,
        RemoveRigidbody,
        DeactivateVolume,
        DestroyVolume,
        DisableVolume,
    }

    /// <summary>
    /// An object that is deactivated or destroyed logs no exit itself; its partner does. Disabling
    /// just a collider, or removing the Rigidbody, leaves both objects active, so both sides log
    /// the exit.
    /// </summary>
    [Theory]
    [InlineData(Ending.DeactivateBody, "volume:Exit:ball")]
    [InlineData(Ending.DestroyBody, "volume:Exit:ball")]
    [InlineData(Ending.DisableBodyCollider, "volume:Exit:ball,ball:Exit:volume")]
    [InlineData(Ending.RemoveRigidbody, "volume:Exit:ball,ball:Exit:volume")]
    [InlineData(Ending.DeactivateVolume, "ball:Exit:volume")]
    [InlineData(Ending.DestroyVolume, "ball:Exit:volume")]
    [InlineData(Ending.DisableVolume, "volume:Exit:ball,ball:Exit:volume")]
    public void A_pair_ends_once_when_either_side_stops_taking_part_while_inside(Ending ending, string expected)
    {
        BoxCollider volume = Volume();
        SphereCollider ball = Ball(Vector3.Zero);
        Step();
        journal.Clear();

        switch (ending)
        {
            case Ending.DeactivateBody: ball.SceneObject.SetActive(false); break;
            case Ending.DestroyBody: scene.World.Destroy(ball.SceneObject); break;
            case Ending.DisableBodyCollider: ball.Enabled = false; break;
            case Ending.RemoveRigidbody: scene.World.Destroy(ball.GetComponent<Rigidbody>()); break;
            case Ending.DeactivateVolume: volume.SceneObject.SetActive(false); break;
            case Ending.DestroyVolume: scene.World.Destroy(volume.SceneObject); break;
            case Ending.DisableVolume: volume.Enabled = false; break;
        }
        // Two steps, so that an exit delivered twice would show up in the journal.
        Step();
        Step();

        Assert.Equal(expected, string.Join(",", journal));
    }

    [Fact]
    public void Switching_off_and_on_again_between_steps_ends_the_pair_and_starts_a_new_one()
    {
        Volume();
        SphereCollider ball = Ball(Vector3.Zero);
        Step();
        journal.Clear();

        // The ball overlaps the volume before and after, so comparing overlaps between steps would
        // give a mere stay. The switch itself must end the pair. Since the ball is active again by
        // the next step, it receives its own exit too.
        ball.SceneObject.SetActive(false);
        ball.SceneObject.SetActive(true);
        Step();

        Assert.Equal(["volume:Exit:ball", "ball:Exit:volume", "volume:Enter:ball", "ball:Enter:volume"], journal);
    }

    [Fact]
    public void Moving_straight_from_one_volume_into_the_next_leaves_the_first_before_entering_the_second()
    {
        Volume("first", Vector3.Zero);
        Volume("second", new Vector3(5f, 0f, 0f));
        SphereCollider ball = Ball(Vector3.Zero);
        Step();
        journal.Clear();

        // Both changes fall into the same step, which must deliver the exits of the old pair
        // before the enters of the new one.
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        Step();

        Assert.Equal(["first:Exit:ball", "ball:Exit:first", "second:Enter:ball", "ball:Enter:second"], journal);
    }

    [Fact]
    public void A_moving_volume_that_sweeps_over_a_resting_body_reports_it()
    {
        BoxCollider volume = Volume("volume", Outside);
        Ball(Vector3.Zero);
        Step();

        // Only the volume moves, and it has no body of its own; the body on the resting ball is
        // enough for the pair to be noticed.
        volume.Transform.Position = Vector3.Zero;
        Step();

        Assert.Equal(["volume:Enter:ball", "ball:Enter:volume"], journal);
    }

    [Fact]
    public void No_physics_step_no_trigger_event()
    {
        Volume();
        Ball(Vector3.Zero);
        // The ball already lies inside the volume, so a single physics step during the run would
        // log an enter.
        scene.World.Time.TimeScale = 0f;

        scene.Run(1f);

        Assert.Empty(journal);
    }

    /// <summary>
    /// The object is destroyed from inside its own enter hook. From then on the ball logs nothing,
    /// and the volume gets one exit in place of a stay; the third step would reveal a repeat.
    /// </summary>
    [Fact]
    public void A_hook_that_destroys_its_own_object_on_enter_gets_no_stay_and_its_partner_gets_the_exit()
    {
        Volume();
        SphereCollider ball = Ball(Vector3.Zero);
        ball.SceneObject.AddComponent(new DestroyOnEnter());

        Step();
        Step();
        Step();

        Assert.Equal(["volume:Enter:ball", "ball:Enter:volume", "volume:Exit:ball"], journal);
    }

    private sealed class DestroyOnEnter : Component
    {
        protected override void OnTriggerEnter(Collider other) => Destroy(SceneObject);
    }
}
