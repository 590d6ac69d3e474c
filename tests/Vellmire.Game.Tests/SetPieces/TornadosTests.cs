/*
 * Listens to the storm component Tornados and checks when its roars start and which clip each one
 * plays. Roars builds the storm, records the level after every frame and reduces that record to a
 * list of starts with their levels. The two tests that use it seed the world, so the random waits
 * and draws repeat from run to run.
 */
using Vellmire.Engine;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class TornadosTests
{
    private static readonly float[] Levels = [0.1f, 0.2f, 0.3f];

    private static List<(double Start, float Level)> Roars(SetPieceRig rig, float min, float max, double seconds)
    {
        SceneObject o = rig.Object("Storm");
        Tornados tornados = o.AddComponent<Tornados>();
        tornados.listaTornados = Levels.Select(l => SetPieceRig.Tone(l, 1f)).ToList();
        tornados.tiempoMin = min;
        tornados.tiempoMax = max;
        List<(double Time, float Level)> heard = rig.Listen(seconds);
        // A roar starts where the level rises past 0.05, half the quietest clip: levels 0, 0.2,
        // 0.2, 0 give one start, at the second frame. The clips last 1 s and the waits used are 2
        // s or more, so roars do not merge.
        return heard.Where((h, i) => h.Level > 0.05f && (i == 0 || heard[i - 1].Level < 0.05f))
            .Select(h => (h.Time, MathF.Round(h.Level, 2))).ToList();
    }

    [Fact]
    public void The_first_roar_comes_on_the_first_frame_then_one_every_min_to_max_seconds()
    {
        var rig = new SetPieceRig(seed: 3);

        List<(double Start, float Level)> roars = Roars(rig, 15f, 60f, 600);

        Assert.Equal(SetPieceRig.Frame, roars[0].Start, 3);
        double[] gaps = roars.Zip(roars.Skip(1), (a, b) => b.Start - a.Start).ToArray();
        // The margin of 0.02 s is a little over one frame, the precision with which a start is
        // seen.
        Assert.All(gaps, g => Assert.InRange(g, 15 - 0.02, 60 + 0.02));
        Assert.True(gaps.Max() - gaps.Min() > 10, "the waits do not vary");
    }

    [Fact]
    public void Every_roar_is_drawn_afresh_from_the_list()
    {
        var rig = new SetPieceRig(seed: 5);

        // Equal bounds fix the wait at 2 s, which gives about 30 draws in 60 s, ample for all
        // three levels to turn up.
        List<(double Start, float Level)> roars = Roars(rig, 2f, 2f, 60);

        Assert.Equal(Levels, roars.Select(r => r.Level).Distinct().Order().ToArray());
        Assert.Contains(roars.Zip(roars.Skip(1)), pair => pair.First.Level != pair.Second.Level);
    }

    [Fact]
    public void An_empty_list_is_one_logged_error_and_no_sound()
    {
        var rig = new SetPieceRig();
        rig.Object("Storm").AddComponent<Tornados>();

        rig.Run(1);

        Assert.Single(rig.Errors, e => e.Contains("listaTornados"));
        Assert.Equal(0f, rig.Heard());
    }
}
