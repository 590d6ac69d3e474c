/*
 * Loads two scenes in turn and checks that the world's systems still follow the order of
 * SystemOrder.Systems.
 */
using Vellmire.Engine;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class SystemOrderTests
{
    [Theory]
    [InlineData(0, 13)]
    [InlineData(13, 0)]
    [InlineData(1, 13)]
    public void The_systems_run_in_the_listed_order_whichever_scene_came_first(int first, int then)
    {
        var run = new ContentWorld(first);
        run.Run(0.5);
        Assert.True(run.World.SceneManager.LoadScene(then));
        run.Run(0.5);

        Type[] used = run.World.Systems.Select(s => s.GetType()).ToArray();
        // Listed systems that are not in use are filtered out, but a used system missing from the
        // list fails the comparison.
        Assert.Equal(SystemOrder.Systems.Where(used.Contains), used);
        Assert.Contains(typeof(Engine.UI.CanvasSystem), used);
        Assert.Contains(typeof(Engine.Rendering.RenderingSystem), used);
    }
}
