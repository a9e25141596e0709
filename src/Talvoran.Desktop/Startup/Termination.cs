using System.Runtime.InteropServices;

namespace Talvoran.Desktop.Startup;

/// <summary>
/// Turns SIGTERM, Ctrl+C and a closed terminal into an orderly end of the game, so that nothing is lost and the exit
/// code is 0.
/// </summary>
internal sealed class Termination : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public Termination() => registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT), Register(PosixSignal.SIGHUP)];

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        requested = true;
    });
}
