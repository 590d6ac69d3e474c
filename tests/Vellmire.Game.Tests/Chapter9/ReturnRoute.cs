using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter9;

/// <summary>Chapter 9 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what it changed.</summary>
public sealed class ReturnRoute
{
    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public ReturnRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    public int Objective => run.Get<Objective>("Objective").row;

    private Vector3 At(string path) => run.Object(path).Transform.Position;

    /// <summary>Plays the whole chapter from its first frame to the ending beginning to load.</summary>
    public void PlayThrough()
    {
        LightTheFlashlight();
        UpTheRoad();
        ToTheWall();
        OutOfTheCuttersWay();
        ThroughTheWall();
        TryTheFalseDoor();
        TryTheLockedDoor();
        ThroughTheRoom();
        OutToTheRoad();
        WatchTheLastShot();
    }

    public void LightTheFlashlight()
    {
        bot.Wait(0.5);
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        Assert.True(run.Get<ORV_Flashlight>("Player").usingFlashlight, "the flashlight is not in hand");
        Assert.Equal(180, Objective);
    }

    /// <summary>Up the road past the burnt car: each seat in the road is torn up into the sky as the player passes, and is gone.</summary>
    public void UpTheRoad()
    {
        Assert.True(run.Get<AudioSource>("Road/Burnt car/Embers").isPlaying, "the burnt car is silent");
        Assert.StartsWith("sfx/step-concrete", run.Get<FirstPersonController>("Player").m_FootstepSounds[0].Name);
        SceneObject[] seats = [run.Object("Road/Seat 1"), run.Object("Road/Seat 2"), run.Object("Road/Seat 3")];
        Quaternion standing = seats[0].Transform.Rotation;
        bot.WalkTo(new Vector3(0.4f, 0f, -16f), within: 0.4f);
        Assert.True(seats[0].Transform.Position.Y > 1f, "the first seat did not fly up");
        Assert.True(MathF.Abs(Quaternion.Dot(standing, seats[0].Transform.Rotation)) < 0.9999f, "the first seat rose without tumbling");
        Assert.True(seats[0].GetComponent<AudioSource>()!.isPlaying, "the seat went up without a sound");
        bot.WalkTo(new Vector3(0.4f, 0f, -2f), within: 0.4f);
        Assert.Equal(181, Objective);
        run.RunUntil(() => seats.All(s => !s.IsAlive), 10, "the seats to be gone into the sky");
    }

    /// <summary>Down the tunnel to the brick wall: a motor starts behind it.</summary>
    public void ToTheWall()
    {
        bot.Follow(new Vector3(0.3f, 0f, 8f), new Vector3(0f, 0f, 21f));
        Assert.Equal(182, Objective);
        Assert.True(run.Get<AudioSource>("Tunnel/Cutter/Start").isPlaying, "no motor behind the wall");
    }

    /// <summary>Off the cutter's line onto the walkway: it bursts the wall and runs past down the tunnel.</summary>
    public void OutOfTheCuttersWay()
    {
        bot.WalkTo(new Vector3(3.3f, 0f, 21.5f), within: 0.25f);
        bot.LookAt(new Vector3(0f, 1.4f, 25f));
        SceneObject cutter = run.Object("Tunnel/Cutter");
        run.RunUntil(() => cutter.Transform.Position.Z < 15f, 12, "the cutter to pass");
        Assert.False(run.Active("Tunnel/Wall/Intact"), "the wall still stands");
        Assert.True(run.Active("Tunnel/Wall/Broken"));
        Assert.Null(run.Find("Tunnel/Wall/Solid"));
        Assert.Equal(100f, run.Get<ORV_PlayerHealth>("Player").Health);
    }

    /// <summary>Through the hole into the corridor: the television dies and the lamp falters.</summary>
    public void ThroughTheWall()
    {
        Assert.True(run.Get<AudioSource>("Corridor/Television/Screen").isPlaying, "the television is silent");
        bot.Follow(new Vector3(1.5f, 0f, 24f), new Vector3(0.5f, 0f, 29f));
        Assert.Equal(183, Objective);
        Assert.Null(run.Find("Corridor/Television/Screen"));
        Assert.Equal("Dim", run.Get<Animator>("Corridor/Fright").CurrentStateName);
    }

