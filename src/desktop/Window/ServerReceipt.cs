using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Tells when the X server has read the pixels sent to it, without waiting there and then: a request sent after them
/// is answered once they are taken, and the answer is collected only before the next picture is drawn over them.
/// </summary>
internal sealed unsafe partial class ServerReceipt(nint connection)
{
    private uint? _asked;

    /// <summary>Sends, after what has been sent, a request whose answer says that the server has taken it.</summary>
    public void Ask()
    {
        _asked = xcb_get_input_focus(connection);
        xcb_flush(connection);
    }

    /// <summary>Waits, if it must, until the server has read the pixels last sent.</summary>
    public void Collect()
    {
        if (_asked is not { } sequence)
            return;
        _asked = null;
        NativeMemory.Free((void*)xcb_get_input_focus_reply(connection, sequence, 0));
    }

    /// <summary>Waits until the server has taken everything sent so far.</summary>
    public void Settle()
    {
        Collect();
        Ask();
        Collect();
    }

    [LibraryImport("libxcb.so.1")]
    private static partial uint xcb_get_input_focus(nint connection);

    [LibraryImport("libxcb.so.1")]
    private static partial nint xcb_get_input_focus_reply(nint connection, uint sequence, nint error);

    [LibraryImport("libxcb.so.1")]
    private static partial int xcb_flush(nint connection);
}
