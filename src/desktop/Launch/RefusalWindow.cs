using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>
/// A small window of its own that shows a <see cref="RefusalCard"/> until the player closes it: with its button, with
/// Enter or Escape, or as any window is closed. It is drawn on the CPU into the window's own pixels.
/// </summary>
internal sealed unsafe class RefusalWindow : IDisposable
{
    private readonly RefusalCard _card;
    private readonly SDL_Window* _handle;
    private bool _hovered;
    private bool _pressed;

    private RefusalWindow(RefusalCard card, SDL_Window* handle)
    {
        _card = card;
        _handle = handle;
    }

    /// <summary>Waits for the player to close the message. False where no window opens, as with no display.</summary>
    public static bool Show(RefusalCard card)
    {
        Display display;
        try
        {
            display = Display.Connect();
        }
        catch (StartUpException)
        {
            return false;
        }

        using (display)
        {
            var size = SizeOnDesktop(card);
            var handle = SDL_CreateWindow(
                card.Words.Title,
                size.Width,
                size.Height,
                SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            if (handle is null)
                return false;
            using var window = new RefusalWindow(card, handle);
            return window.Run();
        }
    }

    public void Dispose() => SDL_DestroyWindow(_handle);

    /// <summary>The card at its size for the primary display's density, shrunk where the display is too small.</summary>
    private static Size SizeOnDesktop(RefusalCard card)
    {
        var monitor = SDL_GetPrimaryDisplay();
        var scale = RefusalCard.PixelsPerUnit * Math.Max(1, SDL_GetDisplayContentScale(monitor));
        if (Display.UsableArea(monitor) is { } desktop)
            scale = Math.Min(scale, Math.Min(desktop.Width / card.Size.X, desktop.Height / card.Size.Y));
        return new Size((int)MathF.Ceiling(card.Size.X * scale), (int)MathF.Ceiling(card.Size.Y * scale));
    }

    private bool Run()
    {
        SDL_SetWindowPosition(_handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        if (!SDL_ShowWindow(_handle) || !Paint())
            return false;
        SDL_RaiseWindow(_handle);

        SDL_Event report;
        while (SDL_WaitEvent(&report))
        {
            switch (report.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return true;
                case SDL_EVENT_KEY_DOWN when report.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER
                    or SDL_Keycode.SDLK_ESCAPE:
                    return true;
                case SDL_EVENT_MOUSE_MOTION:
                    Point(OnButton(report.motion.x, report.motion.y), _pressed);
                    break;
                case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                    Point(hovered: false, _pressed);
                    break;
                case SDL_EVENT_MOUSE_BUTTON_DOWN when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    var pressed = OnButton(report.button.x, report.button.y);
                    Point(pressed, pressed);
                    break;
                case SDL_EVENT_MOUSE_BUTTON_UP when report.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    if (_pressed && OnButton(report.button.x, report.button.y))
                        return true;
                    Point(_hovered, pressed: false);
                    break;
                case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Paint();
                    break;
            }
        }

        return true;
    }

    private void Point(bool hovered, bool pressed)
    {
        if ((hovered, pressed) == (_hovered, _pressed))
            return;
        (_hovered, _pressed) = (hovered, pressed);
        Paint();
    }

    /// <summary>Whether a place in the window's coordinates lies on the button.</summary>
    private bool OnButton(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_handle, &width, &height);
        var units = SDL_GetWindowPixelDensity(_handle) / Scale(width, height);
        return _card.Button.Contains(x * units, y * units);
    }

    /// <summary>Pixels to a unit of the card, whose whole window it fills.</summary>
    private float Scale(int width, int height) => Math.Min(width / _card.Size.X, height / _card.Size.Y);

    private bool Paint()
    {
        var pixels = SDL_GetWindowSurface(_handle);
        if (pixels is null)
            return false;
        var info = new SKImageInfo(pixels->w, pixels->h, CpuPresenter.ColorTypeOf(pixels->format), SKAlphaType.Premul);
        using (var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch))
        {
            surface.Canvas.Clear(Theme.Felt);
            surface.Canvas.Scale(Scale(pixels->w, pixels->h));
            _card.Paint(surface.Canvas, _hovered, _pressed);
        }

        return SDL_UpdateWindowSurface(_handle);
    }
}
