using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>The connection to the desktop, which outlives everything else that uses SDL.</summary>
internal sealed class Display : IDisposable
{
    private Display() { }

    /// <exception cref="StartUpException">There is no desktop to open a window on.</exception>
    public static Display Connect()
    {
        SDL_SetAppMetadata(GameWindow.Title, typeof(Display).Assembly.GetName().Version?.ToString(3), "tarvello");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With XInput2, a quick click arrives twice under a window manager that watches clicks. Without it the
        // server still reports a finger as the pointer.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Looking for a Wayland desktop that is not there prints complaints of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Short of a desktop, SDL would settle for a window that nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new StartUpException("There is no display to open a window on.");
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
            LinuxErrorHandlers.SurviveX11Errors();

        // Only these two can show plain pixels; elsewhere SDL has to carry them in a texture.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return new Display();
    }

    /// <summary>
    /// Whether a desktop is named to connect to and its socket is there, as it is not once the desktop it named has
    /// gone. On Linux, where no variable names a local one, the answer is no: <see cref="Connect"/> may still find a
    /// desktop further away, or one of another kind that SDL has been told of by its own variable.
    /// </summary>
    public static bool IsAtHand()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } wayland)
        {
            var folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
            if (File.Exists(Path.IsPathRooted(wayland) ? wayland : Path.Combine(folder, wayland)))
                return true;
        }

        // ":0", ":0.1" and "unix:0" name the local server's socket by its number.
        var x11 = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        var number = x11.StartsWith(':') ? x11[1..]
            : x11.StartsWith("unix:", StringComparison.Ordinal) ? x11[5..]
            : null;
        number = number?.Split('.')[0];
        return number is { Length: > 0 } && number.All(char.IsAsciiDigit) && File.Exists($"/tmp/.X11-unix/X{number}");
    }

    /// <summary>The part of a monitor that panels leave free; null where the desktop does not say.</summary>
    public static unsafe Rectangle? UsableArea(SDL_DisplayID monitor)
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(monitor, &area) ? new Rectangle(area.x, area.y, area.w, area.h) : null;
    }

    public void Dispose() => SDL_Quit();
}
