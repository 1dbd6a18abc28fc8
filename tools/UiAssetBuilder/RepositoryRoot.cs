namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>Finds the repository from wherever the tool is started inside it.</summary>
internal static class RepositoryRoot
{
    public static string Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("run the tool inside the repository (no Quorvel.slnx above " + start + ")");
    }
}
