/*
 * Checks how a component type is found from the short class name used in scene data. TryResolve
 * either yields the type or returns false with a problem text, and the tests compare that text in
 * full.
 */
using Vellmire.Engine.Rendering;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

public class ComponentTypesTests
{
    /// <summary>
    /// Only the test assembly is passed, yet Camera resolves too, because the engine's own types
    /// are searched as well.
    /// </summary>
    private readonly ComponentTypes types = new(typeof(Keeper).Assembly);

    [Fact]
    public void Engine_and_given_assemblies_are_searched_by_short_class_name()
    {
        Assert.True(types.TryResolve("Camera", out Type? camera, out _));
        Assert.True(types.TryResolve("Keeper", out Type? keeper, out _));

        Assert.Equal(typeof(Camera), camera);
        Assert.Equal(typeof(Keeper), keeper);
        Assert.DoesNotContain(types.All, t => t.IsAbstract);
    }

    /// <summary>
    /// The "camera" row shows that case matters: a wrong case is refused and only suggested.
    /// </summary>
    [Theory]
    [InlineData("Twin", "component type 'Twin' is ambiguous: Vellmire.Engine.Tests.Scenes.TwinA.Twin, Vellmire.Engine.Tests.Scenes.TwinB.Twin")]
    [InlineData("Nonexistent", "unknown component type 'Nonexistent'")]
    [InlineData("camera", "unknown component type 'camera' (did you mean 'Camera'?)")]
    public void A_name_that_is_unknown_or_shared_is_refused_with_the_reason(string name, string expected)
    {
        Assert.False(types.TryResolve(name, out _, out string? problem));

        Assert.Equal(expected, problem);
    }
}
