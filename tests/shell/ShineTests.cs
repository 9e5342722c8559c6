using SkiaSharp;

namespace Tarvello.Tests.Shell;

public sealed class ShineTests
{
    /// <summary>
    /// A gleam laid straight onto the picture's pixels repaints, frame by frame, to the very picture of painting
    /// everything, and looks as Skia's own gleam does, which a canvas without pixels still gets: within a shade, but
    /// for a few pixels of the rounded corners that Skia smooths otherwise through the band's clip. The icon sits off
    /// the pixel grid, as the tiles do, and may be fading in, as home does.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(480, 840)]
    [InlineData(480, 840, 0.5f)]
    public void AGleamLaidOnThePixelsRepaintsExactlyAndLooksAsSkiasOwn(int width, int height, float alpha = 1)
    {
        using var app = TestApp.Bare(out var canvas).Resize((width, height));
        canvas.With(new Box(Theme.Felt).At(Anchor.Fill));
        var icon = canvas.Add(new Image(Art.Coin).Sized(238).With(new Shine()));
        (icon.Position, icon.Alpha) = (new Vector2(-101.3f, 57.7f), alpha);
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

    /// <summary>
    /// A window of ten bits a channel has four bytes a pixel too, but the gleam cannot mix its bytes as it mixes a
    /// byte's channels: it gets Skia's own gleam there, within the channels' rounding.
    /// </summary>
    [Fact]
    public void AGleamOverPixelsOfTenBitsAChannelLooksAsSkiasOwn()
    {
        using var app = TestApp.Bare(out var canvas).Resize((480, 840));
        canvas.With(new Box(Theme.Felt).At(Anchor.Fill));
        canvas.Add(new Image(Art.Coin).Sized(238).With(new Shine())).Position = new Vector2(-101.3f, 57.7f);
        using var picture = new Picture(SKColorType.Bgra1010102);
        using var bytes = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        var mostOff = 0;

        for (var frame = 0; frame < 150; frame++)
        {
            app.Step();
            picture.Paint(app, everything: true).PeekPixels().ReadPixels(bytes.PeekPixels());
            using var skia = app.Draw();
            var ours = bytes.GetPixelSpan();
            var theirs = skia.GetPixelSpan();
            for (var i = 0; i < ours.Length; i++)
                mostOff = Math.Max(mostOff, Math.Abs(ours[i] - theirs[i]));
        }

        Assert.InRange(mostOff, 0, 3);
    }

    /// <summary>
    /// The band's pixels, mixed four at a time in narrow lanes, are those of mixing each pixel on its own as Skia
    /// does: every shade under every coverage, over pixels clear, opaque, white, black and in between, in rows whose
    /// ends fall inside a group of four.
    /// </summary>
    [Fact]
    public void TheBandMixedFourAtATimeIsEachPixelMixedOnItsOwn()
    {
        uint[] pixels = [0, 0xFFFFFFFF, 0xFF000000, 0x80402010, 0x01010101, 0xFF7F80FE, 0x7F7F7F7F];
        byte[] few = [0, 255, 1, 254, 128, 255];
        var (row, expected) = (new uint[259], new uint[259]);
        var (shades, coverage) = (new byte[259], new byte[259]);

        for (var shade = 0; shade < 256; shade++)
        {
            foreach (var length in (int[])[row.Length, few.Length, 3])
            {
                for (var x = 0; x < length; x++)
                {
                    shades[x] = (byte)(x % 2 == 0 ? shade : 255 - shade);
                    coverage[x] = length == row.Length ? (byte)Math.Min(x, 255) : few[x];
                    row[x] = pixels[(x + shade) % pixels.Length];
                    expected[x] = Mixed(row[x], shades[x], coverage[x]);
                }

                Shine.Lay(row.AsSpan(0, length), coverage.AsSpan(0, length), shades);
                Assert.Equal(expected.AsSpan(0, length), row.AsSpan(0, length));
            }
        }

        // White over a premultiplied pixel, a pixel at a time: each share divided by 256 after adding 255.
        static uint Mixed(uint pixel, byte shade, byte covered)
        {
            var source = covered == 255 ? shade : (uint)(shade * covered + 255) >> 8;
            if (source == 0)
                return pixel;
            var rest = 255 - source;
            var evens = (((pixel & 0x00FF00FF) * rest + 0x00FF00FF) >> 8) & 0x00FF00FF;
            var odds = (((pixel >> 8) & 0x00FF00FF) * rest + 0x00FF00FF) & 0xFF00FF00;
            return (evens | odds) + source * 0x01010101;
        }
    }

    /// <summary>A window's picture: a surface over pixels that it keeps from one frame to the next.</summary>
    private sealed class Picture(SKColorType colors = SKColorType.Bgra8888) : IDisposable
    {
        private SKSurface? _surface;

        public SKBitmap Bitmap { get; private set; } = new();

        public SKBitmap Paint(TestApp app, bool everything)
        {
            if (Bitmap.Width != Screen.PixelWidth || Bitmap.Height != Screen.PixelHeight)
            {
                var info = new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight, colors, SKAlphaType.Premul);
                (Bitmap, _surface) = (new SKBitmap(info), null);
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
