namespace Tarvello.Engine;

/// <summary>
/// The window's picture. World space has its origin in the middle, y up, and 1080 units across the short side.
/// </summary>
public static class Screen
{
    public const float ShortSide = 1080;

    /// <summary>Raised when the size or <see cref="ReservedBottom"/> has changed.</summary>
    public static event Action Resized
    {
        add => Viewport.Resized += value;
        remove => Viewport.Resized -= value;
    }

    public static Vector2 Size => Viewport.Size;

    public static int PixelWidth => Viewport.PixelWidth;

    public static int PixelHeight => Viewport.PixelHeight;

    public static float PixelsPerUnit => Viewport.PixelsPerUnit;

    public static bool IsPortrait => PixelHeight > PixelWidth;

    /// <summary>The height of a strip along the bottom edge that canvases keep their children out of.</summary>
    public static float ReservedBottom
    {
        get => Viewport.ReservedBottom;
        set
        {
            if (Viewport.ReservedBottom == value)
                return;
            Viewport.ReservedBottom = value;
            Viewport.Announce();
        }
    }

    private static Viewport Viewport => Runtime.Current.Viewport;

    /// <summary>Converts to pixels from the window's top left corner.</summary>
    public static Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, Viewport.WorldToPixels);

    public static Vector2 ToWorld(Vector2 pixels) => Viewport.ToWorld(pixels);
}

internal sealed class Viewport
{
    public event Action? Resized;

    public int PixelWidth { get; private set; } = 1280;

    public int PixelHeight { get; private set; } = 800;

    public float ReservedBottom { get; set; }

    public float PixelsPerUnit => Math.Min(PixelWidth, PixelHeight) / Screen.ShortSide;

    public Vector2 Size => new Vector2(PixelWidth, PixelHeight) / PixelsPerUnit;

    public Matrix3x2 WorldToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, PixelWidth / 2f, PixelHeight / 2f);

    public Vector2 ToWorld(Vector2 pixels) =>
        new Vector2(pixels.X - PixelWidth / 2f, PixelHeight / 2f - pixels.Y) / PixelsPerUnit;

    /// <summary>Answers whether the size changed.</summary>
    public bool SetPixels(int width, int height)
    {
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
