using System.Diagnostics;
using System.Globalization;

namespace Vellmire.Raylib;

/// <summary>
/// raylib saves a picture of its own on F12 (and records a GIF on Ctrl+F12) into the folder that was current
/// when its window opened. The window is opened from a private folder, so those files land there and are
/// removed; the game's own F12 picture goes where the player keeps pictures.
/// </summary>
internal sealed class RaylibCaptureFolder : IDisposable
{
    private readonly string? folder;

    /// <summary>The start of the private folder's name in the temporary folder; it carries the process id.</summary>
    public static string FolderPrefix => $"vellmire-raylib-{Environment.ProcessId}-";

    private RaylibCaptureFolder(string? folder) => this.folder = folder;

    /// <summary>Opens raylib's window from a private folder and puts the current folder back at once.</summary>
    public static RaylibCaptureFolder InitWindow(int width, int height, string title)
    {
        string? folder = null;
        string current = Directory.GetCurrentDirectory();
        try
        {
            RemoveLeftovers();
            folder = Directory.CreateTempSubdirectory(FolderPrefix).FullName;
            Directory.SetCurrentDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder = null;
        }
        try
        {
            Raylib_cs.Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Directory.SetCurrentDirectory(current);
        }
        return new RaylibCaptureFolder(folder);
    }

    /// <summary>Removes what raylib saved on its own.</summary>
    public void Clear()
    {
        if (folder is null)
        {
            return;
        }
        foreach (string file in Directory.EnumerateFiles(folder))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A GIF raylib still records is removed with the folder.
            }
        }
    }

    /// <summary>Folders of games that ended without closing their window.</summary>
    private static void RemoveLeftovers()
    {
        foreach (string dir in Directory.EnumerateDirectories(Path.GetTempPath(), "vellmire-raylib-*"))
        {
            string[] parts = Path.GetFileName(dir).Split('-');
            if (parts.Length < 4 || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || Running(pid))
            {
                continue;
            }
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's folder stays theirs.
            }
        }
    }

    private static bool Running(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (folder is not null && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
