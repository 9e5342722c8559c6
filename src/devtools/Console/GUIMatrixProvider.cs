namespace Tarvello.DevTools;

public static class GUIMatrixProvider
{
    private static readonly Vector2 VirtualSize = new(960, 540);

    /// <summary>From a virtual canvas that just fits the window to pixels.</summary>
    public static Matrix3x2 Get() =>
        Matrix3x2.CreateScale(Math.Min(Screen.PixelWidth / VirtualSize.X, Screen.PixelHeight / VirtualSize.Y));
}
