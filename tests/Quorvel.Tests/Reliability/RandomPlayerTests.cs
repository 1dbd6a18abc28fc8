using Xunit.Abstractions;

namespace Quorvel.Tests.Reliability;

/// <summary>Seeded random play through the whole game breaks no rule of painting or saving.</summary>
public sealed class RandomPlayerTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-random-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_few_thousand_frames_of_random_play_keep_every_count_and_record_true()
    {
        using var game = RandomPlayer.NewGame(folder);
        var random = new RandomPlayer(game, seed: 1);

        random.Play(2500);

        output.WriteLine(random.Summary());
        Assert.Equal(2500, random.Frames);
        // The run must reach the rules it checks, not wander the menus.
        Assert.True(random.Saves >= 10 && random.BoardFrames >= 800, random.Summary());
    }
}
