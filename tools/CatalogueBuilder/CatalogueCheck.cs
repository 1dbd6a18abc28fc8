/*
 * Reads sources.tsv row by row, decodes the picture each row names and gathers every broken rule
 * as a list number, a rule name and a text. Run prints those findings and turns them into an exit
 * code, while Findings only collects them, so which rules are enforced has no effect on what is
 * found. Row order matters, because each picture and source is compared with the rows above it.
 * The per-list counts must be complete before the list lengths and replaced.tsv are checked, as
 * both rely on them.
 */
using System.Globalization;
using Quorvel.Scene;

namespace CatalogueBuilder;

/// <summary>
/// Re-checks the committed catalogue without its source packages: every picture against the board
/// rules, against the pictures before it for repeats, its source against the deny list and against
/// earlier uses, and the version files against the lists. Findings of the enforced rules fail it;
/// the others are reported, so a rule can be switched on once the catalogue passes it.
/// </summary>
public static class CatalogueCheck
{
    /// <summary>The rules that fail the check. The rest are printed as findings only.</summary>
    public static readonly IReadOnlySet<string> Enforced = new HashSet<string>(StringComparer.Ordinal)
    {
        "count", "version", "index", "deny", "thin", "empty", "dark", "flat",
    };

    /// <summary>
    /// Returns 0 when no enforced rule has a finding and 1 otherwise, so --verbose changes the
    /// printout but not the result.
    /// </summary>
    public static int Run(string catalogueRoot, DenyList deny, IReadOnlyList<string> arguments, TextWriter output)
    {
        // --all enforces every rule; --verbose prints the findings of the rules not enforced as well.
        bool all = arguments.Contains("--all");
        bool verbose = arguments.Contains("--verbose");
        var findings = Findings(catalogueRoot, deny);
        var byRule = findings.GroupBy(f => f.rule).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);
        foreach (var group in findings.GroupBy(f => f.list).OrderBy(g => g.Key))
        {
            // The heading below counts the hidden findings too, so it can say 5 while only 2 are
            // listed.
            var shown = group.Where(f => verbose || all || Enforced.Contains(f.rule)).ToList();
            output.WriteLine($"list {group.Key}: {group.Count()} findings");
            foreach (var (_, rule, text) in shown)
            {
                output.WriteLine($"  {rule}: {text}");
            }
        }
        // A rule missing from this array can still fail the check but gets no total in the summary
        // line.
        string[] rules = ["count", "version", "index", "thin", "empty", "dark", "blank", "flat", "repeat", "source", "deny"];
        output.WriteLine("findings by rule: " + string.Join(", ", rules.Select(r => $"{r} {byRule.GetValueOrDefault(r)}{(Enforced.Contains(r) || all ? " (enforced)" : "")}")));
        int failing = findings.Count(f => all || Enforced.Contains(f.rule));
        output.WriteLine(failing == 0 ? "catalogue check passed" : $"catalogue check failed: {failing} findings of enforced rules");
        return failing == 0 ? 0 : 1;
    }

    /// <summary>
    /// List -1 marks a finding about the catalogue as a whole, and Run's sorting prints it first.
    /// </summary>
    public static List<(int list, string rule, string text)> Findings(string catalogueRoot, DenyList deny)
    {
        var findings = new List<(int, string, string)>();
        var rows = File.ReadAllLines(Path.Combine(catalogueRoot, "sources.tsv"));
        if (rows.Length == 0 || rows[0] != CatalogueBuild.SourcesHeader)
        {
            // Without the expected header the columns can't be relied on, so nothing further is
            // checked.
            findings.Add((-1, "count", "sources.tsv does not start with its header"));
            return findings;
        }
        var chosen = new List<(DifferenceHash hash, string name)>();
        var sources = new Dictionary<string, string>(StringComparer.Ordinal);
        var perList = new int[CatalogueLists.All.Count];
        foreach (string line in rows.Skip(1).Where(l => l.Length > 0))
        {
            string[] c = line.Split('\t');
            int list = int.Parse(c[0], CultureInfo.InvariantCulture);
            string name = c[2];
            if (list < 0 || list >= perList.Length)
            {
                findings.Add((list, "count", $"{name} belongs to no list of the catalogue"));
                continue;
            }
            perList[list]++;
            // The name starts with a folder that the root already stands for, so
            // "catalogue/x/000.png" is read as "x/000.png" under the root.
            var picture = Codec.Decode(File.ReadAllBytes(Path.Combine(catalogueRoot, name[(name.IndexOf('/', StringComparison.Ordinal) + 1)..])), name);
            if (BoardRules.Refusal(picture) is { } unfit)
            {
                // The rule name is the refusal's text before its colon: "thin: a side of 9 px,
                // under 12" gives "thin". A new refusal in BoardRules needs that form, and its
                // word in Enforced if it is to fail the check.
                findings.Add((list, unfit[..unfit.IndexOf(':', StringComparison.Ordinal)], $"{name} {unfit}"));
            }
            var hash = DifferenceHash.Of(picture);
            foreach (var (earlier, earlierName) in chosen)
            {
                if (hash.Repeats(earlier) is { } how)
                {
                    findings.Add((list, "repeat", $"{name} repeats {earlierName} ({how})"));
                    // One repeat per picture is enough; the picture still joins the list for later
                    // rows to be compared with.
                    break;
                }
            }
            chosen.Add((hash, name));
            // Built as CommittedSources builds it: the cell is part of the key, so two cells of
            // one sheet are different sources.
            string key = c[9] == "-" ? $"{c[3]}:{c[4]}" : $"{c[3]}:{c[4]}#{c[9]}";
            if (!sources.TryAdd(key, name))
            {
                findings.Add((list, "source", $"{name} uses {c[4]} again, first in {sources[key]}"));
            }
            if (deny.Reason(c[3], c[4], c[9]) is { } reason)
            {
                findings.Add((list, "deny", $"{name} comes from a denied source: {reason}"));
            }
        }
        for (int list = 0; list < perList.Length; list++)
        {
            if (perList[list] < CatalogueLists.All[list].count)
            {
                findings.Add((list, "count", $"{perList[list]} pictures, needs {CatalogueLists.All[list].count}"));
            }
        }
        if (SizesFinding(catalogueRoot) is { } sizes)
        {
            findings.Add((-1, "index", sizes));
        }
        int version = CatalogueVersionFile.Read(catalogueRoot);
        foreach (var (v, list, position) in CatalogueVersionFile.ReadReplaced(catalogueRoot))
        {
            // Replacements start at version 2. With VERSION at 3 and 40 rows in a list, version 2
            // position 39 passes, while version 4 or position 40 is a finding. The list range is
            // tested before it indexes perList.
            if (v < 2 || v > version || list < 0 || list >= perList.Length || position < 0 || position >= perList[list])
            {
                findings.Add((Math.Max(list, -1), "version", $"replaced.tsv names version {v}, list {list}, position {position}, which this catalogue (version {version}) does not have"));
            }
        }
        return findings;
    }

    /// <summary>What is wrong with the size file that start-up reads in place of sources.tsv; null when it agrees with it.</summary>
    private static string? SizesFinding(string catalogueRoot)
    {
        var index = CatalogueIndex.ReadFolder(catalogueRoot);
        if (index.ReadFrom != CatalogueSizes.FileName)
        {
            return (index.Problem ?? CatalogueSizes.FileName + " is missing") + ": write it again with the builder's sizes command";
        }
        var rows = CatalogueIndex.ReadSources(catalogueRoot).Sizes().ToList();
        var listed = index.Sizes().ToList();
        if (rows.SequenceEqual(listed))
        {
            return null;
        }
        // Rows that the size file lacks or has different come before rows only it has.
        var first = rows.Except(listed).Concat(listed.Except(rows)).First();
        return $"{CatalogueSizes.FileName} does not agree with {CatalogueIndex.FileName} (first at list {first.List}, position {first.Position}): write it again with the builder's sizes command";
    }
}
