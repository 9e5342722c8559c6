using SkiaSharp;

namespace Tarvello.Tests.Engine;

public sealed class TurnedImageTests
{
    private const int Side = 64;

    private static readonly SKRect Place = SKRect.Create(-15, -21, 30, 42);

    [Theory]
    [InlineData(20, 1, 1, 32)]
    [InlineData(90, 1, 1, 32)]
    [InlineData(-135, -0.6f, 0.5f, 32)]
    [InlineData(200, 3, 1, 32)]
    [InlineData(45, 1, 1, 3)]
    [InlineData(45, 1, 1, -100)]
    [InlineData(3, 1, 1, 32, true)]
    [InlineData(-7, 1.05f, 0.5f, 32, true)]
    [InlineData(4, 1, 1, 32, false, true)]
    [InlineData(-3, 1.05f, 0.5f, 32, true, true)]
    public void ItDrawsWhatSkiaWouldAndKeepsToTheClip(
        float degrees, float scaleX, float opacity, float x, bool banded = false, bool patched = false)
    {
        // A clear border is how Skia is made to fade edges in the same way.
        using var image = Noise(border: 0, banded, patched);
        using var bordered = Noise(border: 1, banded, patched);
        using var paint = new SKPaint { ColorF = new SKColorF(1, 1, 1, opacity) };

        var ours = Draw(canvas => Assert.True(TurnedImage.TryDraw(canvas, image, Place, opacity, filters: true, [])));
        var skias = Draw(canvas => canvas.DrawImage(
            bordered, SKRect.Inflate(Place, 1, 1), new SKSamplingOptions(SKFilterMode.Linear), paint));

        Assert.InRange(ours.Zip(skias, (a, b) => Math.Abs(a - b)).Max(), 0, 5);

        byte[] Draw(Action<SKCanvas> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Bgra8888));
            surface.Canvas.Clear(SKColors.SeaGreen);
            surface.Canvas.ClipRect(new SKRect(0, 12, 45, Side));
            surface.Canvas.Translate(x, 32.3f);
            surface.Canvas.RotateDegrees(degrees);
            surface.Canvas.Scale(scaleX, 1);
            draw(surface.Canvas);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    /// <summary>
    /// A pose drawn again is laid from its kept samples, over whatever is beneath it now, exactly as sampling it afresh
    /// would draw it; a pose that differs in the least bit of its place, in its opacity or in its clip is not.
    /// </summary>
    [Fact]
    public void AKeptPoseIsDrawnAsSamplingDrawsItAndNoOtherIs()
    {
        using var image = Noise(border: 0, banded: true, patched: true);
        var poses = new TurnedPoses();
        (float Degrees, float Opacity, float ClipLeft)[] shown = [(20, 1, 0), (20, 0.5f, 0), (20, 1, 25), (20.0001f, 1, 0)];
        var draws = shown.SelectMany(pose => Enumerable.Repeat(pose, 3)).Append(shown[0]).ToArray();
        for (var i = 0; i < draws.Length; i++)
        {
            var (degrees, opacity, clipLeft) = draws[i];
            var background = new SKColor((byte)(40 * i), 120, (byte)(255 - 20 * i), (byte)(i % 3 == 0 ? 255 : 128));
            var kept = Draw(canvas => TurnedImage.TryDraw(canvas, image, Place, opacity, true, [], poses));
            var sampled = Draw(canvas => TurnedImage.TryDraw(canvas, image, Place, opacity, true, []));
            Assert.True(kept.SequenceEqual(sampled), $"Draw {i} differs.");

            byte[] Draw(Func<SKCanvas, bool> draw)
            {
                using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Bgra8888));
                surface.Canvas.Clear(background.WithAlpha(255));
                surface.Canvas.DrawRect(SKRect.Create(10, 10, 30, 40), new SKPaint { Color = background });
                surface.Canvas.ClipRect(new SKRect(clipLeft, 0, Side, Side));
                surface.Canvas.Translate(31.7f, 32.3f);
                surface.Canvas.RotateDegrees(degrees);
                Assert.True(draw(surface.Canvas));
                using var pixels = surface.PeekPixels();
                return pixels.GetPixelSpan().ToArray();
            }
        }
    }

    /// <param name="banded">
    /// With bands of opaque and of clear texels between the noise, and clear at the top and left, as a card and its
    /// shadow have.
    /// </param>
    /// <param name="patched">In patches of one colour, as the plain paper and the pips of a card are.</param>
    private static SKImage Noise(int border, bool banded, bool patched)
    {
        var (width, height, random) = ((int)Place.Width, (int)Place.Height, new Random(1));
        var info = new SKImageInfo(width + 2 * border, height + 2 * border, SKColorType.Bgra8888);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        var patches = Enumerable.Range(0, patched ? width * height : 0)
            .Select(_ => new SKColor((uint)random.NextInt64())).ToArray();
        for (var i = 0; i < width * height; i++)
        {
            var color = patched ? patches[i % width / 5 + i / width / 4 * width] : new SKColor((uint)random.NextInt64());
            var band = !banded ? 2 : i % width < 3 ? 1 : (i / width / 5 + 1) % 3;
            bitmap.SetPixel(border + i % width, border + i / width, band switch
            {
                0 => color.WithAlpha(255),
                1 => SKColors.Transparent,
                _ => color,
            });
        }
        return SKImage.FromBitmap(bitmap);
    }
}
