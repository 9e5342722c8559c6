using System.Drawing;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;

namespace Tarvello.Desktop;

/// <summary>
/// Draws into pixels shared with the X server and sends it the rectangles that changed without waiting for its answer
/// there and then. SDL's own window pixels wait for the server after every picture, which puts the loop to sleep and
/// wakes it a second time each frame; here the answer to a request sent after the picture is collected only before
/// the next one is drawn, when it has long arrived, so that no picture is overwritten while the server reads it. The
/// rectangles and that request go out together through XCB: sent through Xlib, the rectangles would be written to the
/// server on their own as XCB took the connection over for the request, a second write and wait each picture.
/// </summary>
internal sealed unsafe partial class X11Presenter : IPresenter
{
    // The spare byte is the alpha of a window of depth 32, so black is cleared opaque there as in SDL's pixels.
    private const uint OpaqueBlack = 0xff000000;

    private readonly SDL_Window* _handle;
    private readonly nint _display;
    private readonly nuint _window;
    private readonly nint _connection;
    private readonly nint _gc;
    private readonly uint _gcId;
    private readonly nint _visual;
    private readonly uint _depth;
    private Segment? _segment;
    private SKSurface? _surface;

    // The surface's canvas, which Skia would look up by its handle at each asking, and its pixels, which Skia would
    // be asked for at each picture that something hovers in.
    private SKCanvas? _canvas;
    private SKPixmap? _pixels;
    private Rectangle _surfacePicture;
    private readonly ServerReceipt _receipt;
    private CpuPresenter? _fallback;

    private X11Presenter(SDL_Window* handle, nint display, nuint window, nint visual, uint depth)
    {
        _handle = handle;
        (_display, _window, _visual, _depth) = (display, window, visual, depth);
        _connection = XGetXCBConnection(display);
        _receipt = new ServerReceipt(_connection);
        _gc = XCreateGC(display, window, 0, 0);
        _gcId = (uint)XGContextFromGC(_gc);
    }

    public string Description => _fallback?.Description ?? "by the CPU, into memory shared with X";

