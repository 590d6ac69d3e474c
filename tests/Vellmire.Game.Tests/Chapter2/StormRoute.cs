using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter2;

/// <summary>Chapter 2 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what it changed.</summary>
public sealed class StormRoute
{
    public const double KnockingSeconds = 64;

    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public StormRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    /// <summary>The forces the knocking reached, in order.</summary>
    public List<int> Forces { get; } = new();

    private Vector3 At(string path) => run.Object(path).Transform.Position;

    private string Ground => run.Get<FirstPersonController>("Player").m_FootstepSounds[0].Name;

    public void LightTheFlashlight()
    {
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        ORV_Flashlight torch = run.Get<ORV_Flashlight>("Player");
        Assert.True(torch.usingFlashlight, "the flashlight is not in hand");
        Assert.True(torch.lightSource!.IsActiveAndEnabled, "the flashlight does not shine");
    }

    /// <summary>Up the yard and over the porch into the hall, where the front door slams behind.</summary>
    public void IntoTheHall()
    {
        bot.WalkTo(new Vector3(0f, 0f, -4f));
        Assert.StartsWith("sfx/step-dirt", Ground);
        bot.Follow(new Vector3(0f, 0f, -1.2f), new Vector3(0f, 0f, 1.5f));
        Assert.StartsWith("sfx/step-wood", Ground);
        bot.WalkTo(new Vector3(0f, 0f, 3.6f));
        bot.Wait(0.8);
        Assert.Null(run.Find("Volumes/Hall"));
        Assert.Equal("Shut", run.Get<Animator>("Front door").CurrentStateName);
        Assert.Equal(0f, run.Object("Front door/Leaf").Transform.LocalEulerAngles.Y, 1);
    }

    /// <summary>Into the living room, where the television comes on by itself and goes off again.</summary>
    public void SeeTheTelevision()
    {
        SceneObject screen = run.Object("Living room/Television/Screen");
        Assert.False(screen.ActiveSelf);
        bot.Follow(new Vector3(-0.9f, 0f, 2f), new Vector3(-3.4f, 0f, 2.4f));
        bot.LookAt(screen.Transform.Position);
        bot.Wait(0.3);
        Assert.True(screen.ActiveInHierarchy, "the television did not come on");
        Assert.True(run.Get<AudioSource>("Living room/Television/Screen").isPlaying, "the television is silent");
        bot.Wait(4.5);
        Assert.False(screen.ActiveSelf, "the television did not go off");
    }

    /// <summary>Across the hall into the kitchen, where the window bursts.</summary>
    public void IntoTheKitchen()
    {
        bot.Follow(new Vector3(-1f, 0f, 2.6f), new Vector3(0.2f, 0f, 5.6f), new Vector3(1.3f, 0f, 6f), new Vector3(3.4f, 0f, 6f));
        bot.Wait(0.3);
        Assert.True(run.Active("Kitchen/Struck window/Shards"), "the window did not burst");
        Assert.False(run.Object("Kitchen/Struck window/Glass").ActiveSelf);
        Assert.True(run.Get<AudioSource>("Kitchen/Struck window").isPlaying, "the glass burst without a sound");
    }

    /// <summary>Switches the kitchen lamp off and on again at the switch by the doorway.</summary>
    public void SwitchTheLamp()
    {
        Light lamp = run.Get<Light>("Kitchen/Lamp/Light");
        bot.WalkTo(new Vector3(2.9f, 0f, 6.6f), within: 0.3f);
        bot.ClickAt(At("Kitchen/Switches/Switch off"));
        Assert.False(lamp.Enabled, "the switch did not put the lamp out");
        Assert.True(run.Active("Kitchen/Lamp/Dead bulb"));
        bot.Wait(0.5);
        bot.ClickAt(At("Kitchen/Switches/Switch on"));
        Assert.True(lamp.Enabled, "the switch did not light the lamp again");
        Assert.True(run.Active("Kitchen/Lamp/Bulb"));
    }

    /// <summary>Waits for the telephone to ring, picks it up and hears the voice; the lamp dies and the knocking starts.</summary>
    public void AnswerThePhone()
    {
        Telefono phone = run.Get<Telefono>("Kitchen/Telephone");
        AudioSource line = run.Get<AudioSource>("Kitchen/Telephone");
        run.RunUntil(() => line.isPlaying && line.clip == phone.ring, 20, "the telephone to ring");
        Vector3 telephone = At("Kitchen/Telephone");
        bot.WalkTo(telephone + new Vector3(0.9f, 0f, 0.3f), within: 0.3f);
        Assert.True(run.Get<Light>("Kitchen/Lamp/Light").Enabled, "the kitchen lamp is out before the call");
        bot.ClickAt(telephone + new Vector3(0f, 0.06f, 0f));
        Assert.True(phone.up_hanging, "the telephone was not picked up");
        bot.Wait(1);
        Assert.Same(phone.evilphone, line.clip);
        Assert.True(line.isPlaying, "the voice is not heard");
        Assert.False(run.Get<Light>("Kitchen/Lamp/Light").Enabled, "the storm did not cut the lamp");
        Assert.False(run.Object("Kitchen/Switches").ActiveSelf);
    }

