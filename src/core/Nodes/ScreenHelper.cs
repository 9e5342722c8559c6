namespace Tarvello;

public static class ScreenHelper
{
    /// <summary>The middle of the window in whole pixels.</summary>
    public static Vector2 ScreenMidPoint() => new(Screen.PixelWidth / 2, Screen.PixelHeight / 2);
}
