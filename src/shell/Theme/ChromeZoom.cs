namespace Tarvello;

public static class ChromeZoom
{
    /// <summary>
    /// Shows a piece of interface at the size that suits the window's shape. Apply it once, to the outermost node of a
    /// bar or a page; a <see cref="Sheet"/> does it for its content.
    /// </summary>
    public static T Chrome<T>(this T node)
        where T : Node => node.With(new ScreenOrientationChangeFitCanvas(Theme.LandscapeZoom));
}
