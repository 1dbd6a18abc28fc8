// Pictures waiting for the import screen: files dropped on the window, named on the command line or
// lying in the import folder at start-up, offered one at a time.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>Folder of the data folder whose files open the import screen at start-up.</summary>
    public const string ImportFolder = "import";

    internal readonly Queue<(string path, bool fromFolder)> imports_waiting = new();

    /// <summary>Files dropped on the window: each opens the import screen in turn.</summary>
    public void files_dropped(IReadOnlyList<string> paths)
    {
        foreach (string path in paths)
        {
            queue_import(path, false);
        }
    }

    /// <summary>A picture to offer on the import screen as soon as the menu or the chooser shows.</summary>
    public void queue_import(string path, bool fromImportFolder)
    {
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = path;
        }
        imports_waiting.Enqueue((full, fromImportFolder));
    }

    /// <summary>Start-up: every file waiting in the import folder, in name order.</summary>
    internal void queue_import_folder()
    {
        string folder = System.IO.Path.Combine(data_folder, ImportFolder);
        if (data_folder.Length == 0 || !Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (string file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
            {
                queue_import(file, true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("cannot read the import folder " + folder + ": " + e.Message);
        }
    }

    private void move_to_import_done(string path)
    {
        string done = System.IO.Path.Combine(data_folder, ImportFolder, "done");
        try
        {
            Directory.CreateDirectory(done);
            string name = System.IO.Path.GetFileNameWithoutExtension(path);
            File.Move(path, FreeName(System.IO.Path.Combine(done, name), System.IO.Path.GetExtension(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("cannot move " + LogText.Value(path) + " to " + done + ": " + e.Message);
        }
    }
}
