using System.Collections.Immutable;

namespace Tarvello.Engine;

/// <summary>Takes the newest snapshot of the preferences to disk, off the frame thread, until it succeeds.</summary>
internal sealed class PreferencesWriter(PreferencesFile file, Action<string> warn) : IDisposable
{
    /// <summary>Gathers a burst of changes into one write, and leaves a slow disk most of half a second.</summary>
    private static readonly TimeSpan GatherDelay = TimeSpan.FromMilliseconds(150);

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly Lock _disk = new();
    private readonly ManualResetEventSlim _submitted = new(false, spinCount: 0);
    private readonly ManualResetEventSlim _closed = new(false, spinCount: 0);
    private ImmutableDictionary<string, object>? _pending;
    private Thread? _thread;
    private volatile bool _failing;

    // How many snapshots have been submitted, and how many of those a write has since been tried with.
    private int _submissions;
    private int _tried;

    public bool IsFailing => _failing;

    /// <summary>Whether a snapshot waits for its first try, which may find that the disk takes no writes.</summary>
    public bool IsUntried => Volatile.Read(ref _tried) != Volatile.Read(ref _submissions);

    public void Submit(ImmutableDictionary<string, object> snapshot)
    {
        Volatile.Write(ref _pending, snapshot);
        Interlocked.Increment(ref _submissions);
        _submitted.Set();
        if (_thread is not null)
            return;

        // A thread of its own, because a busy thread pool promises no deadline.
        _thread = new Thread(Run) { IsBackground = true, Name = "Preferences" };
        _thread.Start();
    }

    /// <summary>Answers whether the disk now holds everything submitted before the call.</summary>
    public bool Flush()
    {
        lock (_disk)
        {
            // Counted before the snapshot is taken, so that none counted is newer than what this call tries.
            var submissions = Volatile.Read(ref _submissions);
            if (_closed.IsSet || Interlocked.Exchange(ref _pending, null) is not { } snapshot)
            {
                Volatile.Write(ref _tried, submissions);
                return true;
            }

            try
            {
                file.Save(snapshot);
                _failing = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Interlocked.CompareExchange(ref _pending, snapshot, null);
                if (!_failing)
                    warn($"The preferences could not be saved and will be tried again: {exception.Message}");
                _failing = true;
            }

            Volatile.Write(ref _tried, submissions);
            return !_failing;
        }
    }

    public void Dispose()
    {
        lock (_disk)
            _closed.Set();
        _submitted.Set();
        _thread?.Join();
    }

    private void Run()
    {
        while (!_closed.IsSet)
        {
            _submitted.Wait();
            _closed.Wait(GatherDelay);
            _submitted.Reset();
            while (!Flush())
                _closed.Wait(RetryDelay);
        }
    }
}