    /// <summary>Back in the hall, tries the shut front door while someone knocks on it: it only shakes.</summary>
    public void TryTheFrontDoor()
    {
        bot.Follow(new Vector3(1.3f, 0f, 6f), new Vector3(0f, 0f, 4f));
        bot.WalkTo(new Vector3(0f, 0f, 1.3f), within: 0.3f);
        bot.ClickAt(new Vector3(0.1f, 1.1f, 0f));
        bot.Wait(0.1);
        Assert.Equal("Try", run.Get<Animator>("Front door").CurrentStateName);
        float swing = run.Object("Front door/Leaf").Transform.LocalEulerAngles.Y;
        Assert.True(MathF.Min(swing, 360f - swing) < 3f, $"the front door moved {swing} degrees");
        bot.Follow(new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 6.3f));
    }

    /// <summary>Waits while the knocking grows until it stops and the cellar door stands open.</summary>
    public void WaitOutTheKnocking()
    {
        GolpesPuerta knocking = run.Get<GolpesPuerta>("Front door");
        Animator cellar = run.Get<Animator>("Cellar door");
        Assert.Equal("Shut", cellar.CurrentStateName);
        double end = run.World.Time.GameTime + KnockingSeconds + 6;
        while (cellar.CurrentStateName != "Open")
        {
            Assert.True(run.World.Time.GameTime < end, "the cellar door did not open when the knocking stopped");
            if (Forces.Count == 0 || Forces[^1] != knocking.golpe)
            {
                Forces.Add(knocking.golpe);
            }
            run.Step();
        }
        bot.Wait(2.5);
        Assert.Null(run.Object("Cellar door/Leaf").GetComponent<ZT_DynamicObject>());
    }

    /// <summary>Through the cellar door, down the stairs and across the cellar to the ladder at its far end.</summary>
    public void DownToTheCellar()
    {
        bot.Follow(new Vector3(1.2f, 0f, 6.3f), new Vector3(0f, 0f, 7f), new Vector3(0f, 0f, 8.6f), new Vector3(0f, 0f, 12.4f));
        Assert.True(bot.Position.Y < -1.5f, $"still at {bot.Position}, not in the cellar");
        Assert.StartsWith("sfx/step-concrete", Ground);
        bot.Follow(new Vector3(-3f, 0f, 12.6f), new Vector3(-5.4f, 0f, 12f), new Vector3(-5.4f, 0f, 10f));
    }

    /// <summary>Up the ladder through the shaft and out of the hatch onto the attic's floor.</summary>
    public void ClimbToTheAttic()
    {
        Vector3 eye = bot.View.Transform.Position;
        bot.LookAt(new Vector3(0f, eye.Y, 10f));
        double end = run.World.Time.RealTimeSinceStartup + 10;
        while (!(bot.Position.Y > 4f && bot.Position.X > -4.6f))
        {
            Assert.True(run.World.Time.RealTimeSinceStartup < end, $"stuck on the ladder at {bot.Position}");
            bot.Hands.Walk(1f);
            run.Step();
        }
        bot.WalkTo(new Vector3(-3.6f, 0f, 10f));
        Assert.True(bot.Position.Y > 4f, $"fell back from the hatch to {bot.Position}");
    }

    /// <summary>Across the attic, past what waits in it, to the window at its far end, until the end volume takes the controls.</summary>
    public void ThroughTheAttic()
    {
        bot.Follow(new Vector3(-3.5f, 0f, 6f), new Vector3(0.5f, 0f, 6f));
        Assert.False(run.Get<BoxCollider>("Attic fright").Enabled, "nothing leapt out in the attic");
        bot.Follow(new Vector3(3.5f, 0f, 5f));
        FirstPersonController controller = run.Get<FirstPersonController>("Player");
        bot.WalkTo(new Vector3(4.6f, 0f, 1f), until: () => !controller.Enabled);
        Assert.False(controller.Enabled, "the end volume did not take the controls");
    }

    /// <summary>From the hatch along the back of the attic and straight on over its broken boards, until the player is no more.</summary>
    public void IntoTheBrokenFloor()
    {
        bot.Follow(new Vector3(-1f, 0f, 10f), new Vector3(2.2f, 0f, 10f));
        bot.LookAt(new Vector3(8f, bot.View.Transform.Position.Y, 10f));
        double end = run.World.Time.RealTimeSinceStartup + 5;
        while (run.World.Find("Player") is not null)
        {
            Assert.True(run.World.Time.RealTimeSinceStartup < end, $"walked over the broken floor to {bot.Position}");
            bot.Hands.Walk(1f);
            run.Step();
        }
        bot.Hands.Rest();
    }
}
