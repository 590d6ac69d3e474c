/*
 * Checks that loading a scene replaces the navigation grid with one baked from that scene's
 * colliders. Levels acts as the scene source: LoadScene finds a level by name, and Build fills it
 * with a floor, an agent and, for "walled", a wall. The same trip is planned in both levels, so a
 * grid kept from the first would show up as a needless detour in the second.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Navigation;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Navigation;

public class NavSceneLoadTests
{
    [Fact]
    public void Each_scene_that_loads_gets_a_grid_baked_from_its_own_colliders()
    {
        var world = new World(new WorldOptions { Scenes = new Levels() });

        Assert.True(world.SceneManager.LoadScene("walled"));
        NavAgent agent = world.FindObjectOfType<NavAgent>()!;
        NavGrid walled = world.GetSystem<NavigationSystem>().Grid;
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 3f)));
        Assert.True(agent.Corners.Count > 2);

        Assert.True(world.SceneManager.LoadScene("open"));
        // Loading builds another agent, so the one found in the walled level must not be used any
        // further.
        agent = world.FindObjectOfType<NavAgent>()!;
        Assert.NotSame(walled, world.GetSystem<NavigationSystem>().Grid);
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 3f)));
        Assert.Equal(2, agent.Corners.Count);
    }

    /// <summary>Two levels built in code: a floor with an agent, one with a wall across it.</summary>
    private sealed class Levels : ISceneSource
    {
        private static readonly string[] Names = ["walled", "open"];

        public string? NameOf(int buildIndex) => buildIndex is >= 0 and < 2 ? Names[buildIndex] : null;

        /// <summary>
        /// Array.IndexOf gives -1 for a name that is not in the list.
        /// </summary>
        public int IndexOf(string sceneName) => Array.IndexOf(Names, sceneName);

        public IEnumerable<float> Build(Scene scene)
        {
            Box(scene, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            if (scene.Name == "walled")
            {
                Box(scene, new Vector3(0f, 1.25f, 0f), new Vector3(10f, 2.5f, 0.3f));
            }
            SceneObject agent = scene.CreateObject("Witch");
            agent.Transform.Position = new Vector3(0f, 0f, -3f);
            agent.AddComponent<NavAgent>();
            // Being an iterator, Build places nothing until it is enumerated; its single value
            // comes after the objects are in place.
            yield return 1f;
        }

        private static void Box(Scene scene, Vector3 center, Vector3 size)
        {
            SceneObject o = scene.CreateObject("Box");
            o.Transform.Position = center;
            o.AddComponent(new BoxCollider { size = size });
        }
    }
}
