/*
 * Walks chapter 7 leg by leg for the bar tests, from the road to the yard behind the bar. Each
 * public leg moves the bot, clicks something and asserts the result, mostly through the
 * objective's row, which climbs from 170 at the start to 176 when the creature is out. Legs rely
 * on where the one before left the player and on what it unlocked, so they must be called in story
 * order. Game objects are fetched by path when needed, which lets one route go on after the scene
 * is reloaded.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter7;

/// <summary>Chapter 7 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what a player would see and hear.</summary>
public sealed class BarRoute
{
    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public BarRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    public TunnelBot Bot => bot;

    /// <summary>
    /// Looked up at each read, so after a retry it gives the new scene's row.
    /// </summary>
    public int Objective => run.Get<Objective>("Objective").row;

    public float Health => run.Get<ORV_PlayerHealth>("Player").Health;

    /// <summary>
    /// The first footstep sound stands for the surface underfoot, as the tests expect its name to
    /// change between concrete and wood.
    /// </summary>
    private string Ground => run.Get<FirstPersonController>("Player").m_FootstepSounds[0].Name;

    private MagicLamp Lamp(int n) => run.Get<MagicLamp>($"Bar room/Lamps/Lamp {n}");

    public void LightTheFlashlight()
    {
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        Assert.True(run.Get<ORV_Flashlight>("Player").usingFlashlight, "the flashlight is not in hand");
    }

    /// <summary>From the road through the front doorway; the telephone starts ringing.</summary>
    public void GoInside()
    {
        Assert.Equal(170, Objective);
        Assert.True(run.Get<AudioSource>("Porch/Sign").isPlaying, "the sign's buzz is silent");
        Assert.StartsWith("sfx/step-concrete", Ground);
        bot.WalkTo(new Vector3(0f, 0f, 2.2f), within: 0.3f);
        Assert.StartsWith("sfx/step-wood", Ground);
        Assert.Equal(171, Objective);
        Assert.True(run.Get<AudioSource>("Bar room/Fridge").isPlaying, "the fridge is silent");
        // The ringing does not have to begin at the doorway; it is given 3.5 seconds.
        bot.Wait(3.5);
        Assert.True(run.Get<AudioSource>("Telephone").isPlaying, "the telephone does not ring");
    }

    /// <summary>Picks up the receiver: the other message plays.</summary>
    public void AnswerThePhone()
    {
        bot.WalkTo(new Vector3(-0.6f, 0f, 5.3f), within: 0.3f);
        bot.ClickAt(run.Object("Telephone").Transform.Position + new Vector3(0f, 0.08f, 0f));
        bot.Wait(1);
        AudioSource line = run.Get<AudioSource>("Telephone");
        // The clip is checked as well as the playing, because the ringing comes from this same
        // source and would pass the first half alone.
        Assert.True(line.isPlaying && line.clip!.Name == "sfx/phone-message-2", "the telephone's other message is not playing");
        Assert.Equal(172, Objective);
    }

    /// <summary>Plays the jukebox and leaves it playing.</summary>
    public void PlayTheJukebox()
    {
        bot.WalkTo(new Vector3(4.3f, 0f, 1.6f), within: 0.3f);
        bot.ClickAt(run.Object("Bar room/Jukebox").Transform.Position + new Vector3(0f, 1f, 0f));
        Assert.True(run.Get<AudioSource>("Bar room/Jukebox").isPlaying, "the jukebox is silent");
    }

    /// <summary>Lights the lamps; a wrong pattern first, which the switch turns down, then the slate's.</summary>
    public void SolveTheLamps()
    {
        // Lamps 1 and 2 are the wrong pattern. The switch must put both out and leave the
        // objective at 172.
        ClickLamp(1);
        ClickLamp(2);
        PullTheSwitch();
        bot.Wait(1.5);
        Assert.False(Lamp(1).estado || Lamp(2).estado, "a wrong pattern left lamps lit");
        Assert.Equal(172, Objective);
        bot.Wait(1);

        // Each click flips a lamp, so this relies on all of them being dark again. Had lamp 2
        // stayed lit, the pattern would be 1, 2 and 3 and not the 1 and 3 that solve it.
        ClickLamp(1);
        ClickLamp(3);
        PullTheSwitch();
        bot.Wait(1.5);
        Assert.Equal(173, Objective);
        Assert.True(Lamp(1).estado && !Lamp(2).estado && Lamp(3).estado);
    }

    /// <summary>Through the opened back-room door: the gem and the crank handle.</summary>
    public void SearchTheBackRoom()
    {
        // Gives the back-room door time to open before the bot walks through it along Z 2.
        bot.Wait(1);
        bot.Follow(new Vector3(-4.5f, 0f, 2f), new Vector3(-7.2f, 0f, 2f));
        Assert.StartsWith("sfx/step-concrete", Ground);
        bot.WalkTo(new Vector3(-8.4f, 0f, 2.4f), within: 0.3f);
        bot.ClickAt(run.Object("Back room/Gem").Transform.Position);
        Assert.False(run.Object("Back room/Gem").ActiveSelf, "the gem was not taken");
        Assert.Equal(174, Objective);
        bot.WalkTo(new Vector3(-8.6f, 0f, 1.4f), within: 0.3f);
        bot.ClickAt(run.Object("Back room/Crank handle").Transform.Position);
        Assert.False(run.Object("Back room/Crank handle").ActiveSelf, "the handle was not taken");
        // Picking up the handle marks the cage itself as having it, and the cranking later depends
        // on that.
        Assert.True(run.Get<Jaula>("Cellar/Cage").tengoPalanca);
    }

    /// <summary>Sets the gem in the slot by the cellar door, which opens.</summary>
    public void SetTheGem()
    {
        // Leaves by the same line through the back-room doorway, then turns along the counter to
        // the slot.
        bot.Follow(new Vector3(-7.2f, 0f, 2f), new Vector3(-5f, 0f, 2f), new Vector3(-5f, 0f, 4.3f), new Vector3(4.9f, 0f, 4.5f));
        bot.ClickAt(run.Object("Gem slot").Transform.Position);
        Assert.True(run.Object("Gem slot/Gem").ActiveSelf, "the gem is not in its slot");
        Assert.Equal(175, Objective);
        // Leaves the cellar door time to open, as the next leg walks straight through it.
        bot.Wait(1.5);
    }

    /// <summary>Into the cellar (or on from its checkpoint) and the crank turned to its fourth turn: the box rises, the key drops, the creature comes out.</summary>
    public void CrankTheCage()
    {
        // After SetTheGem the player is near X 4.9 and has to walk in. After a retry he starts
        // between 6.5 and 8 and is already inside.
        if (bot.Position.X < 6.5f)
        {
            bot.Follow(new Vector3(5f, 0f, 6f), new Vector3(7.5f, 0f, 6f));
        }
        Assert.StartsWith("sfx/step-concrete", Ground);
        Assert.True(run.Get<AudioSource>("Cellar/Draught").isPlaying, "the cellar is silent");
        bot.WalkTo(new Vector3(10.6f, 0f, 6.4f), within: 0.3f);
        Jaula cage = run.Get<Jaula>("Cellar/Cage");
        Vector3 crank = run.Object("Cellar/Cage/Crank").Transform.Position;
        // Starts from the turns already made: with 2 on the cage it clicks for 3 and 4, and with
        // none it clicks four times.
        for (int turn = cage.pasoPalanca + 1; turn <= 4; turn++)
        {
            bot.ClickAt(crank);
            Assert.Equal(turn, cage.pasoPalanca);
            // Lets one turn finish before the next click, so that every click counts as exactly
            // one turn.
            bot.Wait(1.4);
        }
        // The fourth turn does not free the creature at once. It must still be hidden after the
        // 1.4 seconds above, and then appear within 6 more.
        Assert.False(run.Object("Creature").ActiveSelf, "the creature came out before the box was up");
        run.RunUntil(() => run.Object("Creature").ActiveSelf, 6, "the creature to be released");
        Assert.True(run.Object("Cage key").ActiveSelf, "no key appeared");
        Assert.Equal(176, Objective);
    }

    /// <summary>Takes the key at once, unlocks and opens the back door and runs out into the yard, the way out.</summary>
    public void TakeTheKeyAndRun()
    {
        // Clicked without walking, so the caller must have left the player within reach, as
        // CrankTheCage does.
        bot.ClickAt(run.Object("Cage key").Transform.Position);
        Assert.Null(run.Find("Cage key"));
        ORV_DynamicObject door = run.Get<ORV_DynamicObject>("Back door");
        // The key only unlocks the door; a click of its own opens it further down.
        Assert.False(door.Locked, "the key did not unlock the back door");
        bot.WalkTo(new Vector3(8f, 0f, 5f), within: 0.3f);
        bot.ClickAt(new Vector3(8f, 1.1f, 4f));
        bot.Wait(1.3);
        Assert.True(door.doorOpen, "the back door did not open");
        FirstPersonController controller = run.Get<FirstPersonController>("Player");
        // The walk ends as soon as the end volume switches the controller off, which may be before
        // the bot reaches the target.
        bot.WalkTo(new Vector3(8f, 0f, 1.2f), until: () => !controller.Enabled);
        Assert.False(controller.Enabled, "the end volume did not take the controls");
    }

    /// <summary>
    /// Works for lighting a lamp and for putting it out, since it only asserts that the state
    /// flipped.
    /// </summary>
    private void ClickLamp(int n)
    {
        bool was = Lamp(n).estado;
        // Steps back to Z 4.6, goes sideways to the lamp's X and only then forward. From the
        // switch at (-5, 5) that means (-5, 4.6), then along to the lamp, then up to Z 5.1.
        bot.Follow(new Vector3(bot.Position.X, 0f, 4.6f), new Vector3(Lamp(n).Transform.Position.X, 0f, 4.6f));
        bot.WalkTo(new Vector3(Lamp(n).Transform.Position.X, 0f, 5.1f), within: 0.25f);
        bot.ClickAt(run.Object($"Bar room/Lamps/Lamp {n}/Bulb").Transform.Position + new Vector3(0f, -0.72f, 0f));
        Assert.NotEqual(was, Lamp(n).estado);
        bot.Wait(0.4);
    }

    /// <summary>
    /// Asserts only that the lever moved. The lamps are judged afterwards, so SolveTheLamps waits
    /// 1.5 seconds before it reads them.
    /// </summary>
    private void PullTheSwitch()
    {
        bot.Follow(new Vector3(bot.Position.X, 0f, 4.6f));
        bot.WalkTo(new Vector3(-5f, 0f, 5f), within: 0.25f);
        bot.ClickAt(run.Object("Bar room/Power switch/Lever").Transform.Position + new Vector3(0.1f, 0f, 0f));
        Assert.True(run.Get<Palanca>("Bar room/Power switch/Lever").estado, "the switch was not pulled");
    }
}
