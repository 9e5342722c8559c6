using SkiaSharp;

namespace Tarvello.Tests.Engine;

public sealed class BackdropTests : IDisposable
{
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(400, 400, SKColorType.Bgra8888));
    private readonly SKPixmap _picture;
    private readonly PixelRows _rows;
    private readonly Backdrop _backdrop = new();

    public BackdropTests()
    {
        _picture = _surface.PeekPixels();
        _rows = PixelRows.Of(_picture);
        Paint(static (x, y) => 0xff000000u | ((uint)x << 12) | (uint)y);
    }

    /// <summary>
    /// Repaints along a hand's path add up to a part that holds the whole path but not the corners it never crossed;
    /// one beside them in the same rows, that does not touch them, takes their place there.
    /// </summary>
    [Fact]
    public void RepaintsAlongAPathAddUpAndCopyBackWhatWasKept()
    {
        _backdrop.Keep(_rows, SKRectI.Create(10, 10, 40, 40), default);
        _backdrop.Keep(_rows, SKRectI.Create(14, 14, 40, 40), default);
        _backdrop.Keep(_rows, SKRectI.Create(150, 10, 20, 20), default);

        Assert.True(_backdrop.Holds(SKRectI.Create(14, 10, 36, 44)));
        Assert.False(_backdrop.Holds(SKRectI.Create(10, 10, 44, 44)));
        Assert.True(_backdrop.Holds(SKRectI.Create(150, 10, 20, 20)));

        var kept = Pixels();
        Paint(static (_, _) => 0);
        _backdrop.Stain(SKRectI.Create(0, 0, 400, 400));
        Assert.True(_backdrop.Holds(SKRectI.Create(14, 10, 36, 44)));
        _backdrop.Restore(_rows, SKRectI.Create(14, 10, 36, 44));
        var restored = Pixels();
        for (var y = 10; y < 54; y++)
            Assert.Equal(kept.AsSpan(y * 400 + 14, 36), restored.AsSpan(y * 400 + 14, 36));

        _backdrop.Keep(_rows, SKRectI.Create(56, 10, 4, 4), default);
        Assert.False(_backdrop.Holds(SKRectI.Create(14, 10, 4, 4)));
        Assert.True(_backdrop.Holds(SKRectI.Create(56, 10, 4, 4)));
        Assert.True(_backdrop.Holds(SKRectI.Create(14, 14, 40, 40)));
    }

    /// <summary>
    /// What is copied back is only what was said to be painted over since it was kept, a hand's rows as it laid them
    /// or all of a repaint that did not say; once copied back, it is not copied again until it is painted over anew.
    /// </summary>
    [Fact]
    public void ARestoreCopiesBackOnlyWhatWasPaintedOver()
    {
        var (part, written) = (SKRectI.Create(10, 10, 40, 40), new WrittenRows());
        _backdrop.Keep(_rows, part, default);
        var kept = Pixels();
        Paint(static (_, _) => 0);
        Assert.True(_backdrop.Holds(part));
        written.Begin(part);
        written.Add(20, 30, 34);
        written.Add(21, 28, 31);
        _backdrop.Stain(written);
        _backdrop.Stain(SKRectI.Create(0, 40, 12, 2));

        _backdrop.Restore(_rows, part);

        var restored = Pixels();
        for (var y = 10; y < 50; y++)
        {
            for (var x = 10; x < 50; x++)
            {
                var stained = (y, x) is (20, >= 30 and < 34) or (21, >= 28 and < 31) or (40 or 41, < 12);
                Assert.Equal(stained ? kept[y * 400 + x] : 0, restored[y * 400 + x]);
            }
        }

        Paint(static (_, _) => 0);
        _backdrop.Restore(_rows, part);
        Assert.All(Pixels(), pixel => Assert.Equal(0u, pixel));
    }

    [Fact]
    public void AChangeBeneathForgetsOnlyWhereItLies()
    {
        _backdrop.Keep(_rows, SKRectI.Create(10, 10, 40, 40), default);
        var generation = _backdrop.Generation;

        _backdrop.Forget(SKRectI.Create(200, 200, 10, 10));
        Assert.Equal(generation, _backdrop.Generation);

        _backdrop.Forget(SKRectI.Create(0, 20, 15, 10));
        Assert.NotEqual(generation, _backdrop.Generation);
        Assert.False(_backdrop.Holds(SKRectI.Create(10, 10, 40, 40)));
        Assert.True(_backdrop.Holds(SKRectI.Create(15, 10, 35, 40)));
        Assert.True(_backdrop.Holds(SKRectI.Create(10, 30, 40, 20)));

        _backdrop.Forget(SKRectI.Create(0, 0, 400, 400));
        Assert.False(_backdrop.Holds(SKRectI.Create(20, 20, 1, 1)));
    }

    /// <summary>
    /// A part that a change beneath empties, as at each frame of a fade under the hand, is kept again in the same pixels
    /// when its place is repainted in that picture; one whose place is not is let go of once the picture is finished.
    /// </summary>
    [Fact]
    public void APartEmptiedByAChangeIsKeptAgainInItsPixelsOrLetGoOf()
    {
        var (hand, reach) = (SKRectI.Create(10, 10, 40, 40), SKRectI.Create(0, 0, 80, 80));
        _backdrop.Keep(_rows, hand, reach);
        _backdrop.Keep(_rows, SKRectI.Create(200, 200, 20, 20), default);
        _backdrop.EndPicture();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 5; frame++)
        {
            _backdrop.Forget(SKRectI.Create(0, 0, 100, 100));
            _backdrop.Keep(_rows, hand, reach);
            _backdrop.EndPicture();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.True(_backdrop.Holds(hand));

        _backdrop.Forget(SKRectI.Create(0, 0, 100, 100));
        Assert.Equal(2, _backdrop.Parts);
        _backdrop.EndPicture();
        Assert.Equal(1, _backdrop.Parts);
        Assert.True(_backdrop.Holds(SKRectI.Create(200, 200, 20, 20)));
    }

    /// <summary>All the parts together keep at most a quarter of the picture: the one used longest ago goes.</summary>
    [Fact]
    public void ThePartUsedLongestAgoGoesToMakeRoom()
    {
        SKRectI[] parts = [new(0, 0, 90, 90), new(150, 0, 240, 90), new(0, 150, 90, 240), new(150, 150, 240, 240)];
        foreach (var part in parts[..3])
            _backdrop.Keep(_rows, part, part);
        Assert.True(_backdrop.Holds(parts[0]));

        _backdrop.Keep(_rows, parts[3], parts[3]);

        Assert.Equal([true, false, true, true], parts.Select(_backdrop.Holds));
    }

    public void Dispose()
    {
        _picture.Dispose();
        _surface.Dispose();
    }

    private void Paint(Func<int, int, uint> color)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(_picture.GetPixelSpan());
        for (var y = 0; y < 400; y++)
        {
            for (var x = 0; x < 400; x++)
                pixels[y * 400 + x] = color(x, y);
        }
    }

    private uint[] Pixels() =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(_picture.GetPixelSpan()).ToArray();
}
