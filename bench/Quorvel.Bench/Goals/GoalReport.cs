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
