/*
 * Checks the enemy's patrol, chase, attack, sounds, switching off, doors and path finding on an
 * EnemyRig. A typical test begins the rig, puts the player at a distance that calls for one
 * behaviour, runs some frames and reads the agent, the animator and the audio sources. The
 * distances follow the rig's settings: chase within 10 m, run beyond 6. Several tests count single
 * frames, since the enemy reacts to some changes only on the next one.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Interaction;
using Vellmire.Game.Tests.Player;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class EnemyTests
{
    [Fact]
    public void It_patrols_its_points_in_order_from_the_second_one_round_and_round()
    {
        var rig = new EnemyRig().Begin();
        Assert.Equal(EnemyRig.Square[0], rig.Agent.Destination);
        // The enemy begins on the first point, so this second frame already sends it on to the
        // second.
        rig.Frame();
        var reached = new List<int>();
        for (int leg = 0; leg < 5; leg++)
        {
            Vector3 target = rig.Agent.Destination;
            // The destination's height is dropped to match the points, which lie at 0. A
            // destination near none of them gives -1 and fails the comparison below.
            int index = Array.FindIndex(EnemyRig.Square, p => Vector3.Distance(p, new Vector3(target.X, 0f, target.Z)) < 0.3f);
            reached.Add(index);
            // A leg ends when the destination changes, and the next check makes sure the enemy had
            // really come within 0.8 m of the point by then.
            Assert.True(rig.RunUntil(() => Vector3.Distance(rig.Agent.Destination, target) > 0.3f, 15), $"it never left point {index}");
            Assert.True(Vector3.Distance(rig.Position, target) < 0.8f, $"it turned back {Vector3.Distance(rig.Position, target)} m short of point {index}");
        }
        // Five legs over four points show the wrap from the last point to the first and on to the
        // second.
        Assert.Equal([1, 2, 3, 0, 1], reached);
        Assert.False(rig.Enemy.FollowingPlayer);
        Assert.True(rig.Animator.GetBool("isChasing"), "a patrolling enemy walks");
        // Patrol goes at 1 although the walking speed is set to 2, which applies in a chase.
        Assert.InRange(rig.Agent.speed, 0.99f, 1.01f);
    }

    [Fact]
    public void A_player_in_range_is_chased_and_hiding_sends_it_back_to_patrol_from_the_next_frame()
    {
        var rig = new EnemyRig().Begin();
        // This is 8 m from the enemy's first point: inside the chase distance of 10 and beyond the
        // run distance of 6.
        rig.PlayerTo(new Vector3(-4f, 0f, 4f));
        rig.Frame();
        Assert.True(rig.Enemy.FollowingPlayer);
        Assert.Equal(0.6f, rig.Enemy.maxVolume);
        rig.Run(1);
        Assert.True(Vector3.Distance(rig.Agent.Destination, rig.Player.Position) < 0.01f, "it does not head for the player");

        rig.Hiding.OnHide(false);
        rig.Frame();
        Assert.False(rig.Enemy.FollowingPlayer, "hiding did not end the chase on the next frame");
        // The ceiling at 0 is what lets the chase music fade out.
        Assert.Equal(0f, rig.Enemy.maxVolume);
        Assert.False(rig.Animator.GetBool("Run"));
        Vector3 point = EnemyRig.Square[rig.Enemy.DestPoint];
        Assert.True(Vector3.Distance(rig.Agent.Destination, point) < 0.3f, "it did not go back to its patrol point");

        rig.Hiding.OffHide(false);
        rig.Frame();
        Assert.True(rig.Enemy.FollowingPlayer, "out of hiding in range, it does not chase again");
    }

    [Fact]
    public void The_spotted_cry_plays_once_in_its_life_on_the_frame_after_the_first_chase_frame()
    {
        var rig = new EnemyRig().Begin();
        var spotted = rig.Enemy.spottedAS!;
        rig.PlayerAt(8f);
        rig.Frame();
        Assert.True(rig.Enemy.FollowingPlayer);
        Assert.False(spotted.isPlaying, "the cry came on the first chase frame");
        rig.Frame();
        Assert.True(spotted.isPlaying, "no cry on the frame after");
        Assert.Same(rig.Spotted, spotted.clip);
        Assert.Equal(0.9f, spotted.volume);

        // The clip lasts 3 s, so it is cut short here; if the source plays again later, that can
        // only be a new cry.
        spotted.Stop();
        rig.PlayerTo(EnemyRig.FarAway);
        rig.Run(1);
        Assert.False(rig.Enemy.FollowingPlayer);
        rig.PlayerAt(8f);
        rig.Run(1);
        Assert.True(rig.Enemy.FollowingPlayer);
        Assert.False(spotted.isPlaying, "the cry came a second time");
    }

    [Fact]
    public void Far_from_the_player_it_runs_and_near_it_walks()
    {
        var rig = new EnemyRig().Begin();
        // In 0.1 s at 4 m/s the enemy gains at most 0.4 m, so the player stays beyond the run
        // distance of 6 for the whole run.
        rig.PlayerAt(9f);
        rig.Run(0.1);
        Assert.True(rig.Animator.GetBool("Run"));
        Assert.Equal(4f, rig.Agent.speed);
        rig.PlayerAt(4f);
        rig.Run(0.1);
        Assert.False(rig.Animator.GetBool("Run"));
        Assert.Equal(2f, rig.Agent.speed);
    }

    public static TheoryData<float, bool, bool> Reaches() => new()
    {
        // metres from the player, attack animation on, blow hurts
        { 1.5f, true, true },
        { 2.4f, true, false },
        { 3.2f, false, false },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void The_blow_hurts_only_within_two_metres_though_the_attack_runs_to_its_range(float metres, bool attacking, bool hurts)
    {
        var rig = new EnemyRig().Begin();
        rig.Enemy.stoppingDistance = 3f;
        rig.Enemy.attackRange = 3f;
        rig.Agent.updateRotation = false;
        rig.PlayerAt(metres);
        rig.Run(0.2);
        Assert.Equal(attacking, rig.Animator.GetBool("Attack"));
        Assert.Equal(attacking, rig.Animator.GetBool("MovingAttack"));
        // The agent is switched off for as long as the enemy stands and attacks.
        Assert.Equal(attacking, !rig.Agent.Enabled);
        float attackType = rig.Animator.GetFloat("AttackType");
        // The type is picked from three values, so the test accepts any of them and only checks at
        // the end that it has not changed.
        Assert.Contains(attackType, new[] { 0f, 1f, 2f });

        // The rig's animator has nothing but an Idle state, so the test strikes the blow itself.
        // Ataque measures the distance on its own, which is why it does no harm at 2.4 m with the
        // attack running.
        rig.Enemy.Ataque();
        rig.Run(0.3);
        float health = rig.Player.Health!.Health;
        if (hurts)
        {
            // The damage lies between MinDamage and MaxDamage; with regeneration off none of it
            // has come back.
            Assert.InRange(100f - health, 20f, 30f);
            // This is the rig's HitShakeValue; the blow also leaves a weaker shake of 0.05.
            Assert.Contains(0.3f, rig.Shakes.Values);
            Assert.Contains(0.05f, rig.Shakes.Values);
            Assert.Equal(0.8f, rig.Enemy.attackAS!.volume);
        }
        else
        {
            Assert.Equal(100f, health);
            Assert.Empty(rig.Shakes.Values);
        }
        Assert.Equal(attackType, rig.Animator.GetFloat("AttackType"));
    }

    [Fact]
    public void A_player_who_moves_off_from_under_it_is_chased_again()
    {
        var rig = new EnemyRig().Begin();
        rig.PlayerAt(1.2f);
        rig.Run(0.1);
        Assert.False(rig.Agent.Enabled, "it does not stand over a motionless player");
        Assert.False(rig.Animator.GetBool("isChasing"));
        // The player hides while the agent is off. The frame below still takes up the chase, since
        // hiding is only looked at with the agent on, and the frame after that ends it.
        rig.Hiding.OnHide(false);
        rig.PlayerAt(5f);
        rig.Frame();
        Assert.True(rig.Agent.Enabled, "a disabled agent did not take up the chase");
        Assert.True(rig.Enemy.FollowingPlayer);
        rig.Frame();
        Assert.False(rig.Enemy.FollowingPlayer, "with its agent back, hiding counts again");
    }

    [Fact]
    public void Switching_it_off_is_refused_during_a_chase_and_stills_it_otherwise()
    {
        var rig = new EnemyRig().Begin();
        rig.PlayerAt(6f);
        rig.Run(0.5);
        // The player is about 6 m away and being chased, so the call must change nothing: enemy,
        // agent and material stay as they were.
        rig.Enemy.ActivarEnemigo(false);
        rig.Frame();
        Assert.True(rig.Enemy.Enabled);
        Assert.True(rig.Agent.Enabled);
        Assert.Same(rig.Awake, rig.Render.sharedMaterial);

        rig.PlayerTo(EnemyRig.FarAway);
        // Gives the enemy time to drop the chase, without which the next call would be refused as
        // well.
        rig.Run(0.5);
        rig.Enemy.ActivarEnemigo(false);
        // Taken right after the switch, so even a short slide during the following second would
        // show.
        Vector3 stood = rig.Position;
        rig.Run(1);
        Assert.False(rig.Enemy.Enabled);
        Assert.False(rig.Agent.Enabled);
        Assert.Equal(stood, rig.Position);
        Assert.Same(rig.Asleep, rig.Render.sharedMaterial);
        Assert.Equal(0f, rig.Enemy.musicAS!.volume);
        Assert.False(rig.Animator.GetBool("isChasing"));

        rig.Enemy.ActivarEnemigo(true);
        Assert.True(rig.Enemy.Enabled);
        Assert.Same(rig.Awake, rig.Render.sharedMaterial);
    }

    [Fact]
    public void The_chase_music_fades_up_while_it_chases_and_down_on_patrol()
    {
        var rig = new EnemyRig().Begin();
        var music = rig.Enemy.musicAS!;
        Assert.True(music.isPlaying);
        Assert.Same(rig.Music, music.clip);
        // Two readings on the way up: after 0.5 s the volume is still low, and after 3.5 s it is
        // close to the ceiling of 0.6.
        Keep(rig, 8f, 0.5);
        float early = music.volume;
        Keep(rig, 8f, 3);
        Assert.InRange(early, 0.05f, 0.3f);
        Assert.InRange(music.volume, 0.5f, 0.6f);
        rig.Hiding.OnHide(false);
        rig.Run(4);
        Assert.InRange(music.volume, 0f, 0.05f);
    }

    /// <summary>Keeps the player <paramref name="metres"/> ahead of the enemy for <paramref name="seconds"/>.</summary>
    private static void Keep(EnemyRig rig, float metres, double seconds)
    {
        // Counts frames of a sixtieth of a second, so 0.5 s makes 30 of them.
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            // Placed afresh before each frame, since otherwise the enemy would close in and go
            // from chasing to attacking.
            rig.PlayerAt(metres);
            rig.Frame();
        }
    }

    public static TheoryData<string, bool, bool, bool> Doors() => new()
    {
        // trigger name, door free, open already, opened by the enemy
        { ORV_Enemy.DoorTriggerName, true, false, true },
        { ORV_Enemy.DoorTriggerName, false, false, false },
        { ORV_Enemy.DoorTriggerName, true, true, false },
        { "Door", true, false, false },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void It_opens_the_free_closed_doors_named_DoorAI_it_walks_into(string trigger, bool free, bool open, bool opened)
    {
        // The two points lie on either side of the door at the origin, so the patrol leads through
        // it. Begin waits until the door and its sensor are in place.
        var rig = new EnemyRig(points: [new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 3f)]);
        var door = new DoorRig(rig.World, new Vector3(0f, 0f, 0f));
        door.Door.isDoor = true;
        door.Door.Free = free;
        door.Door.doorOpen = open;
        SceneObject sensor = rig.World.CreateObject(trigger, door.Leaf.Transform);
        BoxCollider volume = sensor.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.2f, 2f, 1.2f);
        door.Placed();
        rig.Begin();
        // At the patrol speed of 1 m/s this covers about 4 of the 6 m between the points, enough
        // to reach the door.
        rig.Run(4);
        Assert.Equal(opened ? 1 : 0, door.Opened);
        // A door that was open already stays open, though the enemy did not open it.
        Assert.Equal(open || opened, door.Door.doorOpen);
    }

    [Fact]
    public void A_patrol_point_it_cannot_reach_is_given_up_for_the_next_where_its_way_there_ends()
    {
        Vector3 walledIn = new(0f, 0f, 8f);
        var rig = new EnemyRig(
            points: [new Vector3(0f, 0f, 2f), walledIn, new Vector3(-6f, 0f, 0f)],
            walls: p =>
            {
                // Four overlapping walls close off the point, with their outer faces 1.6 to 1.7 m
                // from it.
                p.Box("North", walledIn + new Vector3(0f, 1f, 1.5f), new Vector3(3.4f, 2f, 0.2f));
                p.Box("South", walledIn + new Vector3(0f, 1f, -1.5f), new Vector3(3.4f, 2f, 0.2f));
                p.Box("East", walledIn + new Vector3(1.6f, 1f, 0f), new Vector3(0.2f, 2f, 3.2f));
                p.Box("West", walledIn + new Vector3(-1.6f, 1f, 0f), new Vector3(0.2f, 2f, 3.2f));
            }).Begin();
        rig.Frame();
        Assert.True(Vector3.Distance(rig.Agent.Destination, walledIn) < 0.01f);
        var next = new Vector3(-6f, 0f, 0f);
        float nearest = float.PositiveInfinity;
        bool gaveUp = rig.RunUntil(() =>
        {
            // The condition runs every frame, so it also serves to record how close the enemy ever
            // came.
            nearest = MathF.Min(nearest, Vector3.Distance(rig.Position, walledIn));
            return Vector3.Distance(rig.Agent.Destination, next) < 0.01f;
        }, 10);
        Assert.True(gaveUp, $"it kept walking at a point it could not reach: at {rig.Position}, {rig.Agent.PathStatus}, {rig.Agent.RemainingDistance} m left");
        // The lower bound shows that it never got inside the walls, the upper one that it walked
        // right up to them before giving up.
        Assert.InRange(nearest, 1.5f, 2.5f);
    }

    [Fact]
    public void It_chases_round_a_wall_never_through_it()
    {
        var rig = new EnemyRig(
            points: [new Vector3(0f, 0f, -4f)],
            walls: p => p.Box("Hedge", new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 0.8f))).Begin();
        // The player is 7 m away in a straight line through the hedge, which is within the chase
        // distance.
        rig.PlayerTo(new Vector3(0f, 0f, 3f));
        bool crossed = false;
        bool caught = rig.RunUntil(() =>
        {
            // These bounds are the hedge's own footprint, 6 m by 0.8 m. The result is gathered
            // over all frames, so a single one inside is enough to fail.
            crossed |= MathF.Abs(rig.Position.Z) < 0.4f && MathF.Abs(rig.Position.X) < 3f;
            // The near face of the hedge is 3.4 m from the player, so coming within 2 m means the
            // enemy has got round to the far side.
            return rig.Distance < 2f;
        }, 15);
        Assert.True(caught, $"it never reached the player, stopping at {rig.Position}");
        Assert.False(crossed, "it walked through the wall");
    }
}
