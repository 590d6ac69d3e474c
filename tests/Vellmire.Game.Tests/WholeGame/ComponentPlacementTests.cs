using System.Reflection;
using Vellmire.Engine;

namespace Vellmire.Game.Tests.WholeGame;

public sealed class ComponentPlacementTests
{
    /// <summary>The test room, reached only by starting the program in it.</summary>
    private const int TestRoom = 20;

    /// <summary>
    /// The game's components that no scene or prefab places, each with why (one made only at run time, or
    /// one that exists only as data): none at present.
    /// </summary>
    private static readonly Dictionary<string, string> Unplaced = new(StringComparer.Ordinal);

    private static IEnumerable<Type> GameComponents => typeof(VellmireGame).Assembly.GetTypes()
        .Where(t => t.IsPublic && !t.IsAbstract && t.IsSubclassOf(typeof(Component)));

    [Fact]
    public void Every_game_component_is_placed_in_a_scene_a_player_reaches_or_listed_with_its_reason()
    {
        IReadOnlyDictionary<string, SortedSet<string>> placed = PlacedComponents.In(ContentWorld.Root, TestRoom);

        string[] missing = [.. GameComponents.Select(t => t.Name).Where(n => !placed.ContainsKey(n) && !Unplaced.ContainsKey(n)).Order(StringComparer.Ordinal)];
        Assert.True(missing.Length == 0, $"no scene or prefab places: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_list_of_unplaced_components_names_only_game_components_that_are_still_unplaced()
    {
        IReadOnlyDictionary<string, SortedSet<string>> placed = PlacedComponents.In(ContentWorld.Root, TestRoom);
        HashSet<string> components = [.. GameComponents.Select(t => t.Name)];

        string[] stale = [.. Unplaced.Keys.Where(n => placed.ContainsKey(n) || !components.Contains(n)).Order(StringComparer.Ordinal)];
        Assert.True(stale.Length == 0, $"listed as unplaced but placed, or not a game component: {string.Join(", ", stale.Select(n => placed.TryGetValue(n, out var s) ? $"{n} (in {string.Join(", ", s)})" : n))}");
    }
}
