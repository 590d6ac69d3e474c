/*
 * Guards the link between senders and receivers of messages, which the compiler cannot check
 * because delivery goes by name. One test reflects over the constants in KitMessages and looks for
 * a component method of each name; the other scans the game's source for sends that bypass those
 * constants.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Vellmire.Engine;

namespace Vellmire.Game.Tests;

public sealed partial class KitMessagesTests
{
    /// <summary>
    /// NonPublic is needed because message handlers may be private.
    /// </summary>
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        // IsLiteral keeps const fields only, whose raw value can be read without running any
        // initializer.
        foreach (FieldInfo field in typeof(KitMessages).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
        {
            names.Add((string)field.GetRawConstantValue()!);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_message_name_is_a_method_of_a_game_component(string message)
    {
        Type[] receivers = typeof(KitMessages).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && t.GetMethods(Methods).Any(m => m.Name == message))
            .ToArray();

        Assert.True(receivers.Length > 0, $"no game component has a method named \"{message}\"");
    }

    [Fact]
    public void The_game_sends_messages_only_by_the_names_written_once()
    {
        string game = Path.Combine(RepositoryContent.Root, "..", "src", "Vellmire.Game");
        // Build output under obj is skipped, since it is not hand-written source.
        string[] literal = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, line, i)))
            .Where(x => LiteralMessage().IsMatch(x.line))
            .Select(x => $"{Path.GetFileName(x.f)}:{x.i + 1}")
            .ToArray();

        Assert.True(literal.Length == 0, $"messages sent by a literal name instead of {nameof(KitMessages)}: {string.Join(", ", literal)}");
    }

    /// <summary>
    /// Matches a quote straight after the bracket, so a call that passes a constant is let through.
    /// </summary>
    [GeneratedRegex("SendMessage(Upwards)?\\(\\s*\"")]
    private static partial Regex LiteralMessage();
}
