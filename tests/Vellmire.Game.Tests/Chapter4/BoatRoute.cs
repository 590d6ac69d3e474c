/*
 * Drives a TunnelBot through chapter 4 in legs that tests can call singly or all together through
 * PlayThrough. Each leg walks to fixed points, then asserts on scene objects looked up by path in
 * the shared ContentWorld. The legs depend on order, because each starts from the position, the
 * open doors and the objective row that the one before it left. The row climbs from 80 on the quay
 * to 86 on the lower deck, and several legs also demand full health, so a hit on the way fails the
 * run.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter4;

/// <summary>Chapter 4 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what a player would see and hear.</summary>
public sealed class BoatRoute
{
    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public BoatRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    /// <summary>
    /// Looked up on each read, so it stays right after a retry has replaced the scene's objects.
    /// </summary>
    public int Objective => run.Get<Objective>("Objective").row;

    public float Health => run.Get<ORV_PlayerHealth>("Player").Health;

    /// <summary>
    /// The surface underfoot, told by the name of the first footstep clip. Callers compare only the
    /// start of the name, so any ending after the surface passes.
    /// </summary>
    private string Ground => run.Get<FirstPersonController>("Player").m_FootstepSounds[0].Name;

    /// <summary>
    /// Fetched on each use, because a retry loads a new cutter.
    /// </summary>
    private Trampa_2 Cutter => run.Get<Trampa_2>("Corridor run/Cutter");

    /// <summary>Plays the whole chapter from the flashlight on the quay to the end volume.</summary>
    public void PlayThrough()
    {
        LightTheFlashlight();
        Board();
        ThroughTheBridge();
        OutrunTheCutter();
        CrossTheHold();
        PullTheLever();
        DownTheHatch();
        // The two numbers are Z positions just short of the grate and just beyond it.
        PastTheSpikes("Lower deck/Spikes 1", 45.3f, 48.6f);
        PastTheSpikes("Lower deck/Spikes 2", 51.3f, 54.6f);
        ToTheWayOut();
    }

    public void LightTheFlashlight()
    {
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        Assert.True(run.Get<ORV_Flashlight>("Player").usingFlashlight, "the flashlight is not in hand");
    }

    /// <summary>Over the quay and the gangway onto the wet deck, to the bridge's doorway.</summary>
    public void Board()
    {
        // The row must still be 80 here and turns 81 by the end of the gangway, so this leg needs
        // a freshly started chapter.
        Assert.Equal(80, Objective);
        bot.WalkTo(new Vector3(0f, 0f, -6f));
        Assert.StartsWith("sfx/step-concrete", Ground);
        bot.WalkTo(new Vector3(0f, 0f, -2.6f));
        Assert.StartsWith("sfx/step-wood", Ground);
        bot.WalkTo(new Vector3(0f, 0f, 0.5f));
        Assert.StartsWith("sfx/step-metal", Ground);
        Assert.Equal(81, Objective);
        bot.WalkTo(new Vector3(0f, 0f, 3.5f));
        Assert.StartsWith("sfx/step-water", Ground);
        bot.Follow(new Vector3(0f, 0f, 8.6f), new Vector3(0f, 0f, 11.2f));
        Assert.StartsWith("sfx/step-metal", Ground);
    }

    /// <summary>Through the bridge, past the monitor's noise, opening the aft door into the corridor.</summary>
    public void ThroughTheBridge()
    {
        Assert.True(run.Get<AudioSource>("Bridge/Monitor/Screen").isPlaying, "the monitor is silent");
        SceneObject screen = run.Object("Bridge/Monitor/Screen");
        // The texture offset is read twice, 0.3 seconds apart. A difference shows that the picture
        // on the screen is moving, which the sound alone would not.
        Vector2 before = screen.GetComponent<MeshRenderer>()!.sharedMaterial!.GetTextureOffset(Material.MainTextureProperty);
        bot.Wait(0.3);
        Assert.NotEqual(before, screen.GetComponent<MeshRenderer>()!.sharedMaterial!.GetTextureOffset(Material.MainTextureProperty));
        bot.WalkTo(new Vector3(0f, 0f, 12.8f), within: 0.3f);
        ORV_DynamicObject door = run.Get<ORV_DynamicObject>("Bridge/Aft door");
        // The click is aimed 0.47 to the side of the leaf's position and 1.1 above it, not at the
        // position itself.
        bot.ClickAt(run.Object("Bridge/Aft door/Leaf").Transform.Position + new Vector3(0.47f, 1.1f, 0f));
        Assert.True(door.doorOpen, "the aft door did not open");
        // Gives the leaf time to swing clear before the bot walks through the doorway.
        bot.Wait(1.2);
        bot.Follow(new Vector3(0f, 0f, 15.5f), new Vector3(0f, 0f, 17.5f));
    }

    /// <summary>Down the corridor: the door slams behind, the cutter starts and comes on, and the side door at the end is the way out.</summary>
    public void OutrunTheCutter()
    {
        // Has to be checked before the walk, since reaching 21.5 is what brings the body out.
        Assert.False(run.Object("Corridor run/Cutter/Body").ActiveSelf);
        bot.WalkTo(new Vector3(0f, 0f, 21.5f));
        Assert.Equal(82, Objective);
        Assert.False(run.Get<ORV_DynamicObject>("Bridge/Aft door").doorOpen, "the aft door did not slam shut");
        Assert.True(run.Object("Corridor run/Cutter/Body").ActiveSelf, "the cutter did not show itself");
        Assert.True(run.Get<AudioSource>("Corridor run/Cutter/Start").isPlaying, "the cutter started without a sound");
        bot.WalkTo(new Vector3(0f, 0f, 26f));
        Assert.True(Cutter.muevete, "the cutter is not coming");
        Assert.True(run.Get<AudioSource>("Corridor run/Cutter").isPlaying, "the cutter's motor is silent");
        bot.WalkTo(new Vector3(0f, 0f, 35.9f), within: 0.3f);
        // Checked at the far end of the corridor, so that the stop seen below can only come from
        // stepping out through the side door.
        Assert.True(Cutter.muevete, "the cutter stopped before the player got out");
        bot.Follow(new Vector3(1.2f, 0f, 36f), new Vector3(2.4f, 0f, 36f));
        Assert.False(Cutter.muevete, "the cutter did not stop when the player got out");
        Assert.False(run.Object("Corridor run/Cutter/Blades").ActiveSelf);
        Assert.Equal(100f, Health);
        Assert.Equal(83, Objective);
    }

    /// <summary>Waits at the blade's lane until the blade has passed and is heading away, then crosses the walkway.</summary>
    public void CrossTheHold()
    {
        AudioSource whoosh = run.Get<AudioSource>("Hold/Blade/Carriage");
        Assert.True(whoosh.isPlaying && whoosh.volume > 0.5f, "the blade is not heard");
        bot.WalkTo(new Vector3(5.4f, 0f, 36f), within: 0.3f);
        Transform carriage = run.Object("Hold/Blade/Carriage").Transform;
        // Gives the blade 12 seconds to leave, so a carriage that is stuck fails the test instead
        // of looping for ever.
        double end = run.World.Time.RealTimeSinceStartup + 12;
        float last = carriage.Position.Z;
        while (true)
        {
            // One frame per turn, so z and last are neighbouring positions and their difference
            // gives the direction.
            bot.Wait(SetPiecesFrame);
            float z = carriage.Position.Z;
            // The walkway lies at Z 36. The blade must be more than 2.6 away from it and farther
            // than a frame ago. Going from 38.8 to 39.0 the distance grows from 2.8 to 3.0, so the
            // bot may go; from 39.0 to 38.8 it shrinks, so the blade is coming back and the wait
            // goes on.
            bool leaving = Math.Abs(z - 36f) > 2.6f && Math.Abs(z - 36f) > Math.Abs(last - 36f);
            // Stored before the test for leaving, so the next turn compares with this frame.
            last = z;
            if (leaving)
            {
                break;
            }
            Assert.True(run.World.Time.RealTimeSinceStartup < end, "the blade never left the walkway");
        }
        bot.Follow(new Vector3(8.6f, 0f, 36f), new Vector3(10.5f, 0f, 36.5f));
        Assert.Equal(100f, Health);
        Assert.Equal(84, Objective);
    }

    /// <summary>Tries the locked hatch, then throws the lever: a second later the hatch swings open.</summary>
    public void PullTheLever()
    {
        ORV_DynamicObject hatch = run.Get<ORV_DynamicObject>("Hold/Hatch");
        bot.WalkTo(new Vector3(10.9f, 0f, 38.4f), within: 0.3f);
        // This click comes before the lever is thrown and must leave the hatch shut.
        bot.ClickAt(run.Object("Hold/Hatch").Transform.Position + new Vector3(0f, 0.15f, 0f));
        Assert.False(hatch.doorOpen);
        // A source with no clip set passes as well; only a different clip fails.
        Assert.Same(hatch.lockedSound, run.Get<AudioSource>("Hold/Hatch").clip ?? hatch.lockedSound);
        bot.WalkTo(new Vector3(12f, 0f, 37.2f), within: 0.3f);
        Palanca lever = run.Get<Palanca>("Hold/Lever panel/Lever");
        bot.ClickAt(run.Object("Hold/Lever panel/Lever").Transform.Position + new Vector3(-0.1f, 0f, 0f));
        Assert.True(lever.estado, "the lever was not thrown");
        // Read straight after the click, while the hatch is still shut. The 1.3 seconds waited
        // next cover the one-second delay, after which hatch and lamp must both have changed.
        Assert.False(run.Get<Light>("Hold/Lever panel/Lever/Lamp light").Enabled, "the lamp lit before the hatch opened");
        bot.Wait(1.3);
        Assert.True(hatch.doorOpen, "the hatch did not open");
        Assert.True(run.Get<Light>("Hold/Lever panel/Lever/Lamp light").Enabled, "the lever's lamp did not light");
        Assert.Equal(85, Objective);
        // Lets the hatch finish its swing before the next leg walks into the opening.
        bot.Wait(1.5);
    }

    /// <summary>Into the hatch and down the ladder into the bilge water of the lower deck.</summary>
    public void DownTheHatch()
    {
        bot.WalkTo(new Vector3(10.9f, 0f, 38.6f), within: 0.25f);
        // Looks down and ahead through the opening, so that walking forward carries the player
        // onto the ladder.
        bot.LookAt(new Vector3(10.9f, -3f, 40.4f));
        double end = run.World.Time.RealTimeSinceStartup + 10;
        // Walks by hand, one step at a time, because the goal is a height and not a point on the
        // floor. It ends at -2.2 or lower and fails after 10 seconds.
        while (bot.Position.Y > -2.2f)
        {
            Assert.True(run.World.Time.RealTimeSinceStartup < end, $"stuck going down at {bot.Position}");
            bot.Hands.Walk(1f);
            run.Step();
        }
        // Lets go of the forward walk before the bot waits and takes over again.
        bot.Hands.Rest();
        bot.Wait(0.5);
        bot.WalkTo(new Vector3(10.9f, 0f, 41.2f), within: 0.3f);
        Assert.StartsWith("sfx/step-water", Ground);
        bot.WalkTo(new Vector3(10.9f, 0f, 43.2f), within: 0.3f);
        Assert.Equal(86, Objective);
        Assert.Equal(100f, Health);
    }

    /// <summary>Walks up to a spike grate, watches it spring, and crosses in the gap after a spring.</summary>
    public void PastTheSpikes(string trap, float before, float after)
    {
        Animator spikes = run.Get<Animator>(trap);
        bot.WalkTo(new Vector3(10.9f, 0f, before), within: 0.3f);
        // A null state name gives null here, which is not true, so the wait goes on. The prefix
        // accepts any state whose name starts with Spring.
        run.RunUntil(() => spikes.CurrentStateName?.StartsWith("Spring", StringComparison.Ordinal) == true, 4, $"{trap} to spring");
        Assert.True(run.Get<AudioSource>(trap).isPlaying, $"{trap} sprang without a sound");
        // Waiting for a spring first and only then for Down puts the crossing at the start of the
        // gap. Waiting for Down alone could be met at its very end, with the next spring about to
        // come.
        run.RunUntil(() => spikes.CurrentStateName == "Down", 3, $"{trap} to go down");
        bot.WalkTo(new Vector3(10.9f, 0f, after), within: 0.4f);
        Assert.Equal(100f, Health);
    }

    /// <summary>On to the way out, until the end volume takes the controls.</summary>
    public void ToTheWayOut()
    {
        FirstPersonController controller = run.Get<FirstPersonController>("Player");
        // The walk may end short of its target, as soon as the controller is disabled. The assert
        // after it tells that case from simply arriving.
        bot.WalkTo(new Vector3(10.9f, 0f, 57.2f), until: () => !controller.Enabled);
        Assert.False(controller.Enabled, "the end volume did not take the controls");
    }

    /// <summary>
    /// The length of one frame at 60 frames a second, about 0.0167 seconds, used as the polling
    /// step in CrossTheHold.
    /// </summary>
    private const double SetPiecesFrame = 1.0 / 60.0;
}
