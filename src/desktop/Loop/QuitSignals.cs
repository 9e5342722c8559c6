using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Turns the system's requests to end into an orderly quit, once the app is running. A request before that, while the
/// start may be waiting on a disk or a display, and a second request end the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _count;
    private volatile bool _listening;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool Received => Volatile.Read(ref _count) > 0;

    /// <summary>From now on, the first request asks the loop to quit.</summary>
    public void Listen() => _listening = true;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context) =>
        context.Cancel = _listening && Interlocked.Increment(ref _count) == 1;
}
