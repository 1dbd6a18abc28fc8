using System.Diagnostics;

namespace CatalogueBuilder;

/// <summary>
/// The source packages, unpacked in a cache folder outside the repository. Debian packages are
/// fetched with apt-get download and unpacked with dpkg-deb, npm packages are installed with
/// npm install --prefix, so nothing needs root or changes the system.
/// </summary>
public sealed class SourceCache
{
    /// <summary>The Debian packages and versions the manifest was written against.</summary>
    public static readonly IReadOnlyList<(string name, string version)> DebianPackages =
    [
        ("crawl-tiles-data", "2:0.28.0-1.1"),
        ("crawl-common", "2:0.28.0-1.1"),
        ("wesnoth-1.16-data", "1:1.16.9-1"),
        ("endless-sky-data", "0.9.8-1.2"),
        ("gcompris-qt-data", "3.1-2"),
        ("openclipart-png", "1:0.18+dfsg-19"),
        ("tuxpaint-stamps-default", "2022.06.04-1"),
        ("lomiri-wallpapers-20.04", "20.04.0-2"),
        ("mate-backgrounds", "1.26.0-1"),
        ("python3-skimage", "0.19.3-8"),
        ("plasma-workspace-wallpapers", "4:5.27.5-2"),
        ("ukui-wallpapers", "20.04.3-1.1"),
        ("gnome-backgrounds", "43.1-1"),
        ("lomiri-wallpapers-16.04", "20.04.0-2"),
        ("palapeli-data", "4:22.12.3-1"),
        ("flare-game", "1.14-1"),
        ("lxqt-themes", "1.2.0-1"),
        ("python3-sklearn", "1.2.1+dfsg-1"),
        ("scratch", "1.4.0.6~dfsg1-6.1"),
        ("gnome-taquin", "3.38.1-2+b1"),
        ("tuxpaint-data", "1:0.9.28-sdl2-1"),
        ("plasma-workspace-data", "4:5.27.5-2+deb12u2"),
        ("qtbase5-examples", "5.15.8+dfsg-11+deb12u3"),
        ("imagemagick-6-doc", "8:6.9.11.60+dfsg-1.6+deb12u16"),
        ("wesnoth-1.16-trow", "1:1.16.9-1"),
        ("wesnoth-1.16-httt", "1:1.16.9-1"),
        ("kphotoalbum", "5.9.1-1"),
        ("xteddy", "2.2-5"),
        ("cinnamon-common", "5.6.8-1"),
        ("gimp-help-en", "2.10.34-2"),
        ("gimp-help-common", "2.10.34-2"),
        ("dde-account-faces", "1.0.12.1-1"),
        ("wordpress-theme-twentytwentyone", "6.1.17+dfsg1-0+deb12u1"),
    ];

    /// <summary>The npm packages and versions the manifest was written against.</summary>
    public static readonly IReadOnlyList<(string name, string version)> NpmPackages =
    [
        ("emoji-datasource-google", "16.0.0"),
        ("emoji-datasource-twitter", "16.0.0"),
    ];

    private readonly Dictionary<string, QtResourceArchive> archives = new(StringComparer.Ordinal);

    public SourceCache(string root)
    {
        Root = root;
    }

    public string Root { get; }

    public static string DefaultRoot()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".cache") : xdg, "quorvel-catalogue");
    }

    public string PackageRoot(string package) =>
        package.StartsWith("npm:", StringComparison.Ordinal)
            ? Path.Combine(Root, "npm", "node_modules", package[4..])
            : Path.Combine(Root, "root", package);

    /// <summary>Lists the packages that are not unpacked in the cache yet.</summary>
    public List<string> Missing()
    {
        var missing = new List<string>();
        foreach (var (name, _) in DebianPackages)
        {
            if (!Directory.Exists(PackageRoot(name)))
            {
                missing.Add(name);
            }
        }
        foreach (var (name, _) in NpmPackages)
        {
            if (!Directory.Exists(PackageRoot("npm:" + name)))
            {
                missing.Add("npm:" + name);
            }
        }
        return missing;
    }

    /// <summary>Downloads and unpacks whatever is missing; returns false with a message when a tool fails.</summary>
    public bool Fetch(TextWriter log)
    {
        string debs = Path.Combine(Root, "deb");
        Directory.CreateDirectory(debs);
        foreach (var (name, version) in DebianPackages)
        {
            string target = PackageRoot(name);
            if (Directory.Exists(target))
            {
                continue;
            }
            log.WriteLine($"fetching {name} {version}");
            if (!Run("apt-get", $"download {name}={version}", debs, log))
            {
                log.WriteLine($"could not download {name}; run: apt-get update && (cd {debs} && apt-get download {name})");
                return false;
            }
            string? deb = Directory.GetFiles(debs, name + "_*.deb").OrderBy(f => f, StringComparer.Ordinal).LastOrDefault();
            string partial = target + ".partial";
            Directory.CreateDirectory(partial);
            if (deb is null || !Run("dpkg-deb", $"-x \"{deb}\" \"{partial}\"", debs, log))
            {
                log.WriteLine($"could not unpack {name}; run: dpkg-deb -x {name}_*.deb {target}");
                return false;
            }
            Directory.Move(partial, target);
        }
        // One npm run installs all the packages together whenever one is missing: an install with
        // --no-save prunes whatever it was not asked for, so a run for one alone would drop the others.
        var wanted = NpmPackages.Select(p => p.name + "@" + p.version).ToList();
        if (NpmPackages.Any(p => !Directory.Exists(PackageRoot("npm:" + p.name))))
        {
            string prefix = Path.Combine(Root, "npm");
            Directory.CreateDirectory(prefix);
            string all = string.Join(" ", wanted);
            log.WriteLine("fetching npm " + all);
            if (!Run("npm", $"install --no-save --prefix \"{prefix}\" {all}", prefix, log))
            {
                log.WriteLine($"could not install them; run: npm install --prefix {prefix} {all}");
                return false;
            }
        }
        var missing = Missing();
        if (missing.Count > 0)
        {
            log.WriteLine("still missing after fetching: " + string.Join(", ", missing));
            return false;
        }
        return true;
    }

    /// <summary>
    /// Reads a source file. A path of the form "archive.rcc!/inner/path" names a file inside a Qt
    /// resource archive of the package.
    /// </summary>
    public byte[] Read(string package, string file)
    {
        string root = PackageRoot(package);
        int bang = file.IndexOf('!', StringComparison.Ordinal);
        if (bang < 0)
        {
            return File.ReadAllBytes(Path.Combine(root, file));
        }
        string archivePath = Path.Combine(root, file[..bang]);
        if (!archives.TryGetValue(archivePath, out var archive))
        {
            archive = new QtResourceArchive(File.ReadAllBytes(archivePath));
            archives[archivePath] = archive;
        }
        return archive.Read(file[(bang + 1)..]);
    }

    private static bool Run(string tool, string arguments, string folder, TextWriter log)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, arguments)
            {
                WorkingDirectory = folder,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
            if (process is null)
            {
                return false;
            }
            string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                log.WriteLine(output.Trim());
            }
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            log.WriteLine($"{tool} is not available: {error.Message}");
            return false;
        }
    }
}
