/*
 * Derives scale and conversions from the pixel size on each read; the setters raise nothing, so a
 * caller must follow a change with Announce.
 */
namespace Tarvello.Engine;

internal sealed class Viewport
{
    public event Action? Resized;

    public int PixelWidth { get; private set; } = 1280;

    public int PixelHeight { get; private set; } = 800;

    public float ReservedBottom { get; set; }

    public float PixelsPerUnit => Math.Min(PixelWidth, PixelHeight) / Screen.ShortSide;

    public Vector2 Size => new Vector2(PixelWidth, PixelHeight) / PixelsPerUnit;

    /// <summary>
    /// At 1280 by 800, world (0, 540) lands on pixel (640, 0), as pixel y runs downwards.
    /// </summary>
    public Matrix3x2 WorldToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, PixelWidth / 2f, PixelHeight / 2f);

    public Vector2 ToWorld(Vector2 pixels) =>
        new Vector2(pixels.X - PixelWidth / 2f, PixelHeight / 2f - pixels.Y) / PixelsPerUnit;

    /// <summary>Answers whether the size changed.</summary>
    public bool SetPixels(int width, int height)
    {
        // Refusing sizes below 1 keeps PixelsPerUnit above zero, which Size and ToWorld divide by.
        if (width < 1 || height < 1 || (width, height) == (PixelWidth, PixelHeight))
            return false;
        (PixelWidth, PixelHeight) = (width, height);
        return true;
    }

    public void Announce()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Resized))
            Log.Guard(listener);
    }
}
