using Vellmire.Engine.Assets;
using Vellmire.Engine.Scenes;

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
        foreach ((string file, string name, string json) in Files(folder, problems))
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
        foreach ((string file, string name, string json) in Files(folder, problems))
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

    /// <summary>The data files under the folder with their text; a file or folder that cannot be read, or leads outside, is a problem.</summary>
    private static List<(string File, string Name, string Json)> Files(string folder, List<string> problems)
    {
        var files = new List<(string File, string Name, string Json)>();
        if (!Directory.Exists(folder))
        {
            return files;
        }
        string[] paths;
        try
        {
            paths = [.. Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{folder}: the animation folder cannot be listed: {e.Message}");
            return files;
        }
        string realFolder = RealPath.Of(folder);
        foreach (string file in paths)
        {
            string relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (AssetName(relative) is not { } name)
            {
                continue;
            }
            try
            {
                string real = RealPath.Of(file);
                if (!RealPath.IsInside(realFolder, real))
                {
                    problems.Add($"{file}: a symbolic link that leads outside the animation folder, to {real}; left out");
                    continue;
                }
                files.Add((file, name, File.ReadAllText(real)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add($"{file}: cannot be read: {e.Message}");
            }
        }
        return files;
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
