/*
 * Loads prefabs by name and remembers both the compiled plans and the failures. Nested,
 * CheckFieldPrefabs and the public Load all end in the private Load, which compiles a file through
 * PlanCompiler; that in turn calls Nested for prefabs inside it, with a longer chain. Reference
 * does not load: it hands out a handle whose Plan may still be null and notes the field.
 * CheckFieldPrefabs must therefore run on a finished plan to load what its fields name.
 */
using System.Text.Json;

namespace Vellmire.Engine.Scenes;

/// <summary>
/// The prefabs of a content folder, each read and checked once. Nesting a prefab inside itself, directly
/// or through others, is an error; a field naming a prefab is checked after the whole tree, so that is not.
/// </summary>
internal sealed class PrefabLibrary
{
    public const string Folder = "prefabs";

    private readonly SceneContent content;
    /// <summary>
    /// One handle per name, shared by the fields that hold it. An entry does not mean the prefab is
    /// loaded: Plan stays null until a compile succeeds.
    /// </summary>
    private readonly Dictionary<string, Prefab> handles = new(StringComparer.Ordinal);
    /// <summary>
    /// Problems of prefabs that failed to parse or compile, repeated to each later asker without
    /// reading the file again. Missing or unreadable files are not entered, so they are tried anew.
    /// </summary>
    private readonly Dictionary<string, string[]> broken = new(StringComparer.Ordinal);

    public PrefabLibrary(SceneContent content)
    {
        this.content = content;
    }

    public static string FileOf(string name) => $"{Folder}/{name}.json";

    /// <summary>The tree of a prefab nested in another file; null with the problems reported.</summary>
    public ObjectTreePlan? Nested(string name, IReadOnlyList<string> chain, FileContext from, string path)
    {
        // Has to come before Load: a prefab still being compiled is in neither dictionary as a
        // result, so nesting it again would recurse without end. With the chain a, b, c and the
        // name b, the message reads "b -> c -> b".
        int cycleStart = IndexOf(chain, name);
        if (cycleStart >= 0)
        {
            from.Report(path, $"prefab cycle: {string.Join(" -> ", chain.Skip(cycleStart))} -> {name}");
            return null;
        }
        return Load(name, chain, from, path)?.Plan;
    }

    /// <summary>The prefab a field holds; <see cref="CheckFieldPrefabs"/> checks it once the tree is read.</summary>
    public Prefab? Reference(string name, FileContext from, string path)
    {
        if (!IsValidName(name))
        {
            from.Report(path, NotAName(name));
            return null;
        }
        // Recorded instead of loaded, so a prefab may hold a field that names itself or a prefab
        // now being compiled.
        from.PrefabFields.Add(new PrefabField(name, from.File, path));
        return Handle(name);
    }

    /// <summary>Loads every prefab the plan's fields name, and those their fields name in turn.</summary>
    public void CheckFieldPrefabs(ObjectTreePlan plan, ContentProblems problems)
    {
        // Names already visited are skipped, which ends the loop when prefabs name each other
        // through fields.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var waiting = new Stack<ObjectTreePlan>();
        waiting.Push(plan);
        while (waiting.Count > 0)
        {
            foreach (PrefabField field in waiting.Pop().PrefabFields)
            {
                // The chain is empty because a field does not nest its prefab. The new context
                // carries the file and path where the field was written, so a missing prefab is
                // reported there.
                if (seen.Add(field.Name)
                    && Load(field.Name, [], new FileContext(field.File, content, problems), field.Path) is { Plan: { } found })
                {
                    waiting.Push(found);
                }
            }
        }
    }

    /// <summary>A prefab asked for by code; its problems go to <paramref name="problems"/>.</summary>
    public Prefab? Load(string name, ContentProblems problems)
    {
        Prefab? prefab = Load(name, [], new FileContext(FileOf(name), content, problems), string.Empty);
        if (prefab?.Plan is { } plan)
        {
            // Field prefabs are checked on each call, even when the prefab itself came from the
            // cache, so their problems reach this caller's list too.
            CheckFieldPrefabs(plan, problems);
        }
        return prefab;
    }

    private Prefab? Load(string name, IReadOnlyList<string> chain, FileContext from, string path)
    {
        // The Plan test is needed because Reference creates handles for prefabs that have not been
        // read.
        if (handles.TryGetValue(name, out Prefab? known) && known.Plan is not null)
        {
            return known;
        }
        if (broken.TryGetValue(name, out string[]? problems))
        {
            from.Problems.AddAll(problems);
            return null;
        }
        if (!IsValidName(name))
        {
            from.Report(path, NotAName(name));
            return null;
        }
        string file = FileOf(name);
        // A separate list keeps this prefab's problems apart from the caller's, so exactly these
        // can be stored in broken.
        var own = new ContentProblems();
        if (!SceneJson.TryReadText(content.Files, file, own, out string? text) || text is null)
        {
            // A failed read that reported nothing is taken as a missing file, and the message goes
            // to the place that asked for it.
            if (own.Count == 0)
            {
                string[] names = Names().ToArray();
                from.Report(path, $"prefab '{name}' does not exist (no {file}){NameHints.DidYouMean(name, names)}; prefabs are: {NameHints.List(names)}");
            }
            from.Problems.AddAll(own.All);
            return null;
        }
        ObjectTreePlan? plan;
        // Compiling stays inside the using block, since JSON elements cannot be read once their
        // document is disposed.
        using (JsonDocument? document = SceneJson.Parse(text, file, own))
        {
            plan = document is null
                ? null
                : PlanCompiler.CompilePrefab(JsonAt.Root(document.RootElement), new FileContext(file, content, own), [.. chain, name]);
        }
        if (plan is null)
        {
            broken[name] = own.All.ToArray();
            from.Problems.AddAll(own.All);
            return null;
        }
        // Takes the existing handle if there is one, so fields that received it earlier now see
        // the plan.
        Prefab prefab = Handle(name);
        prefab.Plan = plan;
        return prefab;
    }

    private Prefab Handle(string name)
    {
        if (!handles.TryGetValue(name, out Prefab? prefab))
        {
            prefab = new Prefab(name);
            handles[name] = prefab;
        }
        return prefab;
    }

    /// <summary>
    /// Cuts the folder, its slash and the extension: "prefabs/doors/red.json" becomes "doors/red".
    /// </summary>
    private IEnumerable<string> Names() =>
        content.Files.ListJson(Folder).Select(f => f[(Folder.Length + 1)..^".json".Length]);

    private static int IndexOf(IReadOnlyList<string> chain, string name)
    {
        for (int i = 0; i < chain.Count; i++)
        {
            if (chain[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    private static string NotAName(string name) => $"'{name}' is not a prefab name (a file under prefabs/, without .json)";

    /// <summary>
    /// The name becomes part of a file path in FileOf. "doors/red" passes; an empty name, "../red",
    /// "/red", "doors//red" and names with a backslash do not.
    /// </summary>
    private static bool IsValidName(string name) =>
        name.Length > 0 && !name.Contains('\\') && !name.Split('/').Any(part => part is "" or "." or "..");
}
