namespace Quorvel.Scene;

/// <summary>
/// What start-up learns from the catalogue's folders before it fills the picture lists: which files
/// each folder holds, the index's sizes, and a picture for every file the index lists. It is all the
/// file system's work and grows with the catalogue, so it runs on other threads while the scene's
/// screens are built, the folders side by side; it logs nothing, the loader does on the game's thread.
/// </summary>
public sealed class CatalogueListing
{
    private readonly Task task;
    private readonly string[] folders;
    private readonly bool[][] present;
    private readonly Platform.Picture?[][] listed;
    private readonly int[] leading;
    private readonly Lazy<CatalogueIndex> index;
    private int indexTaken;
    private int nextFolder = -1;

    private CatalogueListing(string assetsRoot, int lists)
    {
        folders = new string[lists];
        for (int x = 0; x < lists; x++)
        {
            folders[x] = Path.Combine(assetsRoot, "catalogue", CatalogueTable.FolderName(x));
        }
        present = new bool[lists][];
        listed = new Platform.Picture?[lists][];
        leading = new int[lists];
        // Each worker takes the next folder until none is left, lists it and makes its pictures;
        // started from here rather than from a task of the pool, they go to the pool's shared
        // queue. Past about eight folders at a time the file system only queues them up. The
        // first worker to start reads the index before it lists anything: the pool may be slow to
        // wake the others, and a worker of its own for the index would keep every picture waiting.
        index = new Lazy<CatalogueIndex>(() => CatalogueIndex.Read(assetsRoot), LazyThreadSafetyMode.ExecutionAndPublication);
        var workers = new Task[Math.Clamp(Environment.ProcessorCount - 2, 1, Math.Max(1, Math.Min(lists, 8)))];
        for (int w = 0; w < workers.Length; w++)
        {
            workers[w] = Task.Run(ListFolders);
        }
        task = Task.WhenAll(workers);
    }

    /// <summary>Starts the work for the catalogue's lists under the assets folder.</summary>
    public static CatalogueListing Start(string assetsRoot, int lists) => new(assetsRoot, lists);

    /// <summary>Finishes the work, taking a share of it; a folder that could not be listed throws here, as a listing of the caller's own would.</summary>
    public void Wait()
    {
        // The caller lists what the workers have not taken yet rather than wait for it: on a busy
        // machine they may not even have started.
        ListFolders();
        try
        {
            task.Wait();
        }
        catch (AggregateException e) when (e.Flatten().InnerExceptions.Count > 0)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.Flatten().InnerExceptions[0]);
        }
    }

    /// <summary>How many lists the listing covers.</summary>
    public int Lists => folders.Length;

    public string Folder(int list) => folders[list];

    /// <summary>The catalogue's index (after <see cref="Wait"/>).</summary>
    public CatalogueIndex Index => index.Value;

    /// <summary>A flag per position up to the highest NNN.png the folder holds; empty for a folder that holds none or is missing.</summary>
    public bool[] Present(int list) => present[list];

    /// <summary>The picture of a position whose file is there and whose size the index lists; null for any other.</summary>
    public Platform.Picture? Listed(int list, int position) => position < listed[list].Length ? listed[list][position] : null;

    /// <summary>The pictures of a list from its first position on, up to the first that has none, so they are taken at once.</summary>
    public ArraySegment<Platform.Picture> LeadingListed(int list) => new(listed[list]!, 0, leading[list]);

    private void ListFolders()
    {
        if (Interlocked.Exchange(ref indexTaken, 1) == 0)
        {
            _ = index.Value;
        }
        for (int x; (x = Interlocked.Increment(ref nextFolder)) < folders.Length;)
        {
            var there = present[x] = CatalogueLoader.Positions(folders[x]);
            // Read by the first worker before it listed a folder, so seldom still being read here.
            var sizes = index.Value;
            var pictures = listed[x] = new Platform.Picture?[there.Length];
            int lead = -1;
            for (int y = 0; y < pictures.Length; y++)
            {
                // A picture is one tile per pixel, so nothing larger than the largest board is ever decoded.
                if (there[y] && sizes.TryGetSize(x, y, out int w, out int h))
                {
                    pictures[y] = Platform.Picture.Listed(folders[x], CatalogueLoader.Number(y), w, h, BoardLimit.LargestSide);
                }
                else if (lead < 0)
                {
                    lead = y;
                }
            }
            leading[x] = lead < 0 ? pictures.Length : lead;
        }
    }
}
