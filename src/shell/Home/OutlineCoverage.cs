using SkiaSharp;

namespace Tarvello;

/// <summary>
/// How much of each pixel a rounded square covers, smoothed by Skia once for its size and its place within the pixel
/// grid, so that a shape painted every frame need not be smoothed again.
/// </summary>
internal sealed class OutlineCoverage
{
    private byte[] _coverage = [];
    private (float Side, float Radius, float Scale, float X, float Y) _shape = (-1, 0, 0, 0, 0);

    /// <summary>The pixel of the picture at the coverage's top left corner.</summary>
    public SKPointI Corner { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>A row of the coverage, 0 where the square misses a pixel and 255 where it fills it.</summary>
    public ReadOnlySpan<byte> Row(int y) => _coverage.AsSpan(y * Width, Width);

    /// <summary>Smooths a square of a side and a corner radius at a scale, its top left corner at a pixel.</summary>
    public void Fit(float side, float radius, float scale, float x, float y)
    {
        var corner = new SKPointI((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (offsetX, offsetY) = (x - corner.X, y - corner.Y);
        if (_shape == (side, radius, scale, offsetX, offsetY))
        {
            Corner = corner;
            return;
        }

        _shape = (side, radius, scale, offsetX, offsetY);
        (Corner, Width, Height) = (corner, Extent(offsetX, side * scale), Extent(offsetY, side * scale));
        if (_coverage.Length < Width * Height)
            _coverage = new byte[Width * Height];
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, offsetX, offsetY));
            canvas.DrawRoundRect(SKRect.Create(side, side), radius, radius, paint);
        }

        for (var row = 0; row < Height; row++)
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, Width).CopyTo(_coverage.AsSpan(row * Width, Width));
    }

    /// <summary>Lets go of the coverage.</summary>
    public void Release() => (_coverage, _shape, Width, Height) = ([], (-1, 0, 0, 0, 0), 0, 0);

    private static int Extent(float offset, float length) => Math.Max(1, (int)MathF.Ceiling(offset + length));
}
