using System.Drawing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarvello.Tools.Bench;

/// <summary>
/// Reads what the display shows of another program's window, and moves the pointer over it as a player's hand would.
/// The window is the largest one shown on the display, which holds nothing else while a trial runs. Pictures come
/// through memory shared with the server: a picture sent as a reply would wait in a buffer of its size in the server,
/// which the server's allocator keeps, and the next program's memory would be taken from it unseen.
/// </summary>
internal sealed unsafe partial class ScreenReader : IDisposable
{
    /// <summary>Every how many pixels, in each direction, one is kept of a picture.</summary>
    public const int Spacing = 8;

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const string XExt = "libXext.so.6";
    private const int PrivateKey = 0;
    private const int CreateOwnerOnly = 0x200 | 0x180;
    private const int RemoveOnDetach = 0;
    private const int ZPixmap = 2;
    private const int IsViewable = 2;
    private const int MapStateOffset = 92;
    private const int AttributesSize = 256;
    private const int LeftButton = 1;

    private readonly nint _display;
    private readonly nint _root;
    private readonly Size _screen;
    private readonly SharedSegment* _segment;
    private nint _image;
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

        // The server maps a page of the segment when it first writes there. The first picture is the whole screen, so
        // the server's shared memory counts the same of the segment from then on.
        _segment = (SharedSegment*)NativeMemory.AllocZeroed((nuint)sizeof(SharedSegment));
        _segment->Id = shmget(PrivateKey, (nuint)(_screen.Width * _screen.Height * sizeof(uint)), CreateOwnerOnly);
        _segment->Address = shmat(_segment->Id, 0, 0);
        XShmAttach(_display, _segment);
        XSync(_display, 0);
        shmctl(_segment->Id, RemoveOnDetach, 0);
        if (Read(new Rectangle(Point.Empty, _screen)) is null)
            throw new InvalidOperationException("The display cannot share its pictures' memory with this program.");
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
        if (XShmGetImage(_display, _root, _image, window.X, window.Y, ~0UL) == 0)
            return null;
        var pixels = (uint*)_segment->Address;
        var (across, down) = (window.Width / Spacing, window.Height / Spacing);
        var samples = new uint[across * down];
        for (var row = 0; row < down; row++)
        {
            for (var column = 0; column < across; column++)
                samples[row * across + column] = pixels[row * Spacing * window.Width + column * Spacing] & 0xffffff;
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
        if (_image != 0)
            XFree(_image);
        XShmDetach(_display, _segment);
        XSync(_display, 0);
        if (_segment->Address is not 0 and not -1)
            shmdt(_segment->Address);
        NativeMemory.Free(_segment);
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

    /// <summary>An image of the size over the segment's start. Only the header is the library's to free.</summary>
    private void MakeImage(Size size)
    {
        if (_image != 0)
            XFree(_image);
        var screen = XDefaultScreen(_display);
        _image = XShmCreateImage(_display, XDefaultVisual(_display, screen), (uint)XDefaultDepth(_display, screen),
            ZPixmap, _segment->Address, _segment, (uint)size.Width, (uint)size.Height);
        _imageSize = size;
    }

    /// <summary>The segment as the extension's calls take it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SharedSegment
    {
        public nuint ServerName;
        public int Id;
        public nint Address;
        public int IsReadOnly;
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
    private static partial int XSync(nint display, int discard);

    [LibraryImport(XExt)]
    private static partial nint XShmCreateImage(nint display, nint visual, uint depth, int format, nint data,
        SharedSegment* segment, uint width, uint height);

    [LibraryImport(XExt)]
    private static partial int XShmAttach(nint display, SharedSegment* segment);

    [LibraryImport(XExt)]
    private static partial int XShmDetach(nint display, SharedSegment* segment);

    [LibraryImport(XExt)]
    private static partial int XShmGetImage(nint display, nint drawable, nint image, int x, int y, ulong planes);

    [LibraryImport("libc")]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport("libc")]
    private static partial nint shmat(int id, nint address, int flags);

    [LibraryImport("libc")]
    private static partial int shmdt(nint address);

    [LibraryImport("libc")]
    private static partial int shmctl(int id, int command, nint buffer);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
