/*
 * Composes the screenshot folder path from environment variables read through a delegate, so a
 * caller can supply its own values; nothing is created on disk here.
 */
namespace Vellmire.Raylib;

/// <summary>Where F12 pictures go: Vellmire/ in the player's pictures folder ($XDG_PICTURES_DIR, or ~/Pictures).</summary>
public static class PicturesFolder
{
    public static string Screenshots() => Screenshots(Environment.GetEnvironmentVariable);

    public static string Screenshots(Func<string, string?> environment)
    {
        string? pictures = environment("XDG_PICTURES_DIR");
        // A relative value is ignored like an empty one, since it would depend on the current
        // folder.
        if (string.IsNullOrEmpty(pictures) || !Path.IsPathRooted(pictures))
        {
            string? home = environment("HOME");
            if (string.IsNullOrEmpty(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }
            pictures = Path.Combine(home, "Pictures");
        }
        return Path.Combine(pictures, "Vellmire");
    }
}
