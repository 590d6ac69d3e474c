using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Interaction;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter5;

/// <summary>Chapter 5 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what it changed.</summary>
public sealed class TimeRoute
{
    /// <summary>Clicks each painting needs from where it starts to the sketch's pose, and each dial to its stopped clock.</summary>
    public static readonly (string Painting, int Clicks)[] PaintingMoves = [("Watch", 1), ("Hourglass", 3), ("Moon", 1)];

    public static readonly (string Dial, int Clicks)[] DialTurns = [("Dial 1", 1), ("Dial 2", 2), ("Dial 3", 3)];

    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public TimeRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    public int Objective => run.Get<Objective>("Objective").row;

    private string Ground => run.Get<FirstPersonController>("Player").m_FootstepSounds[0].Name;

    private Vector3 At(string path) => run.Object(path).Transform.Position;

    /// <summary>Plays the whole chapter from the hall to the end volume up the workshop's stairs.</summary>
    public void PlayThrough()
    {
        LightTheFlashlight();
        TakeTheWatch();
        IntoTheClockRoom();
        RunFromTheAlarm();
        OutliveTheSequence();
        StudyTheSketch();
        HangThePaintings();
        PastTheScreamingPainting();
        SetTheDials();
        UpTheWorkshopStairs();
    }

    public void LightTheFlashlight()
    {
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        Assert.True(run.Get<ORV_Flashlight>("Player").usingFlashlight, "the flashlight is not in hand");
    }

    /// <summary>Up the hall to the chest, where the pocket watch can be taken only from close by, and takes it.</summary>
    public void TakeTheWatch()
    {
        Assert.Equal(120, Objective);
        Assert.True(run.Get<AudioSource>("Hall/Wall clock").isPlaying, "the hall is silent");
        var watch = run.Get<Engine.Physics.BoxCollider>("Hall/Pocket watch");
        Assert.False(watch.Enabled, "the watch can be clicked from the door");
        bot.WalkTo(new Vector3(0.9f, 0f, 3.3f), within: 0.3f);
        Assert.StartsWith("sfx/step-wood", Ground);
        Assert.True(watch.Enabled, "the watch cannot be clicked from beside the chest");
        bot.ClickAt(At("Hall/Pocket watch"));
        bot.Wait(0.2);
        Assert.Null(run.Find("Hall/Pocket watch"));
        Assert.True(run.Get<AudioSource>("Hall/Grandfather clock/Chime").isPlaying, "the long-case clock did not strike");
    }

