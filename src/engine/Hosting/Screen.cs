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
