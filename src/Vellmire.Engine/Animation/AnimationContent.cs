using Vellmire.Engine.Assets;

namespace Vellmire.Engine.Animation;

/// <summary>
/// The animation data files of a content folder as assets: "*.clip.json" as "anim/NAME",
/// "*.controller.json" as "animator/NAME" and "*.timeline.json" as "timeline/NAME", where NAME is the
/// file's path under the folder without the suffix ("door/open" for door/open.clip.json).
/// </summary>
public static class AnimationContent
{
    public const string ClipPrefix = "anim/";
    public const string ControllerPrefix = "animator/";
    public const string TimelinePrefix = "timeline/";

    private const string ClipSuffix = ".clip.json";
    private const string ControllerSuffix = ".controller.json";
    private const string TimelineSuffix = ".timeline.json";

    /// <summary>
    /// Registers every data file under <paramref name="folder"/>. Each file is read and checked now; the clip
    /// names that controllers and timelines use are checked by <see cref="Check"/> once all assets are registered.
    /// Throws <see cref="AnimationDataException"/> with the problems of every broken file.
    /// </summary>
    public static void Register(AssetCatalog catalog, string folder)
    {
        var problems = new List<string>();
        foreach ((string file, string name, string json) in Files(folder))
        {
            try
            {
                if (name.StartsWith(ClipPrefix, StringComparison.Ordinal))
                {
                    AnimationClip.FromJson(json, file);
                    catalog.Register(name, _ => AnimationClip.FromJson(json, file));
                }
                else if (name.StartsWith(ControllerPrefix, StringComparison.Ordinal))
                {
                    AnimatorController.FromJson(json, file, AnyClip);
                    catalog.Register(name, world => AnimatorController.FromJson(json, file, ClipsOf(world)));
                }
                else
                {
                    Timeline.FromJson(json, file, AnyClip);
                    catalog.Register(name, world => Timeline.FromJson(json, file, ClipsOf(world)));
                }
            }
            catch (AnimationDataException e)
            {
                problems.AddRange(e.Problems);
            }
        }
        if (problems.Count > 0)
        {
            throw new AnimationDataException(problems);
        }
    }

    /// <summary>Every problem of the folder's data files, the clip names they use checked against <paramref name="catalog"/>.</summary>
    public static IReadOnlyList<string> Check(AssetCatalog catalog, string folder)
    {
        var problems = new List<string>();
        AnimationClip? Known(string clipName) =>
            catalog.TypeOf(clipName) == typeof(AnimationClip) ? new AnimationClip() : null;
        foreach ((string file, string name, string json) in Files(folder))
        {
            try
            {
                if (name.StartsWith(ClipPrefix, StringComparison.Ordinal))
                {
                    AnimationClip.FromJson(json, file);
                }
                else if (name.StartsWith(ControllerPrefix, StringComparison.Ordinal))
                {
                    AnimatorController.FromJson(json, file, Known);
                }
                else
                {
                    Timeline.FromJson(json, file, Known);
                }
            }
            catch (AnimationDataException e)
            {
                problems.AddRange(e.Problems);
            }
        }
        return problems;
    }

    private static AnimationClip AnyClip(string clipName) => new();

    private static Func<string, AnimationClip?> ClipsOf(World world) => clipName => world.Assets.TryGet<AnimationClip>(clipName);

    private static IEnumerable<(string File, string Name, string Json)> Files(string folder)
    {
        if (!Directory.Exists(folder))
        {
            yield break;
        }
        foreach (string file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            string? name = AssetName(relative);
            if (name is not null)
            {
                yield return (file, name, File.ReadAllText(file));
            }
        }
    }

    private static string? AssetName(string relative)
    {
        if (relative.EndsWith(ClipSuffix, StringComparison.Ordinal))
        {
            return ClipPrefix + relative[..^ClipSuffix.Length];
        }
        if (relative.EndsWith(ControllerSuffix, StringComparison.Ordinal))
        {
            return ControllerPrefix + relative[..^ControllerSuffix.Length];
        }
        if (relative.EndsWith(TimelineSuffix, StringComparison.Ordinal))
        {
            return TimelinePrefix + relative[..^TimelineSuffix.Length];
        }
        return null;
    }
}
