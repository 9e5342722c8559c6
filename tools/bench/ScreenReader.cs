using System.Drawing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarvello.Tools.Bench;

/// <summary>
/// Reads what the display shows of another program's window, and moves the pointer over it as a player's hand would.
/// The window is the largest one shown on the display, which holds nothing else while a trial runs.
/// </summary>
internal sealed unsafe partial class ScreenReader : IDisposable
{
    /// <summary>Every how many pixels, in each direction, one is kept of a picture.</summary>
    public const int Spacing = 8;

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int ZPixmap = 2;
    private const int IsViewable = 2;
    private const int MapStateOffset = 92;
    private const int AttributesSize = 256;
    private const int LeftButton = 1;

    private readonly nint _display;
    private readonly nint _root;
    private readonly Size _screen;
    private nint _image;
    private uint* _pixels;
    private Size _imageSize;

    /// <param name="display">The display's name; by default the one that DISPLAY names.</param>
    public ScreenReader(string? display = null)
    {
        _display = display is null ? XOpenDisplay(null) : Open(display);
        if (_display == 0)
            throw new InvalidOperationException("There is no display to read.");

        // A window that closes between two questions about it is no reason to stop.
        XSetErrorHandler(&IgnoreError);
        var screen = XDefaultScreen(_display);
        (_root, _screen) = (XRootWindow(_display, screen),
            new Size(XDisplayWidth(_display, screen), XDisplayHeight(_display, screen)));
    }

    /// <summary>Where the largest window shown lies on the screen, if there is one.</summary>
    public Rectangle? FindWindow() => FindWindow(out _);

    /// <summary>Lays the largest window shown over the whole screen, as a desktop would on maximising it.</summary>
    public void Maximise()
    {
        if (FindWindow(out var window) is not null)
        {
            XMoveResizeWindow(_display, window, 0, 0, (uint)_screen.Width, (uint)_screen.Height);
            XFlush(_display);
        }
    }

    private Rectangle? FindWindow(out nint found)
    {
        found = 0;
        if (XQueryTree(_display, _root, out _, out _, out var children, out var count) == 0)
            return null;
        Rectangle? largest = null;
        var attributes = stackalloc byte[AttributesSize];
        for (var i = 0; i < count; i++)
        {
            if (XGetWindowAttributes(_display, ((nint*)children)[i], attributes) == 0)
                continue;
            var window = new Rectangle(((int*)attributes)[0], ((int*)attributes)[1], ((int*)attributes)[2],
                ((int*)attributes)[3]);
            window.Intersect(new Rectangle(Point.Empty, _screen));
            if (*(int*)(attributes + MapStateOffset) == IsViewable &&
                window.Width * window.Height > (largest?.Width * largest?.Height ?? 0))
                (largest, found) = (window, ((nint*)children)[i]);
        }

        if (children != 0)
            XFree(children);
        return largest;
    }

    /// <summary>Every <see cref="Spacing"/>th pixel of every <see cref="Spacing"/>th row of the window.</summary>
    public uint[]? Read(Rectangle window)
    {
        if (window.Size != _imageSize)
            MakeImage(window.Size);
        if (XGetSubImage(_display, _root, window.X, window.Y, (uint)window.Width, (uint)window.Height, ~0UL,
                ZPixmap, _image, 0, 0) == 0)
            return null;
        var (across, down) = (window.Width / Spacing, window.Height / Spacing);
        var samples = new uint[across * down];
        for (var row = 0; row < down; row++)
        {
            for (var column = 0; column < across; column++)
                samples[row * across + column] = _pixels[row * Spacing * window.Width + column * Spacing] & 0xffffff;
        }

        return samples;
    }

    public void Press(Point place) => Pointer(place, LeftButton, isPress: true);

    public void Release(Point place) => Pointer(place, LeftButton, isPress: false);

    public void Move(Point place) => Pointer(place, button: null, isPress: false);

    /// <summary>Where the pointer is on the screen.</summary>
    public Point PointerPlace() => XQueryPointer(_display, _root, out _, out _, out var x, out var y, out _, out _,
        out _) != 0 ? new Point(x, y) : Point.Empty;

    public void Dispose()
    {
        DropImage();
        XCloseDisplay(_display);
    }

    /// <summary>The share of two pictures' samples that differ; a picture of another size differs wholly.</summary>
    public static double Difference(uint[] one, uint[] other)
    {
        if (one.Length != other.Length)
            return 1;
        var differing = 0;
        for (var i = 0; i < one.Length; i++)
            differing += one[i] != other[i] ? 1 : 0;
        return one.Length == 0 ? 0 : (double)differing / one.Length;
    }

    private static nint Open(string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            return XOpenDisplay((byte*)name);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    private void Pointer(Point place, int? button, bool isPress)
    {
        XTestFakeMotionEvent(_display, -1, place.X, place.Y, 0);
        if (button is { } pressed)
            XTestFakeButtonEvent(_display, (uint)pressed, isPress ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>The image's header is left to the library, which would free the pixels with it.</summary>
    private void MakeImage(Size size)
    {
        DropImage();
        _pixels = (uint*)NativeMemory.Alloc((nuint)(size.Width * size.Height), sizeof(uint));
        var screen = XDefaultScreen(_display);
        _image = XCreateImage(_display, XDefaultVisual(_display, screen), (uint)XDefaultDepth(_display, screen),
            ZPixmap, 0, (nint)_pixels, (uint)size.Width, (uint)size.Height, 32, size.Width * sizeof(uint));
        _imageSize = size;
    }

    private void DropImage()
    {
        NativeMemory.Free(_pixels);
        _pixels = null;
        (_image, _imageSize) = (0, Size.Empty);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial nint XRootWindow(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDefaultDepth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nint XDefaultVisual(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XQueryTree(
        nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, nint window, byte* attributes);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XMoveResizeWindow(nint display, nint window, int x, int y, uint width, uint height);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX,
        out int rootY, out int windowX, out int windowY, out uint buttons);

    [LibraryImport(X11)]
    private static partial nint XCreateImage(nint display, nint visual, uint depth, int format, int offset, nint data,
        uint width, uint height, int pad, int bytesPerLine);

    [LibraryImport(X11)]
    private static partial nint XGetSubImage(nint display, nint drawable, int x, int y, uint width, uint height,
        ulong planes, int format, nint image, int destinationX, int destinationY);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
