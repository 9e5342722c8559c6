namespace Tarvello;

/// <summary>The size of bars, pages and panels: smaller in a squarish window, to leave the cards room.</summary>
public static class ChromeZoom
{
    private const float LandscapeZoom = 0.64f;
    private const float SquareZoom = 0.56f;

    // The room that the interface is laid out for, along the window's long side.
    private const float PortraitHeight = 1800;
    private const float LandscapeWidth = 2520;

    public static float Current => Screen.IsPortrait
        ? Math.Min(Screen.Size.Y / PortraitHeight, 1)
        : Math.Clamp(Screen.Size.X / LandscapeWidth, SquareZoom, LandscapeZoom);

    /// <summary>
    /// Shows a piece of interface at the size that suits the window's shape. Apply it once, to the outermost node of a
    /// bar or a page; a <see cref="Sheet"/> does it for its content.
    /// </summary>
    public static T Chrome<T>(this T node)
        where T : Node => node.With(new ScreenOrientationChangeFitCanvas(static () => Current));
}
