/*
 * Checks how the tag of the floor under the player selects a ground entry, and how footstep clips
 * are chosen and played. OnFloor builds a rig on a tagged floor and attaches ORV_Footsteps with
 * entries from Grounds; the tests then read what was copied to the controller. The clip tests
 * leave that component out and give the controller its list directly. They count steps by the
 * number of playing voices, which works because the clips outlast the walk.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Player;

[Collection(GameStaticsCollection.Name)]
public class FootstepTests
{
    /// <summary>
    /// The index sets the speeds, from Wood at 2 and 6 to Water at 6 and 10, so a wrongly chosen
    /// ground shows in the numbers. Tests also rely on Wood being first and on Water being cut off
    /// by a short groundCount.
    /// </summary>
    private static readonly string[] Names = ["Wood", "Dirt", "Concrete", "Metal", "Water"];

    /// <summary>The five grounds of the player prefab's order, each with its own clips and speeds.</summary>
    private static List<GroundType> Grounds() =>
        Names.Select((name, i) => new GroundType
        {
            name = name,
            footstepsounds = [PlayerRig.Clip(10f), PlayerRig.Clip(10f)],
            walkSpeed = 2f + i,
            runSpeed = 6f + i,
            canRunHere = name != "Water",
        }).ToList();

    private static (PlayerRig Rig, ORV_Footsteps Steps) OnFloor(string tag, int groundCount = 5)
    {
        // The component and its grounds are in place before Begin, and the 0.2 seconds let the
        // floor be noticed before a test looks.
        var rig = new PlayerRig(floorTag: tag);
        ORV_Footsteps steps = rig.PlayerObject.AddComponent<ORV_Footsteps>();
        steps.GroundTypes = Grounds().Take(groundCount).ToList();
        rig.Begin();
        rig.Run(0.2);
        return (rig, steps);
    }

    /// <summary>
    /// A tag that names no ground, or no tag at all, falls back to Concrete.
    /// </summary>
    [Theory]
    [InlineData("Wood", "Wood")]
    [InlineData("Dirt", "Dirt")]
    [InlineData("Concrete", "Concrete")]
    [InlineData("Metal", "Metal")]
    [InlineData("Water", "Water")]
    [InlineData(SceneObject.Untagged, "Concrete")]
    [InlineData("Ladder", "Concrete")]
    public void The_floor_tag_picks_the_ground_and_its_steps_and_speeds(string tag, string ground)
    {
        (PlayerRig rig, ORV_Footsteps steps) = OnFloor(tag);
        GroundType expected = steps.GroundTypes.Single(g => g.name == ground);

        Assert.Equal(ground, steps.currentGround);
        // Same compares references: the controller must hold the ground's own list, not an equal
        // copy.
        Assert.Same(expected.footstepsounds, rig.Controller.m_FootstepSounds);
        Assert.Equal(expected.walkSpeed, rig.Controller.m_WalkSpeed);
        Assert.Equal(expected.runSpeed, rig.Controller.m_RunSpeed);
        Assert.Equal(expected.canRunHere, rig.Controller.CanRun);
        Assert.Equal(expected.canRunHere, ORV_Footsteps.CanRun);
    }

    [Fact]
    public void Walking_from_wood_onto_an_untagged_floor_applies_concrete()
    {
        (PlayerRig rig, ORV_Footsteps steps) = OnFloor("Wood");
        // Its top lies at 0.01, just above the Wood floor, and its near edge is at z 5.
        rig.Box("Untagged floor", new Vector3(0f, -0.49f, 8f), new Vector3(4f, 1f, 6f));

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(2.5);

        Assert.Equal("Concrete", steps.currentGround);
    }

    [Fact]
    public void Brushing_an_untagged_wall_keeps_the_ground_underfoot()
    {
        (PlayerRig rig, ORV_Footsteps steps) = OnFloor("Wood");
        // Turned by -20 degrees, the wall crosses the player's straight path at about z 6.3, so he
        // slides along it towards negative x.
        rig.Box("Wall", new Vector3(1.2f, 1.5f, 3f), new Vector3(0.2f, 3f, 8f), new Vector3(0f, -20f, 0f));

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(1.8);
        // Wood and Concrete both allow running, so applying either one again would set this back
        // to true. Finding it still false shows that touching the wall applied nothing.
        rig.Controller.CanRun = false;
        rig.Run(1.2);

        Assert.True(rig.Position.X < -0.1f);
        Assert.Equal("Wood", steps.currentGround);
        Assert.False(rig.Controller.CanRun);
    }

    [Fact]
    public void Applying_the_ground_already_applied_changes_nothing()
    {
        (PlayerRig rig, ORV_Footsteps steps) = OnFloor("Wood");
        // Both values differ from Wood's own, so a second application would overwrite them and be
        // seen.
        rig.Controller.CanRun = false;
        rig.Controller.m_WalkSpeed = 1f;

        steps.setGroundType(steps.GroundTypes[0]);
        rig.Run(0.2);

        Assert.False(rig.Controller.CanRun);
        Assert.Equal(1f, rig.Controller.m_WalkSpeed);
    }

    [Fact]
    public void With_fewer_ground_entries_than_tags_an_unlisted_ground_changes_nothing()
    {
        (PlayerRig rig, ORV_Footsteps steps) = OnFloor("Water", groundCount: 2);

        Assert.Equal(string.Empty, steps.currentGround);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_footstep_never_repeats_the_clip_just_played(int clipCount)
    {
        var rig = new PlayerRig();
        // The controller gets this same list instance. The test reads the clip just played from
        // index 0, so it depends on the controller moving each chosen clip to the front.
        List<AudioClip> clips = Enumerable.Range(0, clipCount).Select(_ => PlayerRig.Clip(30f)).ToList();
        rig.Controller.m_FootstepSounds = clips;
        rig.Begin();
        var sounds = rig.World.GetSystem<AudioSystem>();
        var played = new List<AudioClip>();
        int voices = sounds.PlayingVoiceCount;

        rig.Keys.SetAxis("Vertical", 1f);
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            rig.World.Step(1f / 60f);
            if (sounds.PlayingVoiceCount > voices)
            {
                played.Add(clips[0]);
            }
            voices = sounds.PlayingVoiceCount;
        }

        // More than 15 steps are required because the pairwise check below would pass on an empty
        // list.
        Assert.True(played.Count > 15);
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(clipCount, played.Distinct().Count());
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(0, 0)]
    public void A_single_clip_plays_every_step_and_an_empty_list_plays_none(int clipCount, int atLeast)
    {
        var rig = new PlayerRig();
        rig.Controller.m_FootstepSounds = Enumerable.Range(0, clipCount).Select(_ => PlayerRig.Clip(30f)).ToList();
        rig.Begin();
        rig.Run(0.3);
        var sounds = rig.World.GetSystem<AudioSystem>();
        int before = sounds.PlayingVoiceCount;

        rig.Keys.SetAxis("Vertical", 1f);
        rig.Run(4);

        // With no clips the range is 0 to 0, so a single voice fails the test; with one clip, 5 to
        // 12 steps are accepted.
        Assert.InRange(sounds.PlayingVoiceCount - before, atLeast, atLeast == 0 ? 0 : 12);
        Assert.Empty(rig.Errors);
    }
}
