using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Turns the system's requests to end into an orderly quit, once the app is running. A request before that, while the
/// start may be waiting on a disk or a display, and a second request end the process at once; and so does the first,
/// should the quit not be done within <see cref="Grace"/>, as when a frame is held up.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>Far longer than an orderly quit takes. Every change is already on disk within half a second of it.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1.5);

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

    private void Receive(PosixSignalContext context)
    {
        context.Cancel = _listening && Interlocked.Increment(ref _count) == 1;
        if (context.Cancel)
            _ = Task.Delay(Grace).ContinueWith(_ => Environment.Exit(128 + Number(context.Signal)), TaskScheduler.Default);
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };
}
