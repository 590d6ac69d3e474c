namespace Vellmire.Engine.Scenes;

/// <summary>Loads scenes by build number in the background or by name at once, and switches them at the end of a frame.</summary>
public sealed class SceneManager
{
    /// <summary>Building steps taken per frame, so a load spreads over several frames.</summary>
    public const int StepsPerFrame = 1;

    private readonly World world;
    private readonly ISceneSource? source;
    private readonly List<SceneLoadOperation> building = new();
    private Scene? pendingReplacement;
    private SceneLoadOperation? pendingOperation;

    internal SceneManager(World world, ISceneSource? source)
    {
        this.world = world;
        this.source = source;
    }

    public string ActiveSceneName => world.ActiveScene.Name;

    public int ActiveSceneIndex => world.ActiveScene.BuildIndex;

    /// <summary>The name of scene number <paramref name="buildIndex"/>, or null when it is not in the build list.</summary>
    public string? NameOf(int buildIndex) => source?.NameOf(buildIndex);

    /// <summary>
    /// Starts making the assets scene number <paramref name="buildIndex"/> will need, off the frame where
    /// they allow it, so a load that waits first (behind a loading screen) has little left to make.
    /// </summary>
    public void Prepare(int buildIndex)
    {
        if (source is not null)
        {
            world.Assets.Prepare(source.Prepare(buildIndex));
        }
    }

    /// <summary>Starts building scene number <paramref name="buildIndex"/>; null when it is not in the build list.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        string? name = source?.NameOf(buildIndex);
        if (name is null)
        {
            world.Log.Error($"scene {buildIndex} is not in the build list");
            return null;
        }
        var operation = new SceneLoadOperation(new Scene(world, name, buildIndex));
        operation.Steps = source!.Build(operation.Scene).GetEnumerator();
        building.Add(operation);
        return operation;
    }

    /// <summary>Builds the named scene now; it replaces the active scene at the end of this frame (at once outside a frame).</summary>
    public bool LoadScene(string sceneName)
    {
        int index = source?.IndexOf(sceneName) ?? -1;
        if (index < 0)
        {
            world.Log.Error($"scene '{sceneName}' is not in the build list");
            return false;
        }
        return LoadScene(index);
    }

    public bool LoadScene(int buildIndex)
    {
        SceneLoadOperation? operation = LoadSceneAsync(buildIndex);
        if (operation is null)
        {
            return false;
        }
        building.Remove(operation);
        while (Advance(operation))
        {
        }
        if (operation.Error is not null)
        {
            return false;
        }
        if (!world.InFrame)
        {
            ApplyPendingReplacement();
        }
        return true;
    }

    internal void AdvanceLoading()
    {
        world.Assets.PrepareStep();
        for (int i = building.Count - 1; i >= 0; i--)
        {
            SceneLoadOperation operation = building[i];
            for (int step = 0; step < StepsPerFrame; step++)
            {
                if (!Advance(operation))
                {
                    building.RemoveAt(i);
                    break;
                }
            }
        }
    }

    internal void ApplyPendingReplacement()
    {
        if (pendingReplacement is null)
        {
            return;
        }
        Scene next = pendingReplacement;
        SceneLoadOperation? operation = pendingOperation;
        pendingReplacement = null;
        pendingOperation = null;

        Scene old = world.ActiveScene;
        world.DestroyAll(old);
        world.ActiveScene = next;
        next.IsLive = true;
        foreach (SceneObject root in next.RootObjects.ToArray())
        {
            Wake(root);
        }
        world.NotifySceneReplaced(next);
        if (operation is not null)
        {
            operation.Progress = 1f;
            operation.IsDone = true;
        }
    }

    /// <summary>One building step; false once the operation has finished building or failed.</summary>
    private bool Advance(SceneLoadOperation operation)
    {
        try
        {
            if (operation.Steps!.MoveNext())
            {
                operation.Progress = 0.9f * Math.Clamp(operation.Steps.Current, 0f, 1f);
                return true;
            }
        }
        catch (SceneLoadException e)
        {
            return Fail(operation, e.Message);
        }
        catch (Exception e)
        {
            return Fail(operation, $"{e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
        }
        operation.Progress = 0.9f;
        pendingReplacement = operation.Scene;
        pendingOperation = operation;
        return false;
    }

    private bool Fail(SceneLoadOperation operation, string problem)
    {
        operation.Error = problem;
        world.Log.Error($"scene '{operation.Scene.Name}' not loaded, the current scene stays: {problem}");
        return false;
    }

    /// <summary>Awakes and enables the components of a tree that has just gone live, parents first.</summary>
    internal void Wake(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        foreach (Component c in o.Components.ToArray())
        {
            world.Lifecycle.Refresh(c);
        }
        foreach (Transform child in o.Transform.Children.ToArray())
        {
            Wake(child.SceneObject);
        }
    }
}
