namespace CatalogueBuilder;

/// <summary>
/// The pictures taken so far, in catalogue order, and the rules a new one must pass against them and
/// on its own: no repeat of a chosen picture (near hash, or a second use of the same source file),
/// no denied source, and a board worth painting.
/// </summary>
public sealed class ChosenPictures
{
    private readonly DenyList deny;
    private readonly List<(DifferenceHash hash, string name)> hashes = [];
    private readonly Dictionary<string, string> sources = new(StringComparer.Ordinal);

    public ChosenPictures(DenyList deny)
    {
        this.deny = deny;
    }

    /// <summary>Why a candidate may not be taken, checking only what its source names; null when it may be tried.</summary>
    public string? RefuseSource(string package, string file, string sourceKey, string? cell = null)
    {
        string? denied = deny.Reason(package, file, cell);
        if (denied != null)
        {
            return "denied: " + denied;
        }
        return sources.TryGetValue(sourceKey, out string? earlier) ? "second use of its source file, first in " + earlier : null;
    }

    public bool Denied(string package, string file, string? cell = null) => deny.Reason(package, file, cell) != null;

    /// <summary>Why the finished picture may not be taken, or null.</summary>
    public string? RefusePicture(Raster picture, out DifferenceHash hash)
    {
        hash = DifferenceHash.Of(picture);
        string? unfit = BoardRules.Refusal(picture);
        if (unfit != null)
        {
            return unfit;
        }
        foreach (var (chosen, name) in hashes)
        {
            string? how = hash.Repeats(chosen);
            if (how != null)
            {
                return $"repeats {name} ({how})";
            }
        }
        return null;
    }

    public void Take(string name, string sourceKey, DifferenceHash hash)
    {
        hashes.Add((hash, name));
        sources.TryAdd(sourceKey, name);
    }
}
