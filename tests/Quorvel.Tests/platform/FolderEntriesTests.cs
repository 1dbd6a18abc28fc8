/*
 * Compares FolderEntries.ForEach with FolderEntries.RuntimeRead on a real temporary folder. Each
 * test gets its own folder from the constructor, and Dispose removes it. Both readers report an
 * entry through a callback as UTF-8 bytes and a folder flag, which Listed turns into sorted pairs
 * that can be compared.
 */
using System.Text;
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>The folder listing read straight from the system gives what the runtime's own listing gives.</summary>
public sealed class FolderEntriesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-entries-" + Guid.NewGuid().ToString("N"));

    public FolderEntriesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static List<(string Name, bool IsFolder)> Listed(Action<string, Action<ReadOnlySpan<byte>, bool>> read, string folder)
    {
        var names = new List<(string, bool)>();
        // The name arrives as a span, which can't be stored in a list, so it is decoded to a
        // string inside the callback.
        read(folder, (name, isFolder) => names.Add((Encoding.UTF8.GetString(name), isFolder)));
        return [.. names.Order()];
    }

    [Fact]
    public void Files_folders_links_and_names_past_ascii_list_as_the_runtime_lists_them()
    {
        File.WriteAllText(Path.Combine(folder, "001.png"), "");
        File.WriteAllText(Path.Combine(folder, "Žluťoučký kůň.png"), "");
        Directory.CreateDirectory(Path.Combine(folder, "002.png"));
        File.CreateSymbolicLink(Path.Combine(folder, "to-file"), Path.Combine(folder, "001.png"));
        File.CreateSymbolicLink(Path.Combine(folder, "to-folder"), Path.Combine(folder, "002.png"));
        // A link whose target does not exist must still be listed, as a non-folder.
        File.CreateSymbolicLink(Path.Combine(folder, "to-nothing"), Path.Combine(folder, "gone"));
        // More entries than one block of the system's read holds.
        for (int i = 0; i < 1500; i++)
        {
            File.WriteAllText(Path.Combine(folder, "many-" + i + ".txt"), "");
        }

        var listed = Listed(FolderEntries.ForEach, folder);

        Assert.Equal(Listed(FolderEntries.RuntimeRead, folder), listed);
        // Six entries made by hand and 1500 from the loop.
        Assert.Equal(1506, listed.Count);
        Assert.Equal([("002.png", true), ("to-folder", true)], listed.Where(e => e.IsFolder));
        Assert.Contains(("Žluťoučký kůň.png", false), listed);
    }

    [Fact]
    public void A_missing_folder_throws_as_the_runtime_listing_does()
    {
        string gone = Path.Combine(folder, "gone");

        Assert.Throws<DirectoryNotFoundException>(() => FolderEntries.ForEach(gone, (_, _) => { }));
    }
}
