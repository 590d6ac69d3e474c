/*
 * Wraps a scene source: lookups pass straight through, and Build passes on the inner progress,
 * then writes the platform into each GM found.
 */
using Vellmire.Engine;
using Vellmire.Engine.Scenes;
using Vellmire.Game.Flow;

namespace Vellmire;

/// <summary>Builds scenes from another source and stamps this build's platform on their game managers.</summary>
public sealed class PlatformSceneSource : ISceneSource
{
    private readonly ISceneSource inner;
    private readonly GM.Platform platform;

    public PlatformSceneSource(ISceneSource inner, GM.Platform platform)
    {
        this.inner = inner;
        this.platform = platform;
    }

    public string? NameOf(int buildIndex) => inner.NameOf(buildIndex);

    public int IndexOf(string sceneName) => inner.IndexOf(sceneName);

    public IEnumerable<float> Build(Scene scene)
    {
        foreach (float progress in inner.Build(scene))
        {
            yield return progress;
        }
        // Runs after the last progress value, so the caller must enumerate Build to its end or the
        // managers keep their earlier platform.
        foreach (SceneObject o in scene.Objects)
        {
            foreach (GM manager in o.GetComponents<GM>())
            {
                manager.plataforma = platform;
            }
        }
    }
}
