using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Chapter1;

namespace Vellmire.Game.Tests.Chapter8;

/// <summary>Chapter 8 played by a <see cref="TunnelBot"/>, one leg at a time, each checking what it changed.</summary>
public sealed class HospitalRoute
{
    private readonly ContentWorld run;
    private readonly TunnelBot bot;

    public HospitalRoute(ContentWorld run, TunnelBot bot)
    {
        this.run = run;
        this.bot = bot;
    }

    public int Objective => run.Get<Objective>("Objective").row;

    private Vector3 At(string path) => run.Object(path).Transform.Position;

    /// <summary>Plays the whole chapter from the opening flight to the end volume at the nurses' station.</summary>
    public void PlayThrough()
    {
        WatchTheFlight();
        LightTheFlashlight();
        IntoTheWard();
        TakeTheScalpel();
        TryTheTrayTooSoon();
        TakeTheOtherTwo();
        LayThemOnTheTray();
        FaceTheGirl();
        ToTheStation();
    }

    /// <summary>
    /// Watches the camera drift back into the player's eyes: no walking, no crosshair, no touch controls and no
    /// pausing until it has arrived, and not before the game's clock reads twelve seconds (so a game that began
    /// with this chapter waits for it; one that came from the earlier chapters hands over on arrival); then the
    /// view is where the flight ended.
    /// </summary>
    public void WatchTheFlight()
    {
        double began = run.World.Time.GameTime;
        run.Run(0.5);
        Assert.False(GM.movePlayer, "the player moves during the flight");
        Assert.False(run.Active("Game Manager/CanvasMENU/MAINGAME/Crosshair"), "the crosshair shows during the flight");
        Assert.False(run.Active("Control Mobil"), "the touch controls show during the flight");
        Assert.False(Control_Puasa.pausa, "escape would pause during the flight");
        Assert.InRange(bot.Position.Z, 0.9f, 1.1f);
        Transform flight = run.Object("Opening flight/Flight camera").Transform;
        Vector3 last = flight.Position;
        run.RunUntil(() =>
        {
            if (flight.SceneObject.IsAlive)
            {
                last = flight.Position;
            }
            return run.Find("Opening flight") is null;
        }, 14, "the flight to hand over");
        Assert.InRange(run.World.Time.GameTime, Math.Max(began, 11.9), began + 13.5);
        Assert.True(Vector3.Distance(last, bot.View.Transform.Position) < 0.05f, "the view jumped at the handover");
        Assert.True(GM.movePlayer);
        Assert.True(Control_Puasa.pausa);
        Assert.True(run.Active("Game Manager/CanvasMENU/MAINGAME/Crosshair"), "the crosshair did not come back");
    }

    public void LightTheFlashlight()
    {
        bot.Press(KeyCode.F);
        bot.Wait(1.2);
        Assert.True(run.Get<ORV_Flashlight>("Player").usingFlashlight, "the flashlight is not in hand");
    }

