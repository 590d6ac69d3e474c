using System.Diagnostics;

namespace Vellmire.Engine.Assets;

/// <summary>
/// A world's assets, made from the catalog the first time each is asked for, or earlier when asked to
/// prepare them: those made from code alone on a few threads of their own, the others a few per frame.
/// </summary>
public sealed class AssetCache
{
    /// <summary>Threads making prepared assets at once.</summary>
    public const int Makers = 2;

    /// <summary>Frame time spent on prepared assets that need the world, once the makers are done.</summary>
    public const double FrameMilliseconds = 4;

    private readonly World world;
    private readonly Dictionary<string, Asset> made = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PreparedAsset> ahead = new(StringComparer.Ordinal);
    private readonly Queue<PreparedAsset> toMake = new();
    private readonly Queue<string> onFrame = new();
    private int makers;
    private bool makingOnFrame;

    internal AssetCache(World world, AssetCatalog catalog)
    {
        this.world = world;
        Catalog = catalog;
    }

    public AssetCatalog Catalog { get; }

    /// <summary>True while prepared assets are still being made.</summary>
    public bool Preparing => ahead.Count > 0 || onFrame.Count > 0;

    /// <summary>True once the named asset has been made and kept (a prepared one once its frame has taken it in).</summary>
    public bool IsMade(string name) => made.ContainsKey(name);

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
            if (makingOnFrame && Catalog.IsStandalone(name))
            {
                asset = Ready(name);
            }
            asset ??= TakePrepared(name) ?? Catalog.Make(world, name);
            Keep(name, asset);
        }
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>Starts making the named assets before they are asked for; unknown and made ones are passed over.</summary>
    public void Prepare(IEnumerable<string> names)
    {
        lock (toMake)
        {
            foreach (string name in names)
            {
                if (made.ContainsKey(name) || ahead.ContainsKey(name) || !Catalog.Contains(name))
                {
                    continue;
                }
                if (Catalog.IsStandalone(name))
                {
                    var job = new PreparedAsset(name);
                    ahead[name] = job;
                    toMake.Enqueue(job);
                }
                else
                {
                    onFrame.Enqueue(name);
                }
            }
            while (makers < Makers && makers < toMake.Count)
            {
                makers++;
                var thread = new Thread(MakeQueued) { IsBackground = true, Name = "asset maker" };
                thread.Start();
            }
        }
    }

    /// <summary>
    /// Once a frame: keeps what the makers finished, then makes prepared assets that need the world for
    /// up to <see cref="FrameMilliseconds"/> once the makers are done (they may use what the makers make).
    /// </summary>
    internal void PrepareStep()
    {
        if (ahead.Count > 0)
        {
            foreach ((string name, PreparedAsset job) in ahead)
            {
                if (job.Done.Task.IsCompletedSuccessfully)
                {
                    ahead.Remove(name);
                    Keep(name, job.Done.Task.Result);
                }
                else if (job.Done.Task.IsFaulted)
                {
                    // Made again when asked for, so the failure shows where the asset is used.
                    ahead.Remove(name);
                }
            }
            if (ahead.Count > 0)
            {
                return;
            }
        }
        long start = Stopwatch.GetTimestamp();
        while (onFrame.Count > 0 && ahead.Count == 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < FrameMilliseconds)
        {
            MakeOnFrame(onFrame.Dequeue());
        }
    }

    /// <summary>
    /// Makes a prepared asset that needs the world. One it uses that the makers could make but have not
    /// is handed to them and this one tried again later; one that fails is made again when asked for.
    /// </summary>
    private void MakeOnFrame(string name)
    {
        if (made.ContainsKey(name))
        {
            return;
        }
        makingOnFrame = true;
        try
        {
            Keep(name, Catalog.Make(world, name));
        }
        catch (AssetNotReadyException)
        {
            onFrame.Enqueue(name);
        }
        catch (Exception e)
        {
            world.Log.Warning($"asset '{name}' could not be made ahead: {e.Message}");
        }
        finally
        {
            makingOnFrame = false;
        }
    }

    /// <summary>A standalone asset asked for while a prepared one is made on the frame: the made one, or it goes to the makers.</summary>
    private Asset? Ready(string name)
    {
        if (!ahead.TryGetValue(name, out PreparedAsset? job))
        {
            Prepare([name]);
            throw new AssetNotReadyException(name);
        }
        if (!job.Done.Task.IsCompleted)
        {
            throw new AssetNotReadyException(name);
        }
        return TakePrepared(name);
    }

    private void Keep(string name, Asset asset)
    {
        asset.Name = name;
        made[name] = asset;
    }

    /// <summary>A prepared asset: waited for when a maker has it in hand, otherwise taken back and made here.</summary>
    private Asset? TakePrepared(string name)
    {
        if (!ahead.Remove(name, out PreparedAsset? job))
        {
            return null;
        }
        lock (toMake)
        {
            if (!job.Started)
            {
                job.Started = true;
                return null;
            }
        }
        return job.Done.Task.IsFaulted ? null : job.Done.Task.GetAwaiter().GetResult();
    }

    private void MakeQueued()
    {
        while (true)
        {
            PreparedAsset job;
            lock (toMake)
            {
                do
                {
                    if (toMake.Count == 0)
                    {
                        makers--;
                        return;
                    }
                    job = toMake.Dequeue();
                }
                while (job.Started);
                job.Started = true;
            }
            try
            {
                job.Done.SetResult(Catalog.Make(world, job.Name));
            }
            catch (Exception e)
            {
                job.Done.SetException(e);
            }
        }
    }

    private sealed class PreparedAsset
    {
        public PreparedAsset(string name) => Name = name;

        public string Name { get; }

        /// <summary>Set under the queue's lock by whoever makes it.</summary>
        public bool Started { get; set; }

        public TaskCompletionSource<Asset> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