    /// <summary>A presenter for a window of the X server, where it shares memory with it; null elsewhere.</summary>
    public static X11Presenter? Attach(SDL_Window* handle)
    {
        if (SDL3.SDL_GetCurrentVideoDriver() != "x11")
            return null;
        var properties = SDL3.SDL_GetWindowProperties(handle);
        var display = SDL3.SDL_GetPointerProperty(properties, SDL3.SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var window = (nuint)SDL3.SDL_GetNumberProperty(properties, SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || window == 0)
            return null;
        try
        {
            if (XShmQueryExtension(display) == 0 || !NativeLibrary.TryLoad(XcbShm, out _))
                return null;
            var attributes = stackalloc nint[WindowAttributesWords];
            if (XGetWindowAttributes(display, window, attributes) == 0)
                return null;
            var presenter = new X11Presenter(
                handle, display, window, attributes[VisualWord], (uint)((int*)attributes)[DepthInt]);

            // The first pixels tell whether the server can share memory with us and lays them out as Skia does.
            int width, height;
            SDL3.SDL_GetWindowSizeInPixels(handle, &width, &height);
            presenter._segment = presenter.Make(new Size(width, height));
            if (presenter._segment is null)
            {
                presenter.Dispose();
                return null;
            }

            presenter._segment.ClearSoon();
            return presenter;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public bool Present(Renderer renderer, Size window, Rectangle picture, bool exposed)
    {
        if (_fallback is not null)
            return _fallback.Present(renderer, window, picture, exposed);

        // The server has read the last picture's pixels once it has answered a request sent after them.
        _receipt.Collect();
        if (_segment is null || _segment.Size != window)
        {
            _surface?.Dispose();
            _pixels?.Dispose();
            (_surface, _canvas, _pixels) = (null, null, null);
            _segment?.Dispose();
            _segment = Make(window);
            if (_segment is null)
            {
                // A larger window can pass a limit on shared memory that the first did not, and the game goes on.
                Log.Warning($"The window's pixels cannot be shared with X at {window.Width}x{window.Height}.");
                _fallback = new CpuPresenter(_handle);
                return _fallback.Present(renderer, window, picture, exposed: true);
            }

            exposed = true;
        }

        if (exposed || _surface is null || _canvas is null || _surfacePicture != picture)
        {
            _segment.Clear();
            _surface?.Dispose();
            _pixels?.Dispose();
            (_surface, _pixels, _surfacePicture) = (Wrap(_segment, picture, out var pixels), pixels, picture);
            _canvas = _surface.Canvas;
            renderer.Render(_canvas, everything: true, _pixels);
            Send(new Rectangle(Point.Empty, window));
            _receipt.Ask();
            return true;
        }

        var damage = renderer.Render(_canvas, known: _pixels);
        if (damage.Count == 0)
            return false;
        for (var i = 0; i < damage.Count; i++)
        {
            var part = damage[i];
            Send(new Rectangle(part.Left + picture.X, part.Top + picture.Y, part.Width, part.Height));
        }

        _receipt.Ask();
        return true;
    }

    /// <summary>
    /// Reads what waits on the connection, as SDL would first, and answers whether any of it is an event: the answers
    /// that say a picture was taken are all that comes while a small animation plays.
    /// </summary>
    public bool MayHaveSent() => _fallback is not null || XEventsQueued(_display, QueuedAfterReading) > 0;

    public void Dispose()
    {
        _fallback?.Dispose();
        _receipt.Collect();
        _surface?.Dispose();
        _pixels?.Dispose();
        _segment?.Dispose();
        XFreeGC(_display, _gc);
        XSync(_display, 0);
    }

    private void Send(Rectangle part)
    {
        var segment = _segment!;
        var image = segment.Image;
        xcb_shm_put_image(
            _connection, (uint)_window, _gcId, (ushort)image->width, (ushort)image->height, (ushort)part.X,
            (ushort)part.Y, (ushort)part.Width, (ushort)part.Height, (short)part.X, (short)part.Y, (byte)image->depth,
            ZPixmap, 0, (uint)segment.Id, 0);
    }

    private Segment? Make(Size size)
    {
        var info = (XShmSegmentInfo*)NativeMemory.AllocZeroed((nuint)sizeof(XShmSegmentInfo));
        var image = XShmCreateImage(_display, _visual, _depth, ZPixmap, 0, info, (uint)size.Width, (uint)size.Height);
        if (image == null)
        {
            NativeMemory.Free(info);
            return null;
        }

        var segment = new Segment(_display, image, info, size);
        if (image->bits_per_pixel != 32 || image->byte_order != LeastSignificantFirst
            || (image->red_mask, image->green_mask, image->blue_mask) != (0xff0000, 0xff00, 0xff)
            || !segment.Share())
        {
            segment.Dispose();
            return null;
        }

        return segment;
    }

    private static SKSurface Wrap(Segment segment, Rectangle picture, out SKPixmap pixels)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var corner = segment.Pixels + picture.Y * segment.Pitch + picture.X * info.BytesPerPixel;
        pixels = new SKPixmap(info, corner, segment.Pitch);
        return SKSurface.Create(info, corner, segment.Pitch);
    }

    /// <summary>Pixels of a window's size, in memory that the server maps too.</summary>
    private sealed class Segment(nint display, XImage* image, XShmSegmentInfo* info, Size size) : IDisposable
    {
        private const int Private = 0;
        private const int CreateReadableWritable = 0x200 | 0x180;
        private const int Remove = 0;

        private static bool _failed;
        private bool _isAttached;
        private Task? _clearing;

        public Size Size => size;

        public XImage* Image => image;

        public nint Pixels => image->data;

        /// <summary>The server's name for the shared memory.</summary>
        public nuint Id => info->shmseg;

        public int Pitch => image->bytes_per_line;

        /// <summary>Maps the memory here and in the server; answers whether the server could.</summary>
        public bool Share()
        {
            info->shmid = shmget(Private, (nuint)(Pitch * size.Height), CreateReadableWritable);
            if (info->shmid < 0)
                return false;
            info->shmaddr = image->data = shmat(info->shmid, 0, 0);
            if (info->shmaddr == -1)
            {
                info->shmaddr = image->data = 0;
                shmctl(info->shmid, Remove, 0);
                return false;
            }

            // A server elsewhere cannot map our memory, and says so only in an error.
            _failed = false;
            var before = XSetErrorHandler(&Failed);
            _isAttached = XShmAttach(display, info) != 0;
            XSync(display, 0);
            XSetErrorHandler(before);
            shmctl(info->shmid, Remove, 0);
            _isAttached &= !_failed;
            return _isAttached;
        }

        /// <summary>
        /// Clears the pixels on another thread: the first write to each page of new shared memory is slow, some
        /// milliseconds for a window's worth, and the first frame has its own work to do meanwhile.
        /// </summary>
        public void ClearSoon() => _clearing = Task.Run(Fill);

        /// <summary>Clears the pixels to opaque black, or waits for <see cref="ClearSoon"/> to have.</summary>
        public void Clear()
        {
            if (_clearing is { } clearing)
            {
                _clearing = null;
                clearing.Wait();
            }
            else
                Fill();
        }

        public void Dispose()
        {
            _clearing?.Wait();
            if (_isAttached)
            {
                XShmDetach(display, info);
                XSync(display, 0);
            }

            if (info->shmaddr is not 0 and not -1)
                shmdt(info->shmaddr);
            image->data = 0;
            XDestroyImage(image);
            NativeMemory.Free(info);
        }

        private void Fill() => new Span<uint>((void*)Pixels, Pitch / sizeof(uint) * size.Height).Fill(OpaqueBlack);

        [UnmanagedCallersOnly]
        private static int Failed(nint display, nint error)
        {
            _failed = true;
            return 0;
        }
    }

    private const int ZPixmap = 2;
    private const int QueuedAfterReading = 1;
    private const string XcbShm = "libxcb-shm.so.0";
    private const int LeastSignificantFirst = 0;

    // XWindowAttributes: x, y, width, height, border_width and depth, then the visual.
    private const int WindowAttributesWords = 32;
    private const int DepthInt = 5;
    private const int VisualWord = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct XShmSegmentInfo
    {
        public nuint shmseg;
        public int shmid;
        public nint shmaddr;
        public int readOnly;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int width, height, xoffset, format;
        public nint data;
        public int byte_order, bitmap_unit, bitmap_bit_order, bitmap_pad, depth, bytes_per_line, bits_per_pixel;
        public nuint red_mask, green_mask, blue_mask;
        public nint obdata;
        public nint create_image, destroy_image, get_pixel, put_pixel, sub_image, add_pixel;
    }

    private static void XDestroyImage(XImage* image) => ((delegate* unmanaged<XImage*, int>)image->destroy_image)(image);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, nuint window, nint* attributes);

    [LibraryImport("libX11.so.6")]
    private static partial nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport("libX11.so.6")]
    private static partial int XFreeGC(nint display, nint gc);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport("libXext.so.6")]
    private static partial int XShmQueryExtension(nint display);

    [LibraryImport("libXext.so.6")]
    private static partial XImage* XShmCreateImage(
        nint display, nint visual, uint depth, int format, nint data, XShmSegmentInfo* info, uint width, uint height);

    [LibraryImport("libXext.so.6")]
    private static partial int XShmAttach(nint display, XShmSegmentInfo* info);

    [LibraryImport("libXext.so.6")]
    private static partial int XShmDetach(nint display, XShmSegmentInfo* info);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XGContextFromGC(nint gc);

    [LibraryImport(XcbShm)]
    private static partial uint xcb_shm_put_image(
        nint connection, uint drawable, uint gc, ushort totalWidth, ushort totalHeight, ushort sourceX, ushort sourceY,
        ushort width, ushort height, short x, short y, byte depth, byte format, byte sendEvent, uint segment,
        uint offset);

    [LibraryImport("libX11-xcb.so.1")]
    private static partial nint XGetXCBConnection(nint display);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint shmat(int id, nint address, int flags);

    [LibraryImport("libc")]
    private static partial int shmdt(nint address);

    [LibraryImport("libc")]
    private static partial int shmctl(int id, int command, nint buffer);
}
