/*
 * Declares the constants, functions and structures with which TrayNotifier puts up its icon and
 * runs its unseen window. Values and layouts must match the Windows headers, since nothing checks
 * them when a call is made. Structures pass as raw pointers, and success or failure comes back as
 * a plain number that the caller must test.
 */
using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>The few calls of Windows that the notification area needs, with its names for them.</summary>
internal static unsafe partial class Win32
{
    public const uint WM_DESTROY = 0x0002;
    public const uint WM_CLOSE = 0x0010;
    public const uint WM_LBUTTONUP = 0x0202;
    public const uint WM_APP = 0x8000;
    /// <summary>
    /// Arrives in the lParam of the icon's callback message, not as a message of its own.
    /// </summary>
    public const uint NIN_BALLOONUSERCLICK = 0x0405;

    public const uint NIM_ADD = 0;
    public const uint NIM_MODIFY = 1;
    public const uint NIM_DELETE = 2;
    /// <summary>
    /// The NIF flags say which fields of NOTIFYICONDATAW are filled in; the shell ignores those
    /// left unflagged.
    /// </summary>
    public const uint NIF_MESSAGE = 0x01;
    public const uint NIF_ICON = 0x02;
    public const uint NIF_TIP = 0x04;
    public const uint NIF_INFO = 0x10;
    public const uint NIIF_USER = 0x04;
    public const uint NIIF_LARGE_ICON = 0x20;

    /// <summary>The parent of a window that only receives messages.</summary>
    public const nint HWND_MESSAGE = -3;

    [LibraryImport("shell32.dll")]
    public static partial int Shell_NotifyIconW(uint message, NOTIFYICONDATAW* data);

    [LibraryImport("user32.dll")]
    public static partial ushort RegisterClassExW(WNDCLASSEXW* windowClass);

    [LibraryImport("user32.dll")]
    public static partial nint CreateWindowExW(
        uint extendedStyle, char* className, char* windowName, uint style, int x, int y, int width, int height,
        nint parent, nint menu, nint instance, nint parameter);

    [LibraryImport("user32.dll")]
    public static partial nint DefWindowProcW(nint window, uint message, nuint wParam, nint lParam);

    /// <summary>
    /// Answers 0 for the quit message and -1 for an error, so a loop must test for more than zero.
    /// </summary>
    [LibraryImport("user32.dll")]
    public static partial int GetMessageW(MSG* message, nint window, uint first, uint last);

    [LibraryImport("user32.dll")]
    public static partial nint DispatchMessageW(MSG* message);

    [LibraryImport("user32.dll")]
    public static partial int PostMessageW(nint window, uint message, nuint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    public static partial void PostQuitMessage(int exitCode);

    [LibraryImport("user32.dll")]
    public static partial int DestroyWindow(nint window);

    /// <summary>
    /// The name may also be a resource number below 65536, cast to a pointer.
    /// </summary>
    [LibraryImport("user32.dll")]
    public static partial nint LoadIconW(nint instance, char* name);

    [LibraryImport("kernel32.dll")]
    public static partial nint GetModuleHandleW(char* name);

    /// <summary>
    /// Field order and sizes are the shell's, and cbSize tells it which form of the structure it
    /// gets. The text fields hold 128, 256 and 64 characters, closing zero included; the capacities
    /// passed to TrayNotifier's Copy must agree.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct NOTIFYICONDATAW
    {
        public uint cbSize;
        public nint hWnd;
        public uint uID;
        public uint uFlags;
        public uint uCallbackMessage;
        public nint hIcon;
        public fixed char szTip[128];
        public uint dwState;
        public uint dwStateMask;
        public fixed char szInfo[256];
        public uint uVersion;
        public fixed char szInfoTitle[64];
        public uint dwInfoFlags;
        public Guid guidItem;
        public nint hBalloonIcon;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct WNDCLASSEXW
    {
        public uint cbSize;
        public uint style;
        /// <summary>
        /// Windows calls this address directly, so the method behind it must be static, marked
        /// UnmanagedCallersOnly and of this exact signature.
        /// </summary>
        public delegate* unmanaged<nint, uint, nuint, nint, nint> lpfnWndProc;
        public int cbClsExtra;
        public int cbWndExtra;
        public nint hInstance;
        public nint hIcon;
        public nint hCursor;
        public nint hbrBackground;
        public char* lpszMenuName;
        public char* lpszClassName;
        public nint hIconSm;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct MSG
    {
        public nint hwnd;
        public uint message;
        public nuint wParam;
        public nint lParam;
        public uint time;
        public int x;
        public int y;
        public uint lPrivate;
    }
}
