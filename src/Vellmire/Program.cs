/*
 * Turns the arguments into a help text, a content check or a game run; listed failures become one
 * error line and exit code 2.
 */
using Vellmire;
using Vellmire.Engine.Scenes;

try
{
    LaunchOptions options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }
    var launcher = new GameLauncher(options);
    return options.CheckContent ? launcher.CheckContent(Console.Out) : launcher.Run(Console.Out);
}
catch (Exception e) when (e is ArgumentException or SceneLoadException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"vellmire: {e.Message}");
    return 2;
}
