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
    /// is rasterised and kept, with the pixels that the whole raster has there, whatever the window's shape.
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
            Assert.True(picture.GetPixelSpan().SequenceEqual(meant.GetPixelSpan()), $"{sprite} differs.");
        });
    }

    private static Sprite Square(string name) =>
        Sprite.Painted(name, new Vector2(8, 8), canvas => canvas.Clear(SKColors.Red));

    private static SKColor Pixel(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(4, 4);
    }
}
