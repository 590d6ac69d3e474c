/*
 * Checks when a world's systems come into being and in which order they run. A system is created
 * by its first GetSystem call or by a component that needs it, while FindSystem only looks and
 * gives null if there is none. SystemOrder.Systems is the reference for the order, and the tests
 * compare it with both a running world and the types in the engine's assembly.
 */
using System.Numerics;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;

namespace Vellmire.Engine.Tests.Core;

public class WorldSystemTests
{
    private sealed class BlockCounter : IAudioSink
    {
        public int Blocks;

        public void Write(ReadOnlySpan<float> stereoFrames) => Blocks++;
    }

    /// <summary>Brings the audio system into use, with a counting output, when its animation says so.</summary>
    private sealed class LateListener : Component
    {
        public readonly BlockCounter Output = new();

        /// <summary>
        /// Called by name from the clip's event, so the audio system is first requested in the
        /// middle of a frame.
        /// </summary>
        public void Listen() => World.GetSystem<AudioSystem>().Output = Output;
    }

    public static TheoryData<string> FirstUse => new() { "listed", "reversed", "audio-canvas-physics-rendering" };

    [Theory]
    [MemberData(nameof(FirstUse))]
    public void Systems_run_in_the_one_listed_order_whichever_was_used_first(string firstUse)
    {
        var world = new World();
        Action[] uses =
        [
            () => world.GetSystem<PhysicsWorld>(),
            () => world.GetSystem<CanvasSystem>(),
            () => world.GetSystem<NavigationSystem>(),
            () => world.CreateObject("clip").AddComponent<ClipAnimation>().Play("none"),
            () => world.GetSystem<RenderingSystem>(),
            () => world.GetSystem<QualitySettings>(),
            () => world.GetSystem<AudioSystem>(),
        ];
        // The numbers are positions in uses, not in SystemOrder. The default arm serves the third
        // name: audio, canvas, physics, rendering, then clip animation, navigation and quality.
        int[] order = firstUse switch
        {
            "listed" => [0, 1, 2, 3, 4, 5, 6],
            "reversed" => [6, 5, 4, 3, 2, 1, 0],
            _ => [6, 1, 0, 4, 3, 2, 5],
        };
        foreach (int i in order)
        {
            uses[i]();
        }
        world.Step(1f / 60f);

        // The full list is compared, so a type added to SystemOrder.Systems fails this test unless
        // something above brings it into use.
        Assert.Equal(SystemOrder.Systems, world.Systems.Select(s => s.GetType()));
    }

    [Fact]
    public void Every_engine_system_has_exactly_one_place()
    {
        Type[] systems = typeof(WorldSystem).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(WorldSystem)) && !t.IsAbstract).ToArray();

        Assert.Equal(SystemOrder.Systems.Count, SystemOrder.Systems.Distinct().Count());
        // Both sides are sorted by name because only membership matters here: a concrete system
        // missing from the list fails, and so does a listed type that is not one.
        Assert.Equal(systems.OrderBy(t => t.FullName), SystemOrder.Systems.OrderBy(t => t.FullName));
    }

    [Fact]
    public void A_system_first_used_by_another_system_joins_from_the_next_frame()
    {
        var world = new World();
        SceneObject o = world.CreateObject("listener");
        LateListener listener = o.AddComponent<LateListener>();
        ClipAnimation animation = o.AddComponent<ClipAnimation>();
        animation.AddClip(new AnimationClip("listen").AddPosition("", (0f, Vector3.Zero), (1f, Vector3.One)).AddEvent(0.01f, nameof(LateListener.Listen)));
        animation.Play("listen");

        // The event sits at 0.01 seconds, so it is due within the first frames. The limit of five
        // ends the loop if it does not fire, and the check below then fails.
        for (int frame = 0; frame < 5 && world.FindSystem<AudioSystem>() is null; frame++)
        {
            world.Step(1f / 60f);
        }
        Assert.NotNull(world.FindSystem<AudioSystem>());
        // No block was written in the frame that created the system; the next frame writes exactly
        // one.
        Assert.Equal(0, listener.Output.Blocks);

        world.Step(1f / 60f);
        Assert.Equal(1, listener.Output.Blocks);
        Assert.Same(world.GetSystem<AudioSystem>(), world.FindSystem<AudioSystem>());
    }
}
