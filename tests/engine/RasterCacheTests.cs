using SkiaSharp;

namespace Tarvello.Tests.Engine;

public sealed class RasterCacheTests
{
    private const long ScreenBytes = 4 * 64 * 64;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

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

    /// <summary>
    /// A background covers the window, and is cropped at its sides or its top and bottom: only the window's part of it
    /// is rasterised and kept, with the pixels that the whole raster has there, whatever the window's shape: to within
    /// <see cref="RoundingNoise"/>.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 1280)]
    [InlineData(2560, 1000)]
    public void APictureCroppedToCoverTheWindowIsRasterisedOnlyWhereItShows(int width, int height)
    {
        using var app = TestApp.Bare(out var canvas).Resize((width, height));
        var image = canvas.Add(new Image { Fit = ImageFit.Cover }.At(Anchor.Fill));
        var art = ImageSettings.Instance;
        Assert.All(art.background.Concat(art.backgroundPortrait), sprite =>
        {
            image.Sprite = sprite;
            using var picture = app.Draw();
            app.Runtime.Renderer.LetGoOfHiddenArt();

            Assert.Equal(4L * width * height, app.Runtime.Renderer.RasterBytes);
            var scale = Math.Max(width / sprite.NaturalSize.X, height / sprite.NaturalSize.Y);
            var (wholeWidth, wholeHeight) = ((int)MathF.Round(sprite.NaturalSize.X * scale),
                (int)MathF.Round(sprite.NaturalSize.Y * scale));
            using var whole = sprite.Rasterise(wholeWidth, wholeHeight);
            using var meant = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using (var drawn = new SKCanvas(meant))
                drawn.DrawImage(whole, (width - wholeWidth) / 2, (height - wholeHeight) / 2, Exact);
            Assert.Equal(meant.Info, picture.Info);
            var (pixels, largest, first) = Differences(picture, meant);
            Assert.True(largest <= RoundingNoise,
                $"{sprite} differs at {pixels:N0} pixels, by up to {largest}, first past the allowance at {first}.");
        });
    }

    // The most that a channel of the crop may differ from the whole's. Both come from the same routine and match to
    // the bit here; one build machine found the walnut portrait apart at every size while the whole was still drawn
    // another way, by an amount it did not report, so this allowance is a guess. A crop out by a row or a column
    // differs by 17 or more, and a raster a pixel too wide by 14 or more, on every background but the felt, which then
    // differs by 1.
    private const int RoundingNoise = 2;

    /// <summary>How many pixels differ at all, by how much at most, and the first one past the allowance.</summary>
    private static (int Pixels, int Largest, SKPointI First) Differences(SKBitmap drawn, SKBitmap meant)
    {
        var (pixels, largest, first) = (0, 0, new SKPointI(-1, -1));
        var a = drawn.GetPixelSpan();
        var b = meant.GetPixelSpan();
        for (var i = 0; i < a.Length; i += 4)
        {
            var most = 0;
            for (var channel = 0; channel < 4; channel++)
                most = Math.Max(most, Math.Abs(a[i + channel] - b[i + channel]));
            if (most == 0)
                continue;
            pixels++;
            if (most > RoundingNoise && first.X < 0)
                first = new SKPointI(i / 4 % drawn.Width, i / 4 / drawn.Width);
            largest = Math.Max(largest, most);
        }

        return (pixels, largest, first);
    }

    private static Sprite Square(string name) =>
        Sprite.Painted(name, new Vector2(8, 8), canvas => canvas.Clear(SKColors.Red));

    private static SKColor Pixel(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(4, 4);
    }
}
