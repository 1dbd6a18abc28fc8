namespace Quorvel.Scene;

/// <summary>Finds the game's assets folder: beside the program when installed, else in the source tree.</summary>
public static class AssetLocator
{
    public static string Find()
    {
        string? dir = AppContext.BaseDirectory;
        if (Directory.Exists(Path.Combine(dir, "assets", "ui")))
        {
            return Path.Combine(dir, "assets");
        }
        for (var d = new DirectoryInfo(dir); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Quorvel.slnx")) && Directory.Exists(Path.Combine(d.FullName, "assets")))
            {
                return Path.Combine(d.FullName, "assets");
            }
        }
        return Path.Combine(dir, "assets");
    }
}
