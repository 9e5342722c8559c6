using SkiaSharp;

namespace Tarvello.Tests.Engine;

public sealed class RasterTests
{
    public static TheoryData<string, int, int> Shapes => new()
    {
        // A card: its corners are rounded over 12 rows at the top and the bottom.
        { "card", 12, 128 },

        // A hole in the middle leaves the longer run of rows below it; the shorter above loses.
        { "holed", 80, 140 },
        { "glass", 0, 0 },

        // A width that no vector's length divides, with the one see-through pixel in its last column.
        { "last column", 0, 0 },
        { "opaque", 0, 140 },
    };

    /// <summary>
    /// The band is copied rather than blended, so a row in it that lets anything through would show black; and a row
    /// just past it must let something through, or the band is shorter than it could be.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheOpaqueBandHoldsTheLongestRunOfRowsThatLetNothingThrough(string shape, int top, int bottom)
    {
        using var image = Draw(shape);
        var raster = Raster.Of(image);

        Assert.Equal((top, bottom), (raster.OpaqueTop, raster.OpaqueBottom));
        using var pixels = image.PeekPixels();
        for (var y = raster.OpaqueTop; y < raster.OpaqueBottom; y++)
            Assert.True(IsOpaque(pixels, y), $"Row {y} of the band lets something through.");
        if (raster.OpaqueTop > 0)
            Assert.False(IsOpaque(pixels, raster.OpaqueTop - 1));
        if (raster.OpaqueBottom < image.Height)
            Assert.False(IsOpaque(pixels, raster.OpaqueBottom));
    }

    private static SKImage Draw(string shape)
    {
        var width = shape == "last column" ? 101 : 100;
        using var bitmap = new SKBitmap(new SKImageInfo(
            width, 140, SKColorType.Bgra8888, shape == "opaque" ? SKAlphaType.Opaque : SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { Color = SKColors.Ivory, IsAntialias = true };
            canvas.Clear(SKColors.Transparent);
            var whole = SKRect.Create(width, 140);
            switch (shape)
            {
                case "card":
                    canvas.DrawRoundRect(whole, 12, 12, paint);
                    break;
                case "holed":
                    canvas.DrawRect(whole, paint);
                    canvas.DrawRect(SKRect.Create(40, 50, 20, 30), new SKPaint { BlendMode = SKBlendMode.Clear });
                    break;
                case "glass":
                    canvas.DrawRect(whole, new SKPaint { Color = SKColors.Ivory.WithAlpha(250) });
                    break;
                case "last column":
                    canvas.DrawRect(SKRect.Create(width - 1, 140), paint);
                    break;
                default:
                    canvas.Clear(SKColors.Ivory);
                    break;
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    private static bool IsOpaque(SKPixmap pixels, int y)
    {
        for (var x = 0; x < pixels.Width; x++)
        {
            if (pixels.GetPixelColor(x, y).Alpha != byte.MaxValue)
                return false;
        }

        return true;
    }
}
