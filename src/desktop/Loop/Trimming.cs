using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Hands free memory back to the system. The collector keeps the room that the last burst of work took, several times
/// what the app holds, and the C heap keeps what the drawing libraries freed; neither gives it back by itself. A trim
/// is a full collection of a heap of a few megabytes, so it comes when the screen falls still, or now and then after
/// much has been allocated. Once work has been done, a still screen also lets go of the program's pages that nothing
/// has written (<see cref="ReadOnlyPages"/>), which are mapped back as the next picture needs them.
/// </summary>
internal sealed unsafe class Trimming
{
    private const long WorthwhileWhenStill = 2 << 20;
    private const long WorthwhileAnyTime = 8 << 20;
    private const long WorthReleasing = 1 << 20;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private readonly delegate* unmanaged<nuint, int> _trimCHeap = FindCHeapTrim();
    private long _allocatedBefore;
    private long _allocatedBeforeRelease;
    private TimeSpan _lastLook;
    private bool _wasStill;
    private bool _releases;
    private bool _collects;
    private bool _collectsOnlyStill;
    private bool _releasesAfterCollecting;
    private bool _hasCollected;
    private int _isAsked;

    /// <summary>Asked once for each turn of the loop.</summary>
    public void Look(TimeSpan now, bool isStill)
    {
        var fellStill = isStill && !_wasStill;
        _wasStill = isStill;

        // What a screen allocates tells whether it ran code that the still screen no longer needs. The pages are let
        // go of on another thread, and a burst's end is no moment for the pause of a collection. A burst may end
        // while a screen is still being built, so only a still screen's letting go counts for the next one. A release
        // asked for while the last one is still going on waits for the next turn.
        if (fellStill && GC.GetTotalAllocatedBytes() - _allocatedBeforeRelease >= WorthReleasing)
        {
            _releases = true;
            _allocatedBeforeRelease = GC.GetTotalAllocatedBytes();
        }

        _releases |= Interlocked.Exchange(ref _isAsked, 0) == 1;
        if (_releases)
            _releases = !ReadOnlyPages.ReleaseSoon();

        if (fellStill || now - _lastLook >= Interval)
        {
            _lastLook = now;
            var isWorthwhile = GC.GetTotalAllocatedBytes() - _allocatedBefore >=
                (fellStill ? WorthwhileWhenStill : WorthwhileAnyTime);
            if (isWorthwhile)
            {
                // One owed because the screen fell still waits for a still screen, as its pause would fall on the
                // player's next move; one owed because much was allocated comes when it can.
                _collectsOnlyStill = fellStill && (!_collects || _collectsOnlyStill);
                _collects = true;
            }

            _releasesAfterCollecting |= isWorthwhile && (fellStill || !_hasCollected);
        }

        // A compacting collection holds what it copies twice for a moment; after the release, that moment is no peak.
        // The collector's code and tables come back as it runs, so a still screen lets go of them again afterwards. So
        // does the first collection, owed any time, with the code that the start-up ran since its last release: once
        // the art is read from the program (ArtPack), that release comes before the first table is built.
        if (_collects && (isStill || !_collectsOnlyStill) && !_releases && !ReadOnlyPages.IsReleasing)
        {
            _collects = false;
            Collect();
            _releases = _releasesAfterCollecting;
            _releasesAfterCollecting = false;
        }
    }

    /// <summary>Has the next turn of the loop let go of the program's unwritten pages: a burst of work has ended.
    /// Safe from any thread.</summary>
    public void Ask() => Volatile.Write(ref _isAsked, 1);

    private void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_trimCHeap is not null)
            _trimCHeap(0);
        _allocatedBefore = GC.GetTotalAllocatedBytes();
        _hasCollected = true;
    }

    /// <summary>The GNU C library's, where there is one.</summary>
    private static delegate* unmanaged<nuint, int> FindCHeapTrim() =>
        NativeLibrary.TryLoad("libc.so.6", out var library) &&
        NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
