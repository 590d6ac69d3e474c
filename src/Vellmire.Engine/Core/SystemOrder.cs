using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;

namespace Vellmire.Engine;

/// <summary>
/// The engine's systems in the one order the world runs them, in each physics step, after the frame's
/// updates and when a scene is replaced, whichever was used first:
///   physics      bodies, contacts and triggers (physics steps only)
///   canvas       pointer and keyboard on the interface, so a click's hooks act before this frame's animation
///   navigation   agents walk their paths
///   animation    clips, animators, directors and videos pose the objects after the updates and the walkers
///   rendering    visibility against every camera, on the frame's final poses
///   quality      the presets (nothing to step)
///   audio        last, so this frame's volumes and positions are heard
/// Every system has exactly one place; the world refuses a system that has none.
/// </summary>
public static class SystemOrder
{
    public static IReadOnlyList<Type> Systems { get; } =
    [
        typeof(PhysicsWorld),
        typeof(CanvasSystem),
        typeof(NavigationSystem),
        typeof(AnimationSystem),
        typeof(RenderingSystem),
        typeof(QualitySettings),
        typeof(AudioSystem),
    ];

    internal static int PlaceOf(Type system)
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            if (Systems[i] == system)
            {
                return i;
            }
        }
        throw new InvalidOperationException($"the system {system.Name} has no place in {nameof(SystemOrder)}");
    }
}
