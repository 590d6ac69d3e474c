using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;

namespace Vellmire.Game.Tests.Chapter1;

/// <summary>Chapter 1 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what it changed.</summary>
public sealed class TunnelRoute
{
    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public TunnelRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    private Vector3 At(string path) => run.Object(path).Transform.Position;

    /// <summary>Picks up the flashlight lying by the car and switches it on.</summary>
    public void TakeTheFlashlight()
    {
        Vector3 flashlight = At("Game/Flashlight");
        bot.WalkTo(flashlight + new Vector3(-0.2f, 0f, -1.1f), within: 0.3f);
        bot.ClickAt(flashlight);
        ORV_Flashlight torch = run.Get<ORV_Flashlight>("Game/Player");
        Assert.True(torch.hasFlashlight, "the flashlight was not picked up");
        bot.Wait(0.2);
        Assert.Null(run.Find("Game/Flashlight"));
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        Assert.True(torch.usingFlashlight, "the flashlight is not in hand");
        Assert.True(torch.lightSource!.IsActiveAndEnabled, "the flashlight does not shine");
    }

    /// <summary>Down the road tunnel to the works at the bulkhead.</summary>
    public void WalkTheTunnel() =>
        bot.Follow(new Vector3(0.5f, 0f, 0f), new Vector3(0.5f, 0f, 30f), new Vector3(0.5f, 0f, 60f), new Vector3(-0.8f, 0f, 88f), new Vector3(-1.3f, 0f, 95.9f));

    /// <summary>Takes the telephone on the works desk up to the eyes, hears its line, and puts it back where it was.</summary>
    public void ExamineTheTelephone()
    {
        SceneObject telephone = run.Object("Works/Parent_Telephone/Telephone");
        Vector3 home = telephone.Transform.Position;
        bot.LookAt(home + new Vector3(0f, 0.08f, 0f));
        bot.Press(KeyCode.Mouse1);
        Assert.True(ORV_RaycastManager.ExaminingObject, "the telephone was not taken up");
        Assert.Equal(ExamineLayers.Examined, telephone.Layer);
        Assert.True(telephone.GetComponent<AudioSource>()!.isPlaying, "the telephone's line is silent");
        Assert.False(run.Get<FirstPersonController>("Game/Player").Enabled);
        bot.Wait(1);
        bot.Press(KeyCode.Mouse1);
        Assert.False(ORV_RaycastManager.ExaminingObject);
        Assert.True(Vector3.Distance(home, telephone.Transform.Position) < 1e-3f, "the telephone was not put back");
        Assert.True(run.Get<FirstPersonController>("Game/Player").Enabled);
    }

    /// <summary>Opens the chest's drawer and takes the key lying in it, which unlocks the maintenance door.</summary>
    public void TakeTheKey()
    {
        ORV_DynamicObject door = run.Get<ORV_DynamicObject>("Works/Door");
        Assert.True(door.Locked);
        bot.Follow(new Vector3(-1.2f, 0f, 97.8f), new Vector3(-2.5f, 0f, 99f));
        bot.ClickAt(At("Works/Chest/Slot/Drawer") + new Vector3(0.215f, 0.1f, 0f));
        bot.Wait(1.2);
        Assert.True(run.Get<ORV_DynamicObject>("Works/Chest").doorOpen, "the drawer did not open");
        bot.ClickAt(At("Works/Chest/Slot/Drawer/Contents/Key"));
        bot.Wait(0.1);
        Assert.Null(run.Find("Works/Chest/Slot/Drawer/Contents/Key"));
        Assert.False(door.Locked, "the key did not unlock the door");
        Assert.True(door.Free);
    }

    /// <summary>Opens the maintenance door and goes through the room into the flooded gallery, on its dry ledge.</summary>
    public void ThroughTheDoor()
    {
        bot.WalkTo(new Vector3(1.5f, 0f, 103.2f), within: 0.3f);
        bot.ClickAt(new Vector3(1.5f, 1.1f, 105f));
        bot.Wait(1.3);
        Assert.True(run.Get<ORV_DynamicObject>("Works/Door").doorOpen, "the maintenance door did not open");
        bot.Follow(new Vector3(1.5f, 0f, 104.6f), new Vector3(1.5f, 0f, 106.5f), new Vector3(2.8f, 0f, 110.6f), new Vector3(3.6f, 0f, 111f));
        bot.WalkTo(new Vector3(5.4f, 0f, 111f), within: 0.3f);
    }

    /// <summary>Along the gallery's ledge, clear of the live water, to the pump chamber and through the second tunnel's door.</summary>
    public void AlongTheLedge()
    {
        bot.Follow(new Vector3(6.6f, 0f, 109.5f), new Vector3(27f, 0f, 109.5f), new Vector3(29.6f, 0f, 111f));
        bot.WalkTo(new Vector3(30.9f, 0f, 115.6f), within: 0.3f);
        bot.ClickAt(new Vector3(30.9f, 1.1f, 117f));
        bot.Wait(1.3);
        Assert.True(run.Get<ORV_DynamicObject>("GameTunel2/Door").doorOpen, "the second tunnel's door did not open");
    }

    /// <summary>Through the second tunnel and out of its far mouth until the end volume takes the controls away.</summary>
    public void OutOfTheSecondTunnel()
    {
        bot.Follow(new Vector3(30.9f, 0f, 117.4f), new Vector3(30.9f, 0f, 119f), new Vector3(32.4f, 0f, 126f), new Vector3(32.4f, 0f, 165f));
        FirstPersonController controller = run.Get<FirstPersonController>("Game/Player");
        bot.WalkTo(new Vector3(32.4f, 0f, 215f), until: () => !controller.Enabled);
        Assert.True(bot.Position.Z > 200f, $"the controls went away at {bot.Position}, before the end");
    }
}
