namespace Vellmire.Engine.Assets;

/// <summary>The names of every asset the game can make, their types and the code that makes them.</summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => entries.Keys;

    public void Register<T>(string name, Func<World, T> make) where T : Asset =>
        entries[name] = new Entry(typeof(T), world => make(world));

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>The type an asset name makes, or null when unknown.</summary>
    public System.Type? TypeOf(string name) => entries.TryGetValue(name, out Entry? e) ? e.Type : null;

    internal Asset Make(World world, string name) => entries[name].Make(world);

    private sealed record Entry(System.Type Type, Func<World, Asset> Make);
}
