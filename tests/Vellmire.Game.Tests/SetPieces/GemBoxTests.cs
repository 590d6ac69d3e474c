/*
 * Checks the gem box, Gemas, which completes when all its slots are filled, and the single slot,
 * Gema. A gem is first granted with TenerGema and shows only on a later click, and after a click
 * both ignore further ones for a second. What a click did is read from the stones shown, the
 * completion count and the level heard.
 */
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class GemBoxTests
{
    /// <summary>
    /// The three levels differ, and so do their sums, so a reading tells which clips sound
    /// together: 0.3 with 0.5 gives 0.8.
    /// </summary>
    private static readonly AudioClip Placed = SetPieceRig.Tone(0.3f, 0.5f);
    private static readonly AudioClip Wrong = SetPieceRig.Tone(0.1f, 0.3f);
    private static readonly AudioClip Done = SetPieceRig.Tone(0.5f, 0.5f);

    private readonly SetPieceRig rig = new();
    private readonly List<SceneObject> stones = new();
    private int completed;

    private Gemas Box()
    {
        SceneObject box = rig.Object("Gem box");
        // Any layer but 0 would do to show that completing the box sets it back to 0.
        box.Layer = 8;
        Gemas gems = box.AddComponent<Gemas>();
        for (int i = 0; i < 3; i++)
        {
            SceneObject stone = rig.World.CreateObject($"Gem {i}", box.Transform);
            stones.Add(stone);
            // The two lists run in parallel: the flag at an index says whether the gem at that
            // index is held.
            gems.gemas.Add(stone);
            gems.tengoGemas.Add(false);
        }
        gems.activar = Placed;
        gems.error = Wrong;
        gems.finalizado = Done;
        gems.EventoGema.AddListener(() => completed++);
        rig.Step();
        return gems;
    }

    private bool[] Shown() => stones.Select(s => s.ActiveSelf).ToArray();

    [Fact]
    public void Two_gems_of_three_show_with_the_placed_sound_and_the_third_completes_the_box_for_good()
    {
        Gemas gems = Box();
        Assert.Equal([false, false, false], Shown());
        gems.TenerGema(0);
        gems.TenerGema(2);
        gems.ActivarGemas();
        rig.Step();
        Assert.Equal([true, false, true], Shown());
        Assert.InRange(rig.Heard(), 0.29f, 0.31f);
        Assert.Equal(0, completed);

        // Falls within the second after the last click and is ignored; had the error sounded over
        // the placed clip, the level would be 0.4.
        gems.ActivarGemas();
        rig.Step();
        Assert.InRange(rig.Heard(), 0.29f, 0.31f);

        // Lets both the click pause and the 0.5 s clip run out, so neither affects the last click.
        rig.Run(1);
        gems.TenerGema(1);
        gems.ActivarGemas();
        rig.Step();
        Assert.Equal(1, completed);
        Assert.Equal([true, true, true], Shown());
        Assert.False(gems.IsAlive, "the box can still be clicked");
        Assert.Equal(0, gems.SceneObject.Layer);
        // The placed and the finished sound play together, 0.3 plus 0.5.
        Assert.InRange(rig.Heard(), 0.79f, 0.81f);
    }

    [Fact]
    public void A_click_with_nothing_new_sounds_the_error_and_the_box_ignores_clicks_for_a_second()
    {
        Gemas gems = Box();
        gems.ActivarGemas();
        rig.Step();
        Assert.InRange(rig.Heard(), 0.09f, 0.11f);
        rig.Run(0.4);
        gems.TenerGema(1);
        rig.Run(0.4);
        // About 0.8 s after the first click, so it is ignored though a gem is now held. The next
        // comes at about 1.1 s and is taken.
        gems.ActivarGemas();
        rig.Step();
        Assert.Equal([false, false, false], Shown());
        rig.Run(0.3);
        gems.ActivarGemas();
        rig.Step();
        Assert.Equal([false, true, false], Shown());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_gem_number_outside_the_slots_is_refused_with_one_error(int number)
    {
        Gemas gems = Box();
        gems.TenerGema(number);
        Assert.Equal(0, gems.Cambio);
        Assert.Equal([false, false, false], gems.tengoGemas);
        Assert.Single(rig.Errors);
    }

    [Fact]
    public void The_single_slot_takes_its_gem_once_and_refuses_without_it()
    {
        SceneObject player = rig.Object("Player");
        SceneObject slot = rig.Object("Slot");
        slot.Layer = 8;
        SceneObject stone = rig.World.CreateObject("Stone", slot.Transform);
        Gema gema = slot.AddComponent<Gema>();
        gema.gema = stone;
        gema.activar = Placed;
        gema.error = Wrong;
        gema.EventoGema.AddListener(() => completed++);
        rig.Step();
        Assert.False(stone.ActiveSelf);

        gema.ActivarCaja();
        rig.Step();
        Assert.InRange(rig.Heard(), 0.09f, 0.11f);
        gema.TenerGema();
        // The gem is held by now, but the refused click a frame earlier started the pause, so this
        // one does nothing.
        gema.ActivarCaja();
        rig.Step();
        Assert.False(stone.ActiveSelf, "a click within the second after the last was taken");
        rig.Run(1);
        gema.ActivarCaja();
        rig.Step();
        Assert.True(stone.ActiveSelf);
        Assert.Equal(1, completed);
        Assert.False(gema.IsAlive);
        Assert.Equal(0, slot.Layer);
        Assert.NotNull(player);
    }
}