    /// <summary>Past the checkpoint into the clock room, where the great clock starts counting down.</summary>
    public void IntoTheClockRoom()
    {
        Transform hand = run.Object("Clock room/Countdown clock/Face/Hand").Transform;
        float before = hand.LocalEulerAngles.Z;
        bot.Follow(new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 8.6f), new Vector3(0f, 0f, 10f));
        bot.Wait(2.5);
        Assert.Null(run.Find("Volumes/Countdown"));
        Assert.NotEqual(before, hand.LocalEulerAngles.Z, 1);
        Assert.True(run.Get<AudioSource>("Clock room/Wall clock 3").isPlaying, "the clock room's clocks are not ticking");
    }

    /// <summary>Waits for the alarm: every clock stops, the lights die, the gallery door opens, and the player runs through it.</summary>
    public void RunFromTheAlarm()
    {
        run.RunUntil(() => Objective == 121, 12, "the alarm to ring");
        run.Step();
        foreach (string clock in new[] { "Hall/Wall clock", "Hall/Grandfather clock", "Clock room/Wall clock 1", "Clock room/Mantel clock 2", "Gallery/Wall clock" })
        {
            Assert.False(run.Get<AudioSource>(clock).isPlaying, $"{clock} still ticks after the alarm");
        }
        Assert.True(run.Get<AudioSource>("Clock room/Countdown clock").isPlaying, "the alarm is silent");
        Assert.False(run.Get<Light>("Hall/Lamp/Light").Enabled, "the hall lamp stayed on");
        Animator door = run.Get<Animator>("Gallery door");
        run.RunUntil(() => door.CurrentStateName == "Open", 3, "the gallery door to open");
        Assert.False(run.Get<Light>("Clock room/Lamp/Light").Enabled, "the clock room's lamp stayed on");
        bot.Wait(0.8);
        bot.Follow(new Vector3(0.3f, 0f, 14.5f), new Vector3(0.2f, 0f, 17f), new Vector3(0f, 0f, 18.6f));
        Assert.Equal(122, Objective);
    }

    /// <summary>Watches from the gallery while the portrait wakes and the figure comes through the clock room, and outlives it.</summary>
    public void OutliveTheSequence()
    {
        SceneObject reach = run.Object("Clock room/Reach");
        run.RunUntil(() => reach.ActiveSelf, 8, "the figure to reach the clock room");
        Assert.True(run.Active("Clock room/Portrait/Frame/Eyes"), "the portrait did not come alive");
        Assert.True(run.Active("Clock room/Figures/Close"), "the figure did not come close");
        run.RunUntil(() => !reach.ActiveSelf, 4, "the figure to be gone");
        Assert.False(run.Active("Clock room/Figures/Close"));
        Assert.NotNull(run.World.Find("Player"));
    }

    /// <summary>Looks at the sketch on the gallery's west wall up close, and puts it back.</summary>
    public void StudyTheSketch()
    {
        SceneObject rustle = run.Object("Gallery/Parent_Sketch/Sketch/Rustle");
        bot.WalkTo(new Vector3(-4.6f, 0f, 20f), within: 0.3f);
        bot.LookAt(At("Gallery/Parent_Sketch/Sketch"));
        bot.Press(KeyCode.Mouse1);
        bot.Wait(0.5);
        Assert.True(ORV_RaycastManager.ExaminingObject, "the sketch could not be looked at closely");
        Assert.True(rustle.ActiveSelf, "the sketch was taken up without a sound");
        bot.Press(KeyCode.Mouse1);
        bot.Wait(0.5);
        Assert.False(ORV_RaycastManager.ExaminingObject);
        Assert.False(rustle.ActiveSelf);
    }

    /// <summary>Shifts each painting until the three hang as the sketch draws them; the corridor door opens.</summary>
    public void HangThePaintings()
    {
        foreach ((string name, int clicks) in PaintingMoves)
        {
            Vector3 painting = At($"Gallery/Paintings/{name}");
            bot.WalkTo(new Vector3(painting.X, 0f, 22.4f), within: 0.25f);
            for (int i = 0; i < clicks; i++)
            {
                bot.ClickAt(painting);
                bot.Wait(1.1);
            }
        }
        ControladorCuadros puzzle = run.Get<ControladorCuadros>("Gallery/Paintings");
        Assert.Equal(puzzle.codigo, puzzle.cuadros.Select(c => c!.paso));
        run.RunUntil(() => run.Get<Animator>("Corridor door").CurrentStateName == "Open", 3, "the corridor door to open");
        Assert.Equal(123, Objective);
        Assert.All(puzzle.cuadros, c => Assert.Equal(0, c!.SceneObject.Layer));
        for (int i = 0; i < PaintingMoves.Length; i++)
        {
            float tilt = Roll(run.Object($"Gallery/Paintings/{PaintingMoves[i].Painting}/Frame").Transform);
            Assert.True(MathF.Abs(tilt - TimeAssets.SketchTilts[i]) < 5f, $"{PaintingMoves[i].Painting} hangs at {tilt} degrees, not as the sketch draws it");
        }
    }

    /// <summary>A local roll in degrees, clockwise as seen from the front, between -180 and 180.</summary>
    private static float Roll(Transform t) => ((t.LocalEulerAngles.Z % 360f) + 540f) % 360f - 180f;

    /// <summary>Into the corridor, where the lady's portrait screams and burns black.</summary>
    public void PastTheScreamingPainting()
    {
        MeshRenderer canvas = run.Get<MeshRenderer>("Corridor/Screaming painting/Canvas");
        bot.Wait(1.2);
        bot.Follow(new Vector3(4.8f, 0f, 22f), new Vector3(7f, 0f, 22f), new Vector3(10.2f, 0f, 22f));
        Assert.Equal("mat/time/scream", canvas.sharedMaterial!.Name);
        bot.Wait(1.6);
        Assert.Equal("mat/time/black", canvas.sharedMaterial!.Name);
    }

    /// <summary>Turns each dial until it points as its stopped clock; the workshop door opens.</summary>
    public void SetTheDials()
    {
        foreach ((string name, int clicks) in DialTurns)
        {
            Vector3 dial = At($"Corridor/Dials/{name}");
            bot.WalkTo(new Vector3(dial.X, 0f, 22.8f), within: 0.25f);
            for (int i = 0; i < clicks; i++)
            {
                bot.ClickAt(dial);
                bot.Wait(1.1);
            }
        }
        run.RunUntil(() => run.Get<Animator>("Workshop door").CurrentStateName == "Open", 3, "the workshop door to open");
        Assert.Equal(124, Objective);
        for (int i = 0; i < DialTurns.Length; i++)
        {
            float hand = Roll(run.Object($"Corridor/Dials/{DialTurns[i].Dial}/Hand").Transform);
            float clock = Roll(run.Object($"Corridor/Stopped clock {i + 1}/Hand").Transform);
            Assert.True(MathF.Abs(((hand - clock) % 360f + 540f) % 360f - 180f) < 3f, $"{DialTurns[i].Dial} points at {hand}, its stopped clock at {clock}");
        }
    }

    /// <summary>Into the workshop and up its stairs to the landing, until the end volume takes the controls.</summary>
    public void UpTheWorkshopStairs()
    {
        bot.Wait(1.5);
        bot.Follow(new Vector3(13f, 0f, 22f), new Vector3(15.5f, 0f, 22f), new Vector3(19.5f, 0f, 21.6f), new Vector3(20.8f, 0f, 22.2f));
        Assert.True(run.Get<AudioSource>("Workshop/Gears").isPlaying, "the workshop is silent");
        FirstPersonController controller = run.Get<FirstPersonController>("Player");
        bot.WalkTo(new Vector3(20.8f, 0f, 27.4f), until: () => !controller.Enabled);
        Assert.False(controller.Enabled, "the end volume did not take the controls");
        Assert.True(bot.Position.Y > 2f, $"not up the stairs at {bot.Position}");
    }

    /// <summary>Into the clock room and on towards the portrait, staying there as the alarm runs, until the player is no more.</summary>
    public void StayInTheClockRoom()
    {
        bot.WalkTo(new Vector3(-3.5f, 0f, 10f));
        run.RunUntil(() => run.World.Find("Player") is null, 25, "the figure to reach the player");
    }
}
