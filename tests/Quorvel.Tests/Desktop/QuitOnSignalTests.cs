using System.Runtime.InteropServices;
using Quorvel.Desktop;
using Quorvel.Platform;

namespace Quorvel.Tests.Desktop;

/// <summary>A stop signal ends the frame loop the way closing the window does, so the board in play is stored.</summary>
public class QuitOnSignalTests
{
    [Theory]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGTERM)]
    public void A_stop_signal_asks_the_loop_to_end_instead_of_killing_the_process(PosixSignal signal)
    {
        var player = new PlayerServices(new GameLog());
        using var stop = new QuitOnSignal(player);
        var context = new PosixSignalContext(signal);

        stop.Handle(context);

        Assert.True(context.Cancel);
        Assert.True(player.QuitRequested);
    }
}
