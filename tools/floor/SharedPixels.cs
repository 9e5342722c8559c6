using System.Drawing;
using System.Runtime.InteropServices;
using SDL;
using Tarvello.Desktop;

namespace Tarvello.Tools.Floor;

/// <summary>
/// A window's pixels in memory that the X server maps too, sent as the game sends them: the rectangles that changed,
/// then a request whose answer, collected only before the next picture is drawn, says that the server has read them.
/// </summary>
internal sealed unsafe partial class SharedPixels : IDisposable
{
    public const int Width = 1280;
    public const int Height = 800;

    private const int Private = 0;
    private const int CreateReadableWritable = 0x200 | 0x180;
    private const int Remove = 0;
    private const byte ZPixmap = 2;

    private const int QueuedAfterReading = 1;

    private readonly nint _display;
    private readonly nint _connection;
    private readonly uint _window;
    private readonly byte _depth;
    private readonly uint _gc;
    private readonly uint _segment;
    private readonly nint _memory;
    private readonly ServerReceipt _receipt;

    private SharedPixels(nint display, uint window, byte depth, uint segment, nint memory)
    {
        (_display, _window, _depth, _segment, _memory) = (display, window, depth, segment, memory);
        _connection = XGetXCBConnection(display);
        _receipt = new ServerReceipt(_connection);
        _gc = xcb_generate_id(_connection);
        xcb_create_gc(_connection, _gc, window, 0, 0);
    }

    /// <summary>Blue, green, red and a spare byte for each pixel, row after row.</summary>
    public Span<uint> Pixels => new((void*)_memory, Width * Height);

    /// <summary>Shares pixels of the window's size with the server; null where it cannot map them.</summary>
    public static SharedPixels? Attach(SDL_Window* window)
    {
        var properties = SDL3.SDL_GetWindowProperties(window);
        var display = SDL3.SDL_GetPointerProperty(properties, SDL3.SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = (uint)SDL3.SDL_GetNumberProperty(properties, SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || id == 0)
            return null;
        var connection = XGetXCBConnection(display);

        // The second byte of the window's geometry is its depth; only those laid out as Skia lays pixels will do.
        var geometry = xcb_get_geometry_reply(connection, xcb_get_geometry(connection, id), 0);
        var depth = geometry == 0 ? (byte)0 : ((byte*)geometry)[1];
        NativeMemory.Free((void*)geometry);
        if (depth is not (24 or 32))
            return null;

        var memoryId = shmget(Private, (nuint)(Width * Height * sizeof(uint)), CreateReadableWritable);
        if (memoryId < 0)
            return null;
        var memory = shmat(memoryId, 0, 0);
        var segment = xcb_generate_id(connection);
        var error = memory == -1
            ? 0
            : xcb_request_check(connection, xcb_shm_attach_checked(connection, segment, (uint)memoryId, 0));

        // Once both sides have it mapped, the memory goes with the last of them to let go.
        shmctl(memoryId, Remove, 0);
        if (memory != -1 && error == 0)
            return new SharedPixels(display, id, depth, segment, memory);
        NativeMemory.Free((void*)error);
        if (memory != -1)
            shmdt(memory);
        return null;
    }

    public void Send(Rectangle part) =>
        xcb_shm_put_image(
            _connection, _window, _gc, Width, Height, (ushort)part.X, (ushort)part.Y, (ushort)part.Width,
            (ushort)part.Height, (short)part.X, (short)part.Y, _depth, ZPixmap, 0, _segment, 0);

    /// <inheritdoc cref="ServerReceipt.Ask"/>
    public void Ask() => _receipt.Ask();

    /// <inheritdoc cref="ServerReceipt.Collect"/>
    public void Collect() => _receipt.Collect();

    /// <summary>Reads what waits on the connection, as the game does, and answers whether any of it is an event.</summary>
    public bool MayHaveSent() => XEventsQueued(_display, QueuedAfterReading) > 0;

    public void Dispose()
    {
        _receipt.Collect();
        xcb_free_gc(_connection, _gc);
        xcb_shm_detach(_connection, _segment);
        _receipt.Settle();
        shmdt(_memory);
    }

    [LibraryImport("libX11-xcb.so.1")]
    private static partial nint XGetXCBConnection(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libxcb.so.1")]
    private static partial uint xcb_generate_id(nint connection);

    [LibraryImport("libxcb.so.1")]
    private static partial uint xcb_get_geometry(nint connection, uint drawable);

    [LibraryImport("libxcb.so.1")]
    private static partial nint xcb_get_geometry_reply(nint connection, uint sequence, nint error);

    [LibraryImport("libxcb.so.1")]
    private static partial uint xcb_create_gc(nint connection, uint gc, uint drawable, uint mask, nint values);

    [LibraryImport("libxcb.so.1")]
    private static partial uint xcb_free_gc(nint connection, uint gc);

    [LibraryImport("libxcb.so.1")]
    private static partial nint xcb_request_check(nint connection, uint sequence);

    [LibraryImport("libxcb-shm.so.0")]
    private static partial uint xcb_shm_attach_checked(nint connection, uint segment, uint memory, byte readOnly);

    [LibraryImport("libxcb-shm.so.0")]
    private static partial uint xcb_shm_detach(nint connection, uint segment);

    [LibraryImport("libxcb-shm.so.0")]
    private static partial uint xcb_shm_put_image(
        nint connection, uint drawable, uint gc, ushort totalWidth, ushort totalHeight, ushort sourceX, ushort sourceY,
        ushort width, ushort height, short x, short y, byte depth, byte format, byte sendEvent, uint segment,
        uint offset);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint shmat(int id, nint address, int flags);

    [LibraryImport("libc")]
    private static partial int shmdt(nint address);

    [LibraryImport("libc")]
    private static partial int shmctl(int id, int command, nint buffer);
}
