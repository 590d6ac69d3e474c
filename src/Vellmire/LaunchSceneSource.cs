/*
 * Wraps a scene source: lookups and preparation pass straight through, and Build passes on the
 * inner progress before it touches the finished scene.
 */
using Vellmire.Engine;
using Vellmire.Engine.Scenes;
using Vellmire.Game.Flow;

namespace Vellmire;

/// <summary>Builds scenes from another source and applies the launch settings to them: with debugging on, the debug overlays shown.</summary>
public sealed class LaunchSceneSource : ISceneSource
{
    private readonly ISceneSource inner;
    private readonly bool debugOverlays;

    public LaunchSceneSource(ISceneSource inner, bool debugOverlays)
    {
        this.inner = inner;
        this.debugOverlays = debugOverlays;
    }

    public string? NameOf(int buildIndex) => inner.NameOf(buildIndex);

    public int IndexOf(string sceneName) => inner.IndexOf(sceneName);

    public IReadOnlyCollection<string> Prepare(int buildIndex) => inner.Prepare(buildIndex);

    public IEnumerable<float> Build(Scene scene)
    {
        foreach (float progress in inner.Build(scene))
        {
            yield return progress;
        }
        // Reached only once the inner build has run to its end, since the scene's objects must
        // exist first. Build is lazy, so a caller that stops enumerating early gets no overlays.
        if (!debugOverlays)
        {
            yield break;
        }
        foreach (SceneObject o in scene.Objects)
        {
            if (o.GetComponent<InfoLevel>() is not null)
            {
                o.SetActive(true);
            }
        }
    }
}
