using SkiaSharp;

namespace Tarvello.Tests.Shell;

public sealed class ShineTests
{
    /// <summary>
    /// A gleam laid straight onto the picture's pixels repaints, frame by frame, to the very picture of painting
    /// everything, and looks as Skia's own gleam does, which a canvas without pixels still gets: within a shade, but
    /// for a few pixels of the rounded corners that Skia smooths otherwise through the band's clip. The icon sits off
    /// the pixel grid, as the tiles do.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(480, 840)]
    public void AGleamLaidOnThePixelsRepaintsExactlyAndLooksAsSkiasOwn(int width, int height)
    {
        using var app = TestApp.Bare(out var canvas).Resize((width, height));
        canvas.With(new Box(Theme.Felt).At(Anchor.Fill));
        canvas.Add(new Image(Art.Coin).Sized(238).With(new Shine())).Position = new Vector2(-101.3f, 57.7f);
        using var kept = new Picture();
        using var whole = new Picture();
        kept.Paint(app, everything: true);
        using var still = whole.Paint(app, everything: true).Copy();
        var (gleaming, offSkia, mostOff) = (0, 0, 0);

        for (var frame = 0; frame < 150; frame++)
        {
            app.Step();
            kept.Paint(app, everything: false);
            whole.Paint(app, everything: true);
            using var skia = app.Draw();
            Assert.True(kept.Bitmap.GetPixelSpan().SequenceEqual(whole.Bitmap.GetPixelSpan()), $"Frame {frame}");

            gleaming += whole.Bitmap.GetPixelSpan().SequenceEqual(still.GetPixelSpan()) ? 0 : 1;
            var picture = whole.Bitmap.GetPixelSpan();
            var theirs = skia.GetPixelSpan();
            for (var i = 0; i < picture.Length; i++)
            {
                var off = Math.Abs(picture[i] - theirs[i]);
                offSkia += off > 1 ? 1 : 0;
                mostOff = Math.Max(mostOff, off);
            }
        }

        Assert.InRange(gleaming, 20, 60);
        Assert.InRange(offSkia, 0, 40);
        Assert.InRange(mostOff, 0, 12);
    }

    /// <summary>A window's picture: a surface over pixels that it keeps from one frame to the next.</summary>
    private sealed class Picture : IDisposable
    {
        private SKSurface? _surface;

        public SKBitmap Bitmap { get; private set; } = new();

        public SKBitmap Paint(TestApp app, bool everything)
        {
            if (Bitmap.Width != Screen.PixelWidth || Bitmap.Height != Screen.PixelHeight)
            {
                (Bitmap, _surface) = (new SKBitmap(Screen.PixelWidth, Screen.PixelHeight), null);
                _surface = SKSurface.Create(Bitmap.Info, Bitmap.GetPixels(), Bitmap.RowBytes);
            }

            app.Runtime.Renderer.Render(_surface!.Canvas, everything);
            return Bitmap;
        }

        public void Dispose()
        {
            _surface?.Dispose();
            Bitmap.Dispose();
        }
    }
}