    /// <summary>Down the corridor into the ward: the piano starts, the player crawls, the pram rocks.</summary>
    public void IntoTheWard()
    {
        Assert.True(run.Get<AudioSource>("Corridor/Dripping tap").isPlaying, "the corridor is silent");
        bot.Follow(new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 9.6f));
        Assert.True(run.Get<AudioSource>("Ward/Piano/Music").isPlaying, "the piano did not start");
        Assert.Equal(Hospital.Crawl, run.Get<FirstPersonController>("Player").m_WalkSpeed);
        Assert.Equal(Hospital.Crawl, run.Get<FirstPersonController>("Player").m_RunSpeed);
        Assert.Equal(BabyCarriage.FirstTrigger, run.Get<Engine.Animation.Animator>("Ward/Pram").CurrentStateName);
        Assert.StartsWith("sfx/step-concrete", run.Get<FirstPersonController>("Player").m_FootstepSounds[0].Name);
    }

    /// <summary>Takes the scalpel from the west bed: the girl's picture becomes the girl, behind the player.</summary>
    public void TakeTheScalpel()
    {
        Assert.True(run.Active("Ward/Girl picture/Picture"));
        bot.Follow(new Vector3(-1f, 0f, 10f), new Vector3(-1.55f, 0f, 10.3f));
        bot.ClickAt(At("Ward/Scalpel"));
        bot.Wait(0.3);
        Assert.Null(run.Find("Ward/Scalpel"));
        Assert.False(run.Active("Ward/Girl picture/Picture"), "the picture is still there");
        Assert.True(run.Active("Ward/Girl picture/Standing girl"), "the girl did not appear");
    }

    /// <summary>Clicks the tray with one instrument: it sounds wrong and shows the scalpel on it.</summary>
    public void TryTheTrayTooSoon()
    {
        bot.Follow(new Vector3(-1.1f, 0f, 11f), new Vector3(-0.6f, 0f, 12.9f), new Vector3(0f, 0f, 13f));
        bot.ClickAt(At("Ward/Tray"));
        bot.Wait(1.1);
        Assert.True(run.Active("Ward/Tray/Scalpel"));
        Assert.False(run.Active("Ward/Tray/Scissors"));
        Assert.Equal(160, Objective);
    }

    /// <summary>The syringe by the piano, then the scissors on the trolley by the way out.</summary>
    public void TakeTheOtherTwo()
    {
        bot.WalkTo(new Vector3(-0.2f, 0f, 14.4f), within: 0.3f);
        bot.ClickAt(At("Ward/Syringe"));
        bot.Wait(0.3);
        Assert.Null(run.Find("Ward/Syringe"));
        bot.WalkTo(new Vector3(2.1f, 0f, 14.8f), within: 0.3f);
        bot.ClickAt(At("Ward/Scissors"));
        bot.Wait(0.3);
        Assert.Null(run.Find("Ward/Scissors"));
    }

    /// <summary>Lays the three on the tray: a second pram rolls across and the girl stands in the way out.</summary>
    public void LayThemOnTheTray()
    {
        bot.WalkTo(new Vector3(0.4f, 0f, 13.1f), within: 0.3f);
        bot.ClickAt(At("Ward/Tray"));
        bot.Wait(0.3);
        Assert.Equal(161, Objective);
        Assert.All(new[] { "Scalpel", "Scissors", "Syringe" }, item => Assert.True(run.Active($"Ward/Tray/{item}")));
        Assert.True(run.Active("Ward/Pram/Rolling pram"), "the second pram did not come");
        Assert.True(run.Active("Ward/Exit girl/Girl/Figure"), "the girl is not in the way out");
        Assert.True(run.Get<AudioSource>("Ward/Exit girl/Crying").isPlaying, "she is not crying");
        bot.Wait(2.5);
        Assert.False(run.Active("Ward/Pram/Rolling pram"), "the second pram was not put away");
    }

    /// <summary>Clicks the girl in the way out: her fright, then the way is free and the piano fades.</summary>
    public void FaceTheGirl()
    {
        bot.WalkTo(new Vector3(2f, 0f, 14.8f), within: 0.25f);
        bot.ClickAt(At("Ward/Exit girl/Girl") + new Vector3(0f, 0.8f, 0f));
        bot.Wait(0.3);
        Assert.Equal(162, Objective);
        Assert.Null(run.Object("Ward/Exit girl/Crying").GetComponent<AudioSource>());
        Assert.Null(run.Object("Ward/Exit girl/Girl").GetComponent<Engine.Physics.CapsuleCollider>());
        Assert.False(run.Active("Ward/Exit girl/Barrier"));
        bot.Wait(4.2);
        Assert.Null(run.Find("Ward/Piano/Music"));
    }

    /// <summary>Through the way out to the nurses' station, the chapter's end.</summary>
    public void ToTheStation()
    {
        bot.Follow(new Vector3(2f, 0f, 15.6f), new Vector3(2f, 0f, 16.6f));
        bot.WalkTo(new Vector3(2f, 0f, 18.2f), until: () => run.Scenes.Started.Contains(9));
    }

    /// <summary>Walks up to the girl who stepped out of her picture.</summary>
    public void GoNearTheGirl()
    {
        bot.WalkTo(new Vector3(-1.5f, 0f, 9f), within: 0.3f);
        bot.WalkTo(new Vector3(-2.8f, 0f, 9f), timeout: 30, until: () => run.Find("DeadPlayer") is not null);
    }
}
