namespace Vellmire.Engine.Assets;

/// <summary>A world's assets, made from the catalog the first time each is asked for.</summary>
public sealed class AssetCache
{
    private readonly World world;
    private readonly Dictionary<string, Asset> made = new(StringComparer.Ordinal);

    internal AssetCache(World world, AssetCatalog catalog)
    {
        this.world = world;
        Catalog = catalog;
    }

    public AssetCatalog Catalog { get; }

    public T Get<T>(string name) where T : Asset =>
        TryGet<T>(name) ?? throw new KeyNotFoundException($"no asset '{name}' of type {typeof(T).Name}");

    public T? TryGet<T>(string name) where T : Asset => Get(name, typeof(T)) as T;

    public Asset? Get(string name, System.Type type)
    {
        if (!made.TryGetValue(name, out Asset? asset))
        {
            if (!Catalog.Contains(name))
            {
                return null;
            }
            asset = Catalog.Make(world, name);
            asset.Name = name;
            made[name] = asset;
        }
        return type.IsInstanceOfType(asset) ? asset : null;
    }
}
