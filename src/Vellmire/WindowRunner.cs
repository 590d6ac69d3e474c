using Vellmire.Engine;

namespace Vellmire;

/// <summary>Runs a world in the window.</summary>
public static class WindowRunner
{
    public static int Run(World world, LaunchOptions options, string title)
    {
        Console.Error.WriteLine($"{title}: the window backend is not built yet; run with --headless");
        return 3;
    }
}
