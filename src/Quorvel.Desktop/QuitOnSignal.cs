using System.Runtime.InteropServices;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// A Ctrl+C in the terminal, a logout or a plain kill ends the frame loop as the window's close button
/// does, so the game still stores the board in play instead of dying between two autosaves.
/// </summary>
public sealed class QuitOnSignal : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
    private readonly PlayerServices player;
    private readonly List<PosixSignalRegistration> registrations = [];

    public QuitOnSignal(PlayerServices player)
    {
        this.player = player;
        foreach (var signal in Signals)
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without one of these signals still has the others caught.
            }
        }
    }

    /// <summary>
    /// Asks the loop to stop; the default handling, which would end the process at once, is cancelled.
    /// It runs on a thread of its own, so it only sets the flag the loop reads every frame.
    /// </summary>
    public void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        player.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
