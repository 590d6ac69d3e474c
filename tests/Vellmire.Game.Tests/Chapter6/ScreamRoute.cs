using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter6;

/// <summary>Chapter 6 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what it changed.</summary>
public sealed class ScreamRoute
{
    private static readonly Vector3 LanternGlass = new(-2.5f, 2.1f, 43.4f);

    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public ScreamRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    /// <summary>The nearest the witch came to the player during the chase, in metres.</summary>
    public float Closest { get; private set; } = float.PositiveInfinity;

    private int Objective => run.Get<Objective>("Objective").row;

    private string Ground => run.Get<FirstPersonController>("Player").m_FootstepSounds[0].Name;

    public void LightTheFlashlight()
    {
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        ORV_Flashlight torch = run.Get<ORV_Flashlight>("Player");
        Assert.True(torch.usingFlashlight, "the flashlight is not in hand");
        Assert.Equal(140, Objective);
    }

    /// <summary>Up the path with the light on: the figure by the dead tree shows for a moment and the light dies.</summary>
    public void FirstFright()
    {
        SceneObject figure = run.Object("Frights/Figure by the dead tree");
        Assert.False(figure.ActiveSelf, "the figure stands there before the fright");
        bot.Follow(new Vector3(0f, 0f, 5f), new Vector3(1.4f, 0f, 11.5f));
        Assert.StartsWith("sfx/step-dirt", Ground);
        run.RunUntil(() => figure.IsAlive && figure.ActiveInHierarchy, 2, "the figure by the dead tree");
        Assert.True(run.Get<ORV_Flashlight>("Player").health < 15f, "the flashlight did not die for the fright");
        Assert.True(run.Get<AudioSource>("Frights/Fright by the dead tree").isPlaying, "the fright is silent");
        bot.Wait(1.1);
        Assert.False(figure.IsAlive, "the figure stayed");
    }

    /// <summary>On along the path to whichever second fright was drawn, and through it.</summary>
    public void SecondFright()
    {
        bool across = run.Object("Frights/Fright across the path").ActiveSelf;
        Assert.NotEqual(across, run.Object("Frights/Fright among the trees").ActiveSelf);
        Assert.True(run.Active(across ? "Ambience/Owl right" : "Ambience/Owl left"), "no owl calls from the fright's side");
        SceneObject runner = run.Object("Frights/Crossing/Figure");
        SceneObject figure = run.Object("Frights/Figure among the trees");
        bool Frightened() => runner.ActiveSelf || (figure.IsAlive && figure.ActiveInHierarchy);
        bot.WalkTo(new Vector3(1.2f, 0f, 20f));
        bot.WalkTo(new Vector3(-0.3f, 0f, 25f), until: Frightened);
        run.RunUntil(Frightened, 2, across ? "the figure to run across the path" : "the figure among the trees");
        if (across)
        {
            Assert.True(run.Get<AudioSource>("Frights/Crossing/Rush").isPlaying, "it rushed past without a sound");
            Assert.Null(run.World.Find("Frights/Fright across the path"));
        }
        else
        {
            Assert.False(runner.ActiveSelf);
        }
        bot.WalkTo(new Vector3(-0.3f, 0f, 25f));
    }

    /// <summary>To the crossing, where the objective turns to the lantern and the checkpoint is passed.</summary>
    public void ToTheCrossing()
    {
        bot.Follow(new Vector3(-0.8f, 0f, 29f), new Vector3(-1.4f, 0f, 36f), new Vector3(-0.8f, 0f, 40f));
        Assert.Equal(141, Objective);
    }

    /// <summary>Clicks the cold lantern by the signpost: it lights, and the chapter moves on to the chase.</summary>
    public void LightTheLantern()
    {
        Assert.False(run.Object("Signpost/Lantern/Light").ActiveSelf);
        bot.WalkTo(new Vector3(-1.3f, 0f, 42.6f), within: 0.3f);
        bot.ClickAt(LanternGlass);
        bot.Wait(0.3);
        Assert.True(run.Active("Signpost/Lantern/Light"), "the lantern did not light");
        Assert.True(run.Get<PuertaBruja>("Cabin door").activarEvento, "the lantern did not unlock the cabin");
        Assert.Equal(142, Objective);
    }

    /// <summary>
    /// On past the crossing until the witch rises screaming behind, then straight for the cabin (running with
    /// <paramref name="hands"/> that can), up onto the porch as the door is thrown open, and in to the end volume.
    /// </summary>
    public void OutrunTheWitch(SprintingHands? hands)
    {
        SceneObject witch = run.Object("Witch");
        bot.WalkTo(new Vector3(0f, 0f, 50f), until: () => witch.ActiveSelf);
        Assert.True(witch.ActiveSelf, "the witch did not come");
        run.Step();
        Assert.True(run.Get<AudioSource>("Witch").isPlaying, "she came without a scream");
        if (hands is not null)
        {
            hands.Sprint = true;
        }
        FirstPersonController controller = run.Get<FirstPersonController>("Player");
        bool Chased()
        {
            if (witch.IsAlive)
            {
                Closest = MathF.Min(Closest, Vector3.Distance(witch.Transform.Position, bot.Position));
            }
            return !controller.Enabled;
        }
        bot.WalkTo(new Vector3(0f, 0f, 73.2f), within: 0.4f, until: Chased);
        Assert.Equal("Open", run.Get<Animator>("Cabin door").CurrentStateName);
        Assert.StartsWith("sfx/step-wood", Ground);
        bot.WalkTo(new Vector3(0f, 0f, 78f), within: 0.3f, until: Chased);
        Assert.False(controller.Enabled, "the end volume did not take the controls");
        if (hands is not null)
        {
            hands.Sprint = false;
        }
        Assert.True(bot.Position.Z > 76f, $"the end came at {bot.Position}, not inside the cabin");
        Assert.Null(run.World.Find("Witch"));
    }

    /// <summary>On past the crossing until the witch rises, then turns to face her and stands, until she has killed.</summary>
    public void StandBeforeTheWitch()
    {
        SceneObject witch = run.Object("Witch");
        bot.WalkTo(new Vector3(0f, 0f, 50f), until: () => witch.ActiveSelf);
        bot.LookAt(witch.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(run.Get<SkinnedMeshRenderer>("Witch/Figure/Body").isVisible, "her shape is not seen among the trees");
        Assert.True(run.Get<Bruja>("Witch").Gritando, "she set off before her scream was over");
        run.RunUntil(() => run.World.Find("Player") is null, 20, "the witch to kill the player");
    }

    public void Wait(double seconds) => bot.Wait(seconds);

    public BoxCollider Volume(string name) => run.Get<BoxCollider>("Volumes/" + name);
}
