using SkiaSharp;

namespace Tarvello.Tests.Engine;

public sealed class RasterCacheTests
{
    private const long ScreenBytes = 4 * 64 * 64;

    /// <summary>
    /// What the last whole picture painted is on show, and so is what any picture since painted: those stay, and the
    /// art of a screen that was left goes.
    /// </summary>
    [Fact]
    public void OnlyArtThatNoPictureHasPaintedSinceTheLastWholeOneIsLetGoOf()
    {
        var cache = new RasterCache();
        var (left, stays, came) = (Square("left"), Square("stays"), Square("came"));
        var leftImage = cache.Get(left, 8, 8, null);
        var staysImage = cache.Get(stays, 8, 8, null);
        cache.EndPicture(ScreenBytes, isWhole: true);
        cache.Get(stays, 8, 8, null);
        cache.EndPicture(ScreenBytes, isWhole: true);
        var cameImage = cache.Get(came, 8, 8, null);
        cache.EndPicture(ScreenBytes, isWhole: false);

        cache.DropHidden();

        Assert.Equal(IntPtr.Zero, leftImage.Handle);
        Assert.NotSame(leftImage, cache.Get(left, 8, 8, null));
        Assert.Same(staysImage, cache.Get(stays, 8, 8, null));
        Assert.Same(cameImage, cache.Get(came, 8, 8, null));
        Assert.Equal(SKColors.Red, Pixel(staysImage));
    }

    private static Sprite Square(string name) =>
        Sprite.Painted(name, new Vector2(8, 8), canvas => canvas.Clear(SKColors.Red));

    private static SKColor Pixel(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(4, 4);
    }
}
