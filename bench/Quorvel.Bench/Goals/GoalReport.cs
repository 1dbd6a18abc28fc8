namespace Quorvel.Bench.Goals;

/// <summary>What a run measured: the goals table, each row beside its goal, and the series behind it.</summary>
internal sealed class GoalReport
{
    private readonly List<(string What, string Measured, string Goal, bool? Met)> rows = [];
    private readonly List<string> lines = [];

    public void Goal(string what, string measured, string goal, bool? met)
    {
        rows.Add((what, measured, goal, met));
        Console.WriteLine("goal: " + what + ": " + measured + " (goal " + goal + ")");
    }

    /// <summary>A line of a series, printed at once so a long run shows its progress.</summary>
    public void Line(string text)
    {
        lines.Add(text);
        Console.WriteLine(text);
    }

    /// <summary>Writes what was measured as lines that <see cref="Take"/> reads back in another process.</summary>
    public void Hand(TextWriter to)
    {
        foreach (var (what, measured, goal, met) in rows)
        {
            to.WriteLine(GoalMark + what + "\t" + measured + "\t" + goal + "\t" + (met switch { true => "yes", false => "no", null => "" }));
        }
        foreach (string line in lines)
        {
            to.WriteLine(LineMark + line);
        }
    }

    /// <summary>Adds what a child process measured, from the lines <see cref="Hand"/> wrote; other lines are left out.</summary>
    public void Take(IEnumerable<string> handed)
    {
        foreach (string line in handed)
        {
            if (line.StartsWith(GoalMark, StringComparison.Ordinal) && line[GoalMark.Length..].Split('\t') is [var what, var measured, var goal, var met])
            {
                Goal(what, measured, goal, met switch { "yes" => true, "no" => false, _ => null });
            }
            else if (line.StartsWith(LineMark, StringComparison.Ordinal))
            {
                Line(line[LineMark.Length..]);
            }
        }
    }

    private const string GoalMark = "goal row\t", LineMark = "series line\t";

    public void Print(TextWriter to, string machine)
    {
        to.WriteLine();
        to.WriteLine("## Machine");
        to.WriteLine();
        to.WriteLine(machine);
        to.WriteLine();
        to.WriteLine("## Goals (min / median where two times are given)");
        to.WriteLine();
        to.WriteLine("| what | measured | goal | met |");
        to.WriteLine("|---|---|---|---|");
        foreach (var (what, measured, goal, met) in rows)
        {
            to.WriteLine("| " + what + " | " + measured + " | " + goal + " | " + (met switch { true => "yes", false => "no", null => "not measured" }) + " |");
        }
        to.WriteLine();
        to.WriteLine("## Series");
        to.WriteLine();
        foreach (string line in lines)
        {
            to.WriteLine(line.Length == 0 || line.StartsWith('#') || line.StartsWith('|') ? line : "    " + line);
        }
    }
}