    /// <summary>Tries the door in the west wall: it only rattles, and the lamp all but dies.</summary>
    public void TryTheFalseDoor()
    {
        bot.WalkTo(new Vector3(-2.6f, 0f, 38f), within: 0.3f);
        bot.Wait(1);
        bot.ClickAt(At("Corridor/False door/Leaf") + new Vector3(0f, 1.1f, -0.45f));
        bot.Wait(0.2);
        Assert.True(run.Get<AudioSource>("Corridor/False door").isPlaying, "the false door made no sound");
        Assert.Equal("Dimmer", run.Get<Animator>("Corridor/Fright").CurrentStateName);
        Assert.Equal(183, Objective);
    }

    /// <summary>
    /// Tries the locked door in the bulkhead until the fright: the figure flashes up in front of it and is gone,
    /// and the door gives; then it opens.
    /// </summary>
    public void TryTheLockedDoor()
    {
        bot.WalkTo(new Vector3(1.5f, 0f, 43.2f), within: 0.3f);
        Vector3 handle = At("Corridor/Locked door") + new Vector3(0f, 1.1f, 0f);
        bool seen = false;
        for (int attempt = 0; attempt < 4 && Objective < 184; attempt++)
        {
            bot.ClickAt(handle);
            for (int frame = 0; frame < 20; frame++)
            {
                seen |= run.Active("Corridor/Figure");
                run.Step();
            }
            bot.Wait(2.2);
        }
        Assert.True(seen, "the figure never showed");
        Assert.False(run.Active("Corridor/Figure"), "the figure stayed");
        Assert.Equal(184, Objective);
        bot.ClickAt(handle);
        bot.Wait(2);
        Assert.Equal(185, Objective);
        Assert.Null(run.Object("Corridor/Locked door").GetComponent<Puerta>());
        Assert.True(run.Get<Animator>("Corridor/Locked door").GetBool(Puerta.OpenBool));
    }

    /// <summary>Across the room of turning things: the pictures fade onto the screen and the last one frees the last door.</summary>
    public void ThroughTheRoom()
    {
        Quaternion clock = run.Object("Room/Clock").Transform.Rotation;
        bot.Follow(new Vector3(1.5f, 0f, 46f), new Vector3(1f, 0f, 49f));
        bot.LookAt(At("Room/Clock"));
        bot.WalkTo(new Vector3(1f, 0f, 50.5f), within: 0.4f);
        Assert.True(MathF.Abs(Quaternion.Dot(clock, run.Object("Room/Clock").Transform.Rotation)) < 0.999f, "the clock hangs still");
        Assert.True(run.Active("Memories/Tunnel picture") || run.Active("Memories/Ward picture"), "no picture on the screen");
        bot.WalkTo(new Vector3(1.5f, 0f, 53.6f), within: 0.3f);
        Assert.Equal(186, Objective);
        Assert.True(run.Active("Memories/Photograph"), "the photograph did not appear");
        bot.Wait(1.5);
        bot.ClickAt(At("Room/Last door") + new Vector3(0f, 1.1f, 0f));
        bot.Wait(2);
        Assert.Null(run.Object("Room/Last door").GetComponent<PuertaSimple>());
        bot.WalkTo(new Vector3(1.5f, 0f, 57.5f), within: 0.4f);
        Assert.Equal(187, Objective);
        Assert.Null(run.Find("Memories/Photograph"));
    }

    /// <summary>Out of the far mouth: the last shot of the two of them takes the view and the controls away.</summary>
    public void OutToTheRoad()
    {
        Assert.True(run.Active("Far road/Woman"), "no one waits on the road");
        bot.WalkTo(new Vector3(0.5f, 0f, 67f), until: () => run.Active("Couple shot"));
        run.Run(0.3);
        Assert.False(run.Active("Player/FallEffect/MainCamera"), "the player's view still shows");
        Assert.False(run.Active("Far road/Woman"), "she still stands on the road");
        Assert.True(run.Active("Couple shot/Man") && run.Active("Couple shot/Woman"));
        Assert.False(GM.movePlayer);
        Assert.False(Control_Puasa.pausa);
        Assert.True(run.Get<AudioSource>("Couple shot").isPlaying, "the last shot is silent");
    }

    /// <summary>Holds on the two of them for a few seconds, then fades into the ending.</summary>
    public void WatchTheLastShot()
    {
        run.Run(4);
        Assert.Equal("9", run.ActiveScene);
        Assert.False(run.Active("Couple shot/Ending fade"), "the shot was not held");
        run.RunUntil(() => run.ActiveScene == "ending", 12, "the ending to load");
    }

    /// <summary>Stays on the road in front of the wall when the cutter comes.</summary>
    public void StandInTheCuttersWay()
    {
        run.RunUntil(() => run.Find("DeadPlayer") is not null, 12, "the cutter to reach the player");
    }
}
