using System.Globalization;
using Quorvel.Desktop;

namespace Quorvel.Tests.Desktop;

/// <summary>Which uploaded pictures go once the chooser has moved on.</summary>
public sealed class TextureKeepingTests
{
    private static TextureKeeping.Held<string> H(string key, long lastUsed, long bytes) => new(key, lastUsed, bytes);

    [Theory]
    // Drawn in this frame: kept, however far over the budget.
    [InlineData("on screen", new[] { "a:100:900", "b:100:900" }, 100, 500, "")]
    // The pictures drawn longest ago go first, and all older ones with them.
    [InlineData("over budget", new[] { "new:99:200", "mid:98:200", "old:97:200", "tiny:96:1" }, 100, 450, "old,tiny")]
    // Within the budget but undrawn for longer than the idle frames.
    [InlineData("idle", new[] { "fresh:90:10", "stale:40:10" }, 100, 1000, "stale")]
    [InlineData("all fit", new[] { "a:99:100", "b:50:100" }, 100, 200, "")]
    public void Frees_what_a_turn_back_will_not_need(string why, string[] held, long frame, long budget, string freed)
    {
        var entries = held.Select(h => h.Split(':')).Select(p => H(p[0], long.Parse(p[1], CultureInfo.InvariantCulture), long.Parse(p[2], CultureInfo.InvariantCulture)));

        var free = TextureKeeping.ToFree(entries, frame, idleFrames: 50, undrawnBudget: budget);

        Assert.True(string.Join(',', free) == freed, why + ": freed " + string.Join(',', free));
    }
}
