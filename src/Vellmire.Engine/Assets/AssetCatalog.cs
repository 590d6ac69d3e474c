namespace Vellmire.Engine.Assets;

/// <summary>The names of every asset the game can make, their types and the code that makes them.</summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => entries.Keys;

    /// <summary>An asset whose making may read or change the world (other assets, its systems): made on the frame's thread.</summary>
    public void Register<T>(string name, Func<World, T> make) where T : Asset =>
        entries[name] = new Entry(typeof(T), world => make(world), false);

    /// <summary>An asset made from code alone, touching nothing shared: it may be made ahead on another thread.</summary>
    public void Register<T>(string name, Func<T> make) where T : Asset =>
        entries[name] = new Entry(typeof(T), _ => make(), true);

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>The type an asset name makes, or null when unknown.</summary>
    public System.Type? TypeOf(string name) => entries.TryGetValue(name, out Entry? e) ? e.Type : null;

    internal Asset Make(World world, string name) => entries[name].Make(world);

    /// <summary>True when the asset is made from code alone (see <see cref="Register{T}(string, Func{T})"/>).</summary>
    internal bool IsStandalone(string name) => entries.TryGetValue(name, out Entry? e) && e.Standalone;

    private sealed record Entry(System.Type Type, Func<World, Asset> Make, bool Standalone);
}
