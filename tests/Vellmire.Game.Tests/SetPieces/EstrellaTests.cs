/*
 * Runs an Estrella blade for whole or half seconds and checks how its carriage, rotor and sound
 * move with time. The constructor builds the blade without stepping the world, so a test can still
 * alter it before its first frame. The speeds make round numbers: 2 m, 60 degrees and half the
 * volume range a second.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class EstrellaTests
{
    private readonly SetPieceRig rig = new();
    private readonly Estrella blade;
    private readonly AudioSource whoosh;
    private readonly SceneObject carriage;
    private readonly SceneObject rotor;

    /// <summary>A carriage at the first end (x 0) of a run 4 long, at 2 a second; the blade's sound on a child.</summary>
    public EstrellaTests()
    {
        SceneObject o = rig.World.CreateObject("Blade");
        SceneObject sound = rig.World.CreateObject("Sound", o.Transform);
        whoosh = sound.AddComponent<AudioSource>();
        whoosh.clip = SetPieceRig.Tone(0.5f, 1f);
        whoosh.loop = true;
        SceneObject end1 = rig.World.CreateObject("End 1", o.Transform);
        SceneObject end2 = rig.World.CreateObject("End 2", o.Transform);
        end2.Transform.Position = new Vector3(4f, 0f, 0f);
        carriage = rig.World.CreateObject("Carriage", o.Transform);
        rotor = rig.World.CreateObject("Rotor", carriage.Transform);
        blade = o.AddComponent<Estrella>();
        // The volume rises by this much a second, so the sound goes from silence to full in 2 s.
        blade.SpeedAudio = 0.5f;
        blade.EstrellaRotor = rotor;
        blade.Posicion1 = end1.Transform;
        blade.Posicion2 = end2.Transform;
        blade.Caril = carriage.Transform;
        blade.SpeedRotacion = 60f;
        blade.SpeedTranslado = 2f;
    }

    [Fact]
    public void The_carriage_heads_for_the_second_end_first_and_shuttles_between_the_two_without_pause()
    {
        var at = new List<float>();
        for (int second = 1; second <= 6; second++)
        {
            rig.Run(1);
            at.Add(MathF.Round(carriage.Transform.Position.X, 1));
        }

        // A pass of 4 m at 2 m/s takes 2 s, so the carriage is at an end at every even second; a
        // pause there would shift the later readings.
        Assert.Equal([2f, 4f, 2f, 0f, 2f, 4f], at);
    }

    [Fact]
    public void Its_sound_fades_in_from_silence_and_holds_at_full()
    {
        rig.Step();
        Assert.InRange(whoosh.volume, 0f, 0.01f);

        rig.Run(1);
        Assert.Equal(0.5f, whoosh.volume, 1);
        rig.Run(2);
        Assert.Equal(1f, whoosh.volume);
        rig.Run(5);
        Assert.Equal(1f, whoosh.volume);
    }

    [Fact]
    public void The_rotor_turns_about_its_own_axis_as_the_carriage_runs()
    {
        // Tilted so that the rotor's own axis no longer points along the world's up, which makes a
        // turn about the wrong one show.
        rotor.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Vector3 axis = rotor.Transform.Up;

        rig.Run(1.5);

        Assert.Equal(axis, rotor.Transform.Up, new Vector3Comparer(1e-3f));
        Vector3 forward = rotor.Transform.Forward;
        rig.Run(1.5);
        // 1.5 s at 60 degrees a second make 90. The angle comes from the dot product of the two
        // headings, clamped because rounding can push it just past 1, where Acos gives NaN.
        Assert.Equal(90f, MathF.Acos(Math.Clamp(Vector3.Dot(forward, rotor.Transform.Forward), -1f, 1f)) * 180f / MathF.PI, 0);
    }

    [Fact]
    public void Without_its_ends_it_logs_one_error_and_still_spins()
    {
        // Cleared before the first frame, so the blade starts without them.
        blade.Posicion2 = null;
        blade.Caril = null;

        rig.Run(1);

        // One error naming both missing fields, although the blade ran for about 60 frames.
        Assert.Single(rig.Errors, e => e.Contains("'Posicion2', 'Caril'"));
        Assert.Equal(Vector3.Zero, carriage.Transform.Position);
        Assert.Equal(60f, rotor.Transform.LocalEulerAngles.Y, 0);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// The same for every vector, because two that count as equal within the tolerance must not
        /// differ in hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
