/*
 * Checks two volumes that send the player to a destination behind a fade: Pasar_A on every entry,
 * and PasarAposicion until a shared counter reaches its goal. The constructor resets the static
 * state and builds the overlay, the destination and the counters; Pasar and Corridor then
 * configure a volume and record the game time of each event. The tests enter the volume, measure
 * the time to the teleport and look at fade, position and events afterwards.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Tests.Scripting;

[Collection(GameStaticsCollection.Name)]
public sealed class TeleportVolumeTests
{
    private static readonly Vector3 Inside = new(0f, 1f, 0f);
    /// <summary>
    /// The destination is 30 units from the volume, so a teleported player is clearly outside it
    /// and can enter again.
    /// </summary>
    private static readonly Vector3 Start = new(30f, 1f, 0f);

    private readonly VolumeRig rig;
    private readonly SceneObject overlay;
    private readonly CanvasGroup fade;
    private readonly Transform destination;
    private readonly Objetivos goals;

    public TeleportVolumeTests()
    {
        GameStatics.Reset();
        rig = new VolumeRig();
        overlay = rig.World.CreateObject("Fondo");
        overlay.AddComponent<Canvas>();
        fade = overlay.AddComponent<CanvasGroup>();
        fade.alpha = 0f;
        destination = rig.World.CreateObject("Start").Transform;
        destination.Position = Start;
        goals = rig.World.CreateObject("Objetivos").AddComponent<Objetivos>();
        // The corridor counts in slot 1, so a count put in slot 0 by mistake would show.
        goals.contador = [0, 0];
    }

    private Pasar_A Pasar(bool eliminar, List<double> events)
    {
        Pasar_A volume = rig.Volume<Pasar_A>(Inside);
        volume.Distino = destination;
        volume.Fondo = overlay;
        volume.FondoAlfa = fade;
        volume.Eliminar = eliminar;
        volume.Evento.AddListener(() => events.Add(rig.World.Time.GameTime));
        // The fields must be set before this frame, in which the volume hides the overlay until
        // someone enters.
        rig.Frame();
        return volume;
    }

    private PasarAposicion Corridor(int goal, List<double> events)
    {
        PasarAposicion volume = rig.Volume<PasarAposicion>(Inside);
        volume.Distino = destination;
        volume.Fondo = overlay;
        volume.FondoAlfa = fade;
        // The volume has to survive each entry, since the count builds up over several.
        volume.Eliminar = false;
        volume.indexContador = 1;
        volume.activacion = goal;
        volume.Evento.AddListener(() => events.Add(rig.World.Time.GameTime));
        rig.Frame();
        return volume;
    }

    /// <summary>Runs until the player has been moved to the destination, or <paramref name="seconds"/> pass.</summary>
    private double SecondsToTeleport(double seconds)
    {
        double from = rig.World.Time.GameTime;
        // If no teleport happens, the loop ends at the time limit and returns about that limit,
        // which lies outside the ranges the callers accept.
        while (rig.World.Time.GameTime - from < seconds && Vector3.Distance(rig.Player.Transform.Position, Start) > 0.01f)
        {
            rig.Frame();
        }
        return rig.World.Time.GameTime - from;
    }

    [Fact]
    public void The_fade_takes_a_second_to_black_moves_the_player_there_and_a_second_back()
    {
        var events = new List<double>();
        Pasar(eliminar: false, events);
        Assert.False(overlay.ActiveSelf, "the overlay shows before anyone entered");
        // The player is turned before entering to show that the teleport changes the position but
        // leaves the rotation alone.
        rig.Player.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);

        rig.Enter(Inside);
        Assert.True(overlay.ActiveSelf);
        double entered = rig.World.Time.GameTime;
        Assert.InRange(SecondsToTeleport(3), 0.85, 1.05);
        // The player has only just been moved, so the screen must be fully black at that moment
        // and hide the jump.
        Assert.Equal(1f, fade.alpha);
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f), rig.Player.Transform.Rotation);
        Assert.Single(events);
        // This volume raises its event together with the move, not after the fade has cleared.
        Assert.InRange(events[0] - entered, 0.85, 1.05);

        // 0.9 s and then 1.1 s after the move enclose the one-second fade back.
        rig.Run(0.9);
        Assert.True(fade.alpha > 0f, "it cleared too soon");
        rig.Run(0.2);
        Assert.Equal(0f, fade.alpha);
        Assert.True(overlay.ActiveSelf, "the overlay is left transparent, not hidden");
    }

    [Fact]
    public void A_volume_kept_for_reuse_sends_the_player_back_every_time()
    {
        var events = new List<double>();
        Pasar_A kept = Pasar(eliminar: false, events);
        for (int entry = 0; entry < 3; entry++)
        {
            rig.Enter(Inside);
            Assert.InRange(SecondsToTeleport(3), 0.8, 1.1);
            // The fade back takes one second, so 1.5 s lets it finish before the next entry.
            rig.Run(1.5);
        }
        Assert.Equal(3, events.Count);
        Assert.True(kept.IsAlive);
    }

    [Fact]
    public void A_one_use_volume_goes_two_seconds_after_its_fade()
    {
        Pasar_A single = Pasar(eliminar: true, new List<double>());
        rig.Enter(Inside);
        // The fade lasts 2 s in all and removal follows 2 s later, at about 4 s. The checks fall
        // at 2.1, 3.9 and 4.2 s.
        rig.Run(2.1);
        Assert.True(single.IsAlive, "it went before its fade was over");
        rig.Run(1.8);
        Assert.True(single.IsAlive, "it went before the two seconds after its fade");
        rig.Run(0.3);
        Assert.False(single.IsAlive, "a one-use volume stayed");
    }

    [Fact]
    public void The_corridor_sends_the_player_back_until_the_entry_that_reaches_the_count_which_passes_without_a_fade()
    {
        var events = new List<double>();
        Corridor(goal: 3, events);
        for (int entry = 1; entry <= 2; entry++)
        {
            // The 0.05 s allows for time that passes during the entry itself, because the clock is
            // read before it.
            double entered = rig.World.Time.GameTime + 0.05;
            rig.Enter(Inside);
            Assert.InRange(SecondsToTeleport(3), 0.8, 1.1);
            rig.Run(1.2);
            Assert.Equal(entry, events.Count);
            // The corridor's event comes about two seconds after the entry, when the fade has
            // cleared, whereas Pasar_A raises its own at the move.
            Assert.InRange(events[^1] - entered, 1.95, 2.1);
            rig.Run(0.5);
        }
        Assert.Equal(2, goals.contador[1]);

        // The third entry raises the counter from 2 to the goal of 3 and is itself let through.
        rig.Enter(Inside);
        Assert.Equal(3, goals.contador[1]);
        // Three seconds would cover a whole fade and its event, so an unmoved player, a clear
        // overlay and still two events prove that none began.
        rig.Run(3);
        Assert.Equal(Inside, rig.Player.Transform.Position);
        Assert.Equal(0f, fade.alpha);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void A_counter_already_at_the_goal_lets_every_entry_through()
    {
        var events = new List<double>();
        Corridor(goal: 2, events);
        // The counter is put at the goal before anyone enters, so not even the first entry is sent
        // back.
        goals.ConfigurarContador(1, 2);
        rig.Enter(Inside);
        rig.Run(3);
        Assert.Equal(Inside, rig.Player.Transform.Position);
        Assert.Empty(events);
    }

    [Fact]
    public void A_corridor_counting_on_a_counter_the_scene_lacks_says_so_once_and_teleports_nobody()
    {
        var events = new List<double>();
        PasarAposicion corridor = Corridor(goal: 3, events);
        // The list has only two counters, so index 5 does not exist; the volume must then leave
        // the player where he is and log one message naming it.
        corridor.indexContador = 5;
        rig.Enter(Inside);
        rig.Run(2);
        Assert.Equal(Inside, rig.Player.Transform.Position);
        Assert.Single(rig.LogSink.Lines, l => l.Line.Contains("contador 5"));
    }
}
