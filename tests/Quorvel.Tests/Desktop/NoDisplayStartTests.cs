/*
 * Runs the real program through GameProcess against three kinds of unusable display and checks its
 * exit code and error text. The case name selects the display: none, a number without a server, or
 * an Xvfb server started without GLX. That server is stopped in the finally block even when an
 * assertion fails.
 */
namespace Quorvel.Tests.Desktop;

/// <summary>Started where no window can be made, the game says why and exits; it never dies inside the window library.</summary>
public sealed class NoDisplayStartTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "quorvel-nodisplay-" + Guid.NewGuid().ToString("N"));

    public NoDisplayStartTests() => Directory.CreateDirectory(home);

    public void Dispose() => Directory.Delete(home, recursive: true);

    [SkippableTheory]
    [InlineData("none set", "DISPLAY is empty")]
    [InlineData("one nobody serves", "does not answer")]
    [InlineData("one without OpenGL", "lacks the GLX extension")]
    public void The_game_names_the_missing_display_and_exits_with_a_failure(string display, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the game reaches its display through X11 on Linux only");
        var server = display == "one without OpenGL" ? TestDisplay.StartXvfb("-extension GLX") : null;
        Skip.If(display == "one without OpenGL" && server == null, "Xvfb is missing or would not start");
        try
        {
            string? name = display switch
            {
                "none set" => null,
                "one nobody serves" => ":" + UnservedDisplayNumber(),
                _ => ":" + server!.Value.Number,
            };

            var (exit, _, error) = GameProcess.Run(home, name);

            // A crash in the window library ends the process by a signal: 139 and the like.
            Assert.True(exit == 1, $"the game ended with {exit}: {error}");
            Assert.Contains("could not open a window", error);
            Assert.Contains(reason, error);
        }
        finally
        {
            // The pattern does not match null, so cases that started no server skip the stop.
            if (server is var (process, _))
            {
                TestDisplay.Stop(process);
            }
        }
    }

    /// <summary>
    /// Takes the first number from 600 to 699 with neither a lock file nor a socket, the two traces
    /// an X server leaves; it throws if all are taken.
    /// </summary>
    private static int UnservedDisplayNumber() =>
        Enumerable.Range(600, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
}
