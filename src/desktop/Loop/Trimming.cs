using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Hands free memory back to the system. The collector keeps the room that the last burst of work took, several times
/// what the app holds, and the C heap keeps what the drawing libraries freed; neither gives it back by itself. A trim
/// is a full collection of a heap of a few megabytes, so it comes when the screen falls still, or now and then after
/// much has been allocated. A new screen owes one too, once it is still, and first lets go of the rasters of the art
/// that is no longer on show: a screen left behind, such as each mode's table, would otherwise keep its art for good.
/// </summary>
internal sealed unsafe class Trimming(Renderer? renderer = null)
{
    private const long WorthwhileWhenStill = 2 << 20;
    private const long WorthwhileAnyTime = 8 << 20;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private readonly delegate* unmanaged<nuint, int> _trimCHeap = FindCHeapTrim();
    private long _allocatedBefore;
    private TimeSpan _lastLook;
    private TimeSpan _lastCollection;
    private bool _wasStill;
    private bool _collects;
    private bool _collectsOnlyStill;
    private int _isAsked;
    private int _wholePictures;

    /// <summary>Asked once for each turn of the loop.</summary>
    public void Look(TimeSpan now, bool isStill)
    {
        var fellStill = isStill && !_wasStill;
        _wasStill = isStill;

        // A screen that repaints whole now and then owes no more than one collection in each interval.
        var isNewScreen = renderer?.WholePictures is { } whole && whole != _wholePictures &&
            now - _lastCollection >= Interval;
        if (Interlocked.Exchange(ref _isAsked, 0) == 1 || isNewScreen)
            Owe(onlyStill: true);

        if (fellStill || now - _lastLook >= Interval)
        {
            _lastLook = now;
            var isWorthwhile = GC.GetTotalAllocatedBytes() - _allocatedBefore >=
                (fellStill ? WorthwhileWhenStill : WorthwhileAnyTime);

            // One owed because the screen fell still waits for a still screen, as its pause would fall on the
            // player's next move; one owed because much was allocated comes when it can.
            if (isWorthwhile)
                Owe(onlyStill: fellStill);
        }

        if (_collects && (isStill || !_collectsOnlyStill))
        {
            _collects = false;
            _lastCollection = now;
            Collect();
        }
    }

    /// <summary>Has the next still screen give back what a burst of work left, however little it allocated. Safe
    /// from any thread.</summary>
    public void Ask() => Volatile.Write(ref _isAsked, 1);

    private void Owe(bool onlyStill)
    {
        _collectsOnlyStill = onlyStill && (!_collects || _collectsOnlyStill);
        _collects = true;
    }

    private void Collect()
    {
        if (renderer is not null)
        {
            renderer.LetGoOfHiddenArt();
            _wholePictures = renderer.WholePictures;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_trimCHeap is not null)
            _trimCHeap(0);
        _allocatedBefore = GC.GetTotalAllocatedBytes();
    }

    /// <summary>The GNU C library's, where there is one.</summary>
    private static delegate* unmanaged<nuint, int> FindCHeapTrim() =>
        NativeLibrary.TryLoad("libc.so.6", out var library) &&
        NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
