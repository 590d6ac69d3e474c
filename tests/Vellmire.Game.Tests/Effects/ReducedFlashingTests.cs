/*
 * Checks that the reduced flashing setting tames the storm lightning in chapter two. Lightning
 * plays the storm and records the yard light after every frame, Changes turns that record into the
 * times at which the intensity moved, and MostInOneSecond finds the busiest second among them. The
 * unreduced run must exceed three changes, which shows that the limit in the reduced run has
 * something to do.
 */
using Vellmire.Engine.Rendering;
using Vellmire.Game.Effects;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Tests.Effects;

[Collection(GameStaticsCollection.Name)]
public class ReducedFlashingTests
{
    /// <summary>The storm's yard light, frame by frame, through a round of its lightning (flashes at 0 and 9 s of 16).</summary>
    private static (List<(double Time, float Intensity)> Seen, ContentWorld Farm) Lightning(bool reduce, float seconds = 16f)
    {
        var farm = new ContentWorld(2);
        farm.Run(0.5);
        // Set before the lightning starts, so the whole recording is made under one setting.
        Comodidad.CambiarMenosDestellos(farm.World, reduce);
        Light yard = farm.Get<Light>("Storm/Lightning/Yard");
        farm.Get<LuzParpadeante>("Storm/Lightning").ActivarLuz();
        var seen = new List<(double, float)>();
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            farm.Step();
            seen.Add((farm.World.Time.RealTimeSinceStartup, yard.intensity));
        }
        return (seen, farm);
    }

    /// <summary>
    /// Compares neighbouring frames exactly, so even a tiny step counts as a change, dated by the
    /// later frame. The record must hold at least one frame.
    /// </summary>
    private static List<double> Changes(List<(double Time, float Intensity)> seen) =>
        [.. Enumerable.Range(1, seen.Count - 1).Where(i => seen[i].Intensity != seen[i - 1].Intensity).Select(i => seen[i].Time)];

    /// <summary>
    /// Only windows that begin at a change are tried, since the busiest second can be moved to
    /// start at one without losing any. The end is left out: changes at 0, 0.4 and 1.0 s give 2.
    /// </summary>
    private static int MostInOneSecond(List<double> changes) =>
        changes.Count == 0 ? 0 : changes.Max(start => changes.Count(t => t >= start && t < start + 1.0));

    [Fact]
    public void Lightning_flickers_faster_than_three_times_a_second_as_made()
    {
        (List<(double Time, float Intensity)> seen, _) = Lightning(reduce: false);

        Assert.True(MostInOneSecond(Changes(seen)) > 3);
        Assert.True(seen.Max(s => s.Intensity) > 5f);
    }

    [Fact]
    public void Under_reduced_flashing_lightning_changes_at_most_three_times_a_second_by_limited_steps_and_still_lights()
    {
        (List<(double Time, float Intensity)> seen, _) = Lightning(reduce: true);
        List<double> changes = Changes(seen);

        Assert.InRange(MostInOneSecond(changes), 1, 3);
        // The allowed step is a fraction of this peak, with a small margin for float rounding.
        float peak = 6f;
        float biggestStep = Enumerable.Range(1, seen.Count - 1).Max(i => Math.Abs(seen[i].Intensity - seen[i - 1].Intensity));
        Assert.True(biggestStep <= LimitadorDestellos.PasoMaximo * peak + 1e-3f, $"a step of {biggestStep}");
        Assert.True(seen.Max(s => s.Intensity) > 1f, "the lightning no longer lights the yard at all");
    }

    [Fact]
    public void Switching_it_off_gives_the_lights_back_to_their_flicker_at_once()
    {
        (_, ContentWorld farm) = Lightning(reduce: true, seconds: 8.5f);
        Light yard = farm.Get<Light>("Storm/Lightning/Yard");

        Comodidad.CambiarMenosDestellos(farm.World, false);
        var seen = new List<(double, float)>();
        for (int frame = 0; frame < 90; frame++)
        {
            farm.Step();
            seen.Add((farm.World.Time.RealTimeSinceStartup, yard.intensity));
        }

        Assert.True(MostInOneSecond(Changes(seen)) > 3);
    }
}
