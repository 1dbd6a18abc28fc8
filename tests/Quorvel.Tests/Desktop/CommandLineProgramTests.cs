using Quorvel.Hosting;

namespace Quorvel.Tests.Desktop;

/// <summary>The real program's command line: answers come before any data folder or window is made.</summary>
public sealed class CommandLineProgramTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "quorvel-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineProgramTests() => Directory.CreateDirectory(home);

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Theory]
    [InlineData("--version", 0)]
    [InlineData("--help", 0)]
    [InlineData("--no-such-option", 2)]
    public void Answers_alone_without_touching_the_data_folder_or_opening_a_window(string option, int expectedExit)
    {
        var (exit, output, error) = Run(option);

        Assert.Equal(expectedExit, exit);
        if (option == "--version")
        {
            Assert.Equal($"Quorvel {GameVersion.Text}", output.Trim());
        }
        if (expectedExit != 0)
        {
            Assert.Contains(option, error);
        }
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
    }

    // No display and a data folder of its own: a program that tried to open either would show it.
    private (int Exit, string Output, string Error) Run(string argument) => GameProcess.Run(home, display: null, argument);
}
