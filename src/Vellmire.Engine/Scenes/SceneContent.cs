using System.Text.Json;
using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Scenes;

/// <summary>
/// A content folder's scenes and prefabs, read with the component types and assets the game registers.
/// Everything in a file is checked before anything is built; problems name the file and the place in it.
/// </summary>
public sealed class SceneContent
{
    public const string ScenesFolder = "scenes";

    private (string File, ObjectTreePlan Plan)? prepared;

    public SceneContent(IContentFiles files, ComponentTypes types, AssetCatalog assets)
    {
        Files = files;
        Types = types;
        Assets = assets;
        Prefabs = new PrefabLibrary(this);
    }

    public IContentFiles Files { get; }

    public ComponentTypes Types { get; }

    public AssetCatalog Assets { get; }

    internal PrefabLibrary Prefabs { get; }

    /// <summary>The prefab in prefabs/<paramref name="name"/>.json; throws <see cref="SceneLoadException"/> listing its problems.</summary>
    public Prefab LoadPrefab(string name)
    {
        var problems = new ContentProblems();
        Prefab? prefab = Prefabs.Load(name, problems);
        problems.ThrowIfAny();
        return prefab!;
    }

    /// <summary>Every problem of a scene file ("scenes/intro.json"); empty when it is sound.</summary>
    public IReadOnlyList<string> CheckScene(string file)
    {
        var problems = new ContentProblems();
        using (JsonDocument? document = SceneJson.Read(Files, file, problems, "the file does not exist"))
        {
            if (document is not null)
            {
                Compile(document.RootElement, file, problems);
            }
        }
        return problems.All;
    }

    /// <summary>Every problem of the prefab in prefabs/<paramref name="name"/>.json.</summary>
    public IReadOnlyList<string> CheckPrefab(string name)
    {
        var problems = new ContentProblems();
        Prefabs.Load(name, problems);
        return problems.All;
    }

    /// <summary>
    /// Builds a scene file into <paramref name="scene"/> (not live yet) in steps: reading, checking, then
    /// batches of objects; yields the fraction done. Throws <see cref="SceneLoadException"/> before
    /// building anything when the file has problems.
    /// </summary>
    public IEnumerable<float> BuildScene(string file, Scene scene) => BuildScene(file, scene, "the file does not exist");

    internal IEnumerable<float> BuildScene(string file, Scene scene, string missingMessage)
    {
        ObjectTreePlan? plan = TakePrepared(file);
        if (plan is null)
        {
            var problems = new ContentProblems();
            using (JsonDocument? document = SceneJson.Read(Files, file, problems, missingMessage))
            {
                problems.ThrowIfAny();
                yield return 0.1f;

                plan = Compile(document!.RootElement, file, problems);
                problems.ThrowIfAny();
            }
        }
        yield return 0.3f;

        foreach (float done in new PlanBuilder(plan!, scene).Steps())
        {
            yield return 0.3f + 0.7f * done;
        }
    }

    /// <summary>
    /// Reads and checks a scene file ahead of its build, which then uses this reading, and names the assets
    /// its fields and the prefabs they hold make. Nothing when the file has problems: its build reports them.
    /// </summary>
    internal IReadOnlyCollection<string> PrepareScene(string file)
    {
        var problems = new ContentProblems();
        ObjectTreePlan? plan = null;
        using (JsonDocument? document = SceneJson.Read(Files, file, problems, string.Empty))
        {
            if (document is not null && problems.Count == 0)
            {
                plan = Compile(document.RootElement, file, problems);
            }
        }
        if (plan is null || problems.Count > 0)
        {
            return [];
        }
        prepared = (file, plan);
        return AssetsOf(plan, problems);
    }

    private ObjectTreePlan? TakePrepared(string file)
    {
        if (prepared is not { } known || known.File != file)
        {
            return null;
        }
        prepared = null;
        return known.Plan;
    }

    /// <summary>The plan's assets with those of every prefab its fields hold, and theirs in turn.</summary>
    private HashSet<string> AssetsOf(ObjectTreePlan plan, ContentProblems problems)
    {
        var names = new HashSet<string>(plan.AssetNames, StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var waiting = new Stack<ObjectTreePlan>();
        waiting.Push(plan);
        while (waiting.Count > 0)
        {
            foreach (PrefabField field in waiting.Pop().PrefabFields)
            {
                if (seen.Add(field.Name) && Prefabs.Load(field.Name, problems)?.Plan is { } found)
                {
                    names.UnionWith(found.AssetNames);
                    waiting.Push(found);
                }
            }
        }
        return names;
    }

    private ObjectTreePlan? Compile(JsonElement json, string file, ContentProblems problems)
    {
        ObjectTreePlan? plan = PlanCompiler.CompileScene(JsonAt.Root(json), new FileContext(file, this, problems));
        if (plan is not null)
        {
            Prefabs.CheckFieldPrefabs(plan, problems);
        }
        return plan;
    }
}
