/*
 * Shows one notification at a time in the notification area and reports a click on it by its id.
 * The constructor starts a thread that makes a message-only window, hands the handle over through
 * _window and then pumps messages; Show waits for that handle before it touches the icon. _shownId
 * is the id on display, or null without an icon, and is guarded by _gate because calls and clicks
 * come on different threads. Dispose removes the icon, then closes the window, which ends the
 * thread.
 */
using System.Runtime.InteropServices;

namespace Tarvello.Desktop;

/// <summary>
/// Notifications on Windows: a balloon from the game's icon in the notification area, which Windows 10 and later show
/// as a toast. The icon is there while a notification is. Its window, which no one sees, gets the clicks on a thread
/// of its own, so that they arrive while the game's window is minimised.
/// </summary>
internal sealed unsafe class TrayNotifier : Notifier
{
    private const uint CallbackMessage = Win32.WM_APP + 1;

    /// <summary>
    /// Answer is static, as a callback for Windows must be, and reaches the object through this
    /// field; the newest instance gets the clicks.
    /// </summary>
    private static TrayNotifier? s_current;

    private readonly Action<int> _clicked;
    private readonly Lock _gate = new();
    private readonly Thread _thread;
    private readonly TaskCompletionSource<nint> _window = new();
    private int? _shownId;

    public TrayNotifier(Action<int> clicked)
    {
        (_clicked, s_current) = (clicked, this);
        _thread = new Thread(Listen) { IsBackground = true, Name = "Notification area" };
        _thread.Start();
    }

    public override bool Show(int id, string title, string text)
    {
        // Zero means that Listen could make no window.
        if (!_window.Task.Wait(TimeSpan.FromSeconds(5)) || _window.Task.Result == 0)
            return false;
        lock (_gate)
        {
            var data = Describe();
            data.uFlags = Win32.NIF_MESSAGE | Win32.NIF_ICON | Win32.NIF_TIP | Win32.NIF_INFO;
            data.dwInfoFlags = Win32.NIIF_USER | Win32.NIIF_LARGE_ICON;
            Copy(GameWindow.Title, data.szTip, 128);
            Copy(title, data.szInfoTitle, 64);
            Copy(text, data.szInfo, 256);
            // Modifying fails once the icon has gone, as when the shell restarts, so an add
            // follows.
            var shown = Win32.Shell_NotifyIconW(_shownId is null ? Win32.NIM_ADD : Win32.NIM_MODIFY, &data) != 0 ||
                Win32.Shell_NotifyIconW(Win32.NIM_ADD, &data) != 0;
            _shownId = shown ? id : null;
            if (!shown)
                Log.Warning("The notification was not shown: the notification area refused it.");
            return shown;
        }
    }

    public override void Withdraw(int id)
    {
        lock (_gate)
        {
            // A late withdrawal of an older id leaves the newer notification alone: with 7 on
            // display, Withdraw(3) does nothing.
            if (_shownId == id)
                RemoveIcon();
        }
    }

    public override void Dispose()
    {
        lock (_gate)
            RemoveIcon();
        // Only the thread that made a window can destroy it, so the close is posted. WM_CLOSE
        // leads to WM_DESTROY, then to the quit message, which ends Listen's loop.
        if (_window.Task.IsCompletedSuccessfully && _window.Task.Result != 0)
            Win32.PostMessageW(_window.Task.Result, Win32.WM_CLOSE, 0, 0);
        _thread.Join(TimeSpan.FromSeconds(1));
    }

    private void RemoveIcon()
    {
        if (_shownId is null)
            return;
        var data = Describe();
        Win32.Shell_NotifyIconW(Win32.NIM_DELETE, &data);
        _shownId = null;
    }

    /// <summary>
    /// The window and uID together name the icon, so adding, modifying and deleting must use the
    /// same pair.
    /// </summary>
    private Win32.NOTIFYICONDATAW Describe() => new()
    {
        cbSize = (uint)sizeof(Win32.NOTIFYICONDATAW),
        hWnd = _window.Task.Result,
        uID = 1,
        uCallbackMessage = CallbackMessage,
        hIcon = GameIcon(),
    };

    private void Listen()
    {
        var className = "TarvelloNotifications";
        fixed (char* name = className)
        {
            var windowClass = new Win32.WNDCLASSEXW
            {
                cbSize = (uint)sizeof(Win32.WNDCLASSEXW),
                lpfnWndProc = &Answer,
                hInstance = Win32.GetModuleHandleW(null),
                lpszClassName = name,
            };
            var window = Win32.RegisterClassExW(&windowClass) == 0
                ? 0
                : Win32.CreateWindowExW(0, name, name, 0, 0, 0, 0, 0, Win32.HWND_MESSAGE, 0, windowClass.hInstance, 0);
            // Set on failure too, or Show would wait out its five seconds.
            _window.SetResult(window);
            if (window == 0)
            {
                Log.Warning("There are no notifications: their window cannot be made.");
                return;
            }
        }

        Win32.MSG message;
        while (Win32.GetMessageW(&message, 0, 0, 0) > 0)
            Win32.DispatchMessageW(&message);
    }

    [UnmanagedCallersOnly]
    private static nint Answer(nint window, uint message, nuint wParam, nint lParam)
    {
        if (message == CallbackMessage && (uint)lParam is Win32.NIN_BALLOONUSERCLICK or Win32.WM_LBUTTONUP)
            s_current?.OnClicked();
        else if (message == Win32.WM_CLOSE)
            Win32.DestroyWindow(window);
        else if (message == Win32.WM_DESTROY)
            Win32.PostQuitMessage(0);
        else
            return Win32.DefWindowProcW(window, message, wParam, lParam);
        return 0;
    }

    private void OnClicked()
    {
        int? id;
        // The id is copied out so that the callback runs without the lock, on the listening
        // thread.
        lock (_gate)
            id = _shownId;
        if (id is { } shown)
            Log.Guard(() => _clicked(shown));
    }

    /// <summary>The icon that the program file carries, under the number that the build gives it.</summary>
    private static nint GameIcon()
    {
        const int ProgramIcon = 32512;
        // A resource number stands in for the name pointer; without a module it fetches the
        // system's stock icon.
        var icon = Win32.LoadIconW(Win32.GetModuleHandleW(null), (char*)ProgramIcon);
        return icon != 0 ? icon : Win32.LoadIconW(0, (char*)ProgramIcon);
    }

    private static void Copy(string text, char* field, int capacity)
    {
        // One place is kept for the closing zero: 70 characters in a field of 64 become 63.
        var length = Math.Min(text.Length, capacity - 1);
        text.AsSpan(0, length).CopyTo(new Span<char>(field, capacity));
        field[length] = '\0';
    }
}
