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
    private CatalogueIndex index = null!;

    private CatalogueListing(string assetsRoot, int lists)
    {
        folders = new string[lists];
        for (int x = 0; x < lists; x++)
        {
            folders[x] = Path.Combine(assetsRoot, "catalogue", CatalogueTable.FolderName(x));
        }
        present = new bool[lists][];
        listed = new Platform.Picture?[lists][];
        task = Task.Run(() => Work(assetsRoot));
    }

    /// <summary>Starts the work for the catalogue's lists under the assets folder.</summary>
    public static CatalogueListing Start(string assetsRoot, int lists) => new(assetsRoot, lists);

    /// <summary>Waits for the work; a folder that could not be listed throws here, as a listing of the caller's own would.</summary>
    public void Wait()
    {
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
    public CatalogueIndex Index => index;

    /// <summary>A flag per position up to the highest NNN.png the folder holds; empty for a folder that holds none or is missing.</summary>
    public bool[] Present(int list) => present[list];

    /// <summary>The picture of a position whose file is there and whose size the index lists; null for any other.</summary>
    public Platform.Picture? Listed(int list, int position) => position < listed[list].Length ? listed[list][position] : null;

    private void Work(string assetsRoot)
    {
        // The index is read here while the folders are listed side by side; then each list's pictures.
        var listing = Task.Run(() => Parallel.For(0, folders.Length, x => present[x] = CatalogueLoader.Positions(folders[x])));
        index = CatalogueIndex.Read(assetsRoot);
        listing.Wait();
        Parallel.For(0, folders.Length, x =>
        {
            var there = present[x];
            var pictures = listed[x] = new Platform.Picture?[there.Length];
            for (int y = 0; y < pictures.Length; y++)
            {
                // A picture is one tile per pixel, so nothing larger than the largest board is ever decoded.
                if (there[y] && index.TryGetSize(x, y, out int w, out int h))
                {
                    pictures[y] = Platform.Picture.Listed(folders[x], CatalogueLoader.Number(y), w, h, BoardLimit.LargestSide);
                }
            }
        });
    }
}
