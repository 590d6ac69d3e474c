/*
 * Drives two walk-in scares, ActivarSusto and DarSusto, by moving a player through a trigger
 * volume and reading back the torch's charge, the figure, the barrier and the sound. The
 * constructor gives the player a full torch and a spot marked as seen, and Figure() builds the
 * timed scare on top of them. A scare needs the light on, which the tests switch through the arms
 * object, and the spot's visto flag. A frame is stepped after these change and before the player
 * enters.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Player;
using Vellmire.Game.Scripting;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Player;
using Vellmire.Game.Tests.Scripting;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class ScareTests
{
    private static readonly Vector3 Inside = new(0f, 1f, 5f);

    private readonly VolumeRig rig = new();
    private readonly SceneObject arms;
    private readonly ORV_Flashlight torch;
    private readonly Visto spot;

    public ScareTests()
    {
        torch = rig.Player.AddComponent<ORV_Flashlight>();
        torch.hasFlashlight = true;
        // A full charge of 100 is the baseline: the scare is read as a drop from it to 0, and the
        // recovery as the climb back.
        torch.MaxHealth = 100f;
        torch.health = 100f;
        arms = rig.World.CreateObject("Arms", rig.Player.Transform);
        // The torch counts as lit while this object is active, so the tests turn the light on and
        // off with arms.SetActive.
        torch.ArmsAnims = arms;
        spot = rig.World.CreateObject("Spot").AddComponent<Visto>();
        spot.visto = true;
    }

    private (ActivarSusto Scare, SceneObject Figure, SceneObject Barrier, AudioSource Sound) Figure()
    {
        SceneObject figure = rig.World.CreateObject("Figure");
        SceneObject barrier = rig.World.CreateObject("Barrier");
        var scare = rig.Volume<ActivarSusto>(Inside, "Scare");
        AudioSource sound = scare.SceneObject.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.clip = PlayerRig.Clip(2f);
        scare.visto = spot;
        scare.Personaje = figure;
        scare.Barrera = barrier;
        // Nothing here hides the figure, yet a test expects it hidden on return, so this frame has
        // to run before anyone looks.
        rig.Frame();
        return (scare, figure, barrier, sound);
    }

    public static TheoryData<bool, bool> Unready() => new()
    {
        // flashlight on, spot on screen
        { false, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(Unready))]
    public void Walking_in_with_the_flashlight_off_or_the_spot_unseen_does_nothing_and_later_with_both_it_scares(bool lit, bool seen)
    {
        (ActivarSusto scare, SceneObject figure, _, AudioSource sound) = Figure();
        Assert.False(figure.ActiveSelf, "the figure shows before the scare");
        arms.SetActive(lit);
        spot.visto = seen;
        rig.Frame();

        rig.Enter(Inside);
        // One second outlasts the 0.6 s after which a figure would show, so a scare that had
        // started would be caught here.
        rig.Run(1);
        Assert.False(figure.ActiveSelf);
        Assert.False(sound.isPlaying);
        Assert.Equal(100f, torch.health, 1);

        // The player has to leave first, so that the second Enter is a new crossing into the
        // volume.
        rig.Leave();
        arms.SetActive(true);
        spot.visto = true;
        rig.Frame();
        rig.Enter(Inside);
        // The charge is already 0 when Enter returns, while the figure needs the 0.6 s run below.
        Assert.Equal(0f, torch.health);
        rig.Run(0.6);
        Assert.True(figure.ActiveSelf, "the scare did not come on the second entry");
        Assert.True(sound.isPlaying);
        Assert.True(scare.IsAlive);
    }

    [Fact]
    public void The_light_dies_at_once_the_figure_shows_from_point_six_to_one_point_six_seconds_and_the_volume_goes_off_at_one_point_two()
    {
        (ActivarSusto scare, SceneObject figure, SceneObject barrier, _) = Figure();
        BoxCollider volume = scare.GetComponent<BoxCollider>()!;
        // Placing the player directly leaves the stepping to the loop, which can then sample every
        // frame from the entry on.
        rig.Player.Transform.Position = Inside;
        double entered = -1;
        var shown = new List<double>();
        double volumeOff = -1;
        for (int i = 0; i < 150; i++)
        {
            rig.Frame();
            double now = rig.World.Time.GameTime;
            // Time zero is the first frame with the charge under 1, not the moment of the move, so
            // the delay before the volume notices the player does not shift the measured times.
            if (entered < 0 && torch.health < 1f)
            {
                entered = now;
            }
            // IsAlive is asked first, so a figure destroyed during the run simply counts as not
            // shown.
            if (figure.IsAlive && figure.ActiveSelf)
            {
                shown.Add(now - entered);
            }
            if (volumeOff < 0 && !volume.Enabled)
            {
                volumeOff = now - entered;
            }
        }

        Assert.True(entered >= 0, "the light never died");
        // Times are read once a frame, so each range allows a few frames around the nominal 0.6,
        // 1.6 and 1.2 s. The largest shown time is the last frame with the figure still visible,
        // hence a range that begins below 1.6.
        Assert.InRange(shown.Min(), 0.58, 0.64);
        Assert.InRange(shown.Max(), 1.56, 1.62);
        Assert.InRange(volumeOff, 1.18, 1.24);
        Assert.False(barrier.IsAlive, "the barrier is still there");
    }

    [Fact]
    public void After_the_scare_the_charge_climbs_back_from_nothing_and_the_scare_is_gone_once_full()
    {
        (ActivarSusto scare, _, _, _) = Figure();
        rig.Enter(Inside);
        rig.Run(1.2);
        float low = torch.health;
        Assert.InRange(low, 0f, 1f);
        rig.Run(2);
        // From about 0 to between 30 and 34 in two seconds is roughly 16 a second. The remaining
        // 68 or so then takes a little over 4 s, which the 4.4 s run below covers.
        Assert.InRange(torch.health, 30f, 34f);
        Assert.True(scare.IsAlive);

        rig.Run(4.4);

        Assert.False(scare.SceneObject.IsAlive, "the scare stayed after the charge was back");
        // The upper bound leaves room for the last recharge step to pass 100 slightly.
        Assert.InRange(torch.health, 100f, 101f);
    }

    [Fact]
    public void A_scare_by_event_fires_on_every_entry_with_the_light_on_the_spot_seen_and_on_none_other()
    {
        var scare = rig.Volume<DarSusto>(Inside, "Event scare");
        scare.visto = spot;
        int fired = 0;
        scare.Evento.AddListener(() => fired++);
        rig.Frame();

        // Only the first and last of the four entries meet both conditions, hence 2 below. The
        // last repeats the first to show that firing does not use this scare up.
        foreach ((bool lit, bool seen) in new[] { (true, true), (false, true), (true, false), (true, true) })
        {
            arms.SetActive(lit);
            spot.visto = seen;
            rig.Frame();
            rig.Enter(Inside);
            rig.Leave();
        }

        Assert.Equal(2, fired);
        scare.Eliminar();
        rig.Frame();
        Assert.False(scare.SceneObject.IsAlive);
    }

    [Fact]
    public void A_scare_without_its_spot_says_so_once_and_never_fires()
    {
        var scare = rig.Volume<DarSusto>(Inside, "Event scare");
        int fired = 0;
        scare.Evento.AddListener(() => fired++);
        rig.Frame();

        // The lines are counted after both a frame and an entry, so a second report made on
        // entering would fail the test too.
        rig.Enter(Inside);

        Assert.Equal(0, fired);
        Assert.Single(rig.LogSink.Lines, l => l.Line.Contains("'visto' is not set", StringComparison.Ordinal));
    }
}
