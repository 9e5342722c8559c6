using System.Drawing;

namespace Tarvello.Desktop;

/// <summary>The arithmetic of giving a window, or failing that its picture, a shape.</summary>
internal static class WindowGeometry
{
    /// <summary>Short side over long side, for a picture whose window gives no better hint.</summary>
    private const float Proportion = 10f / 16;

    /// <summary>A window takes at most this much of the desktop, which leaves room for its title bar.</summary>
    private const float DesktopShare = 0.92f;

    public static bool Has(this Size size, WindowShape shape) =>
        shape == WindowShape.Free || (size.Height > size.Width) == (shape == WindowShape.Portrait);

    /// <summary>
    /// Where the picture lies: over the whole window if that has the shape, otherwise centred between bars.
    /// </summary>
    public static Rectangle Picture(Size window, WindowShape shape)
    {
        var size = window.Has(shape) ? window : Narrow(window, shape);
        return new Rectangle((Point)((window - size) / 2), size);
    }

    /// <summary>The window turned about its centre into the shape, and kept on the desktop.</summary>
    /// <param name="former">Its size before the last turn, to return to: a turn may have had to shrink it.</param>
    public static Rectangle Turn(Rectangle window, WindowShape shape, Rectangle desktop, Size? former = null)
    {
        var turned = former?.Has(shape) == true ? former.Value : new Size(window.Height, window.Width);
        var size = ShrinkToFit(turned.Has(shape) ? turned : Narrow(turned, shape), desktop.Size);
        var centred = window.Location + (window.Size - size) / 2;
        var x = Math.Clamp(centred.X, desktop.Left, desktop.Right - size.Width);

        // Half of what is spare stays above, for the title bar.
        var top = desktop.Top + (int)(desktop.Height * (1 - DesktopShare) / 2);
        var y = Math.Min(Math.Max(centred.Y, top), desktop.Bottom - size.Height);
        return new Rectangle(x, y, size.Width, size.Height);
    }

    public static Size ShrinkToFit(Size size, Size desktop)
    {
        var room = Math.Min((float)desktop.Width / size.Width, desktop.Height * DesktopShare / size.Height);
        return Size.Truncate(size * Math.Min(1, room));
    }

    private static Size Narrow(Size size, WindowShape shape) => shape == WindowShape.Portrait
        ? size with { Width = (int)(size.Height * Proportion) }
        : size with { Height = (int)(size.Width * Proportion) };
}
