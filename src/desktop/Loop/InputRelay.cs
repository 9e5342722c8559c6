using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarvello.Desktop;

/// <summary>
/// Passes the mouse and the keys to the engine, and its wishes for a cursor and for typing back. SDL reports the first
/// finger on a touch screen as a mouse. Keys are named by the layout, so Ctrl+Z is undo wherever the Z key lies.
/// </summary>
internal sealed unsafe class InputRelay(Runtime runtime, GameWindow window) : IDisposable
{
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool _showsHand;
    private TextField? _field;

    // Made once, not for each of the pointer's reports, which come at every frame of a drag.
    private readonly Func<float, float, Vector2> _toPicture = window.ToPicture;

    public void Pass(in SDL_Event report)
    {
        if (PassPointer(runtime.Pointer, report, _toPicture))
            return;
        switch (report.Type)
        {
            case SDL_EVENT_KEY_DOWN when IsPaste(report.key):
                runtime.Keyboard.Type(runtime.Platform.Clipboard);
                break;
            case SDL_EVENT_KEY_DOWN when Translate(report.key.key) is { } key:
                runtime.Keyboard.Press(key);
                break;
            case SDL_EVENT_KEY_UP when Translate(report.key.key) is { } key:
                runtime.Keyboard.Release(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                runtime.Keyboard.Type(report.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Shows the hand over a button, and lets the system's input method in while a field has the focus.
    /// </summary>
    public void FollowApp()
    {
        if (_showsHand != runtime.Pointer.IsOverButton)
        {
            _showsHand = !_showsHand;
            SDL_SetCursor(_showsHand ? _hand : SDL_GetDefaultCursor());
        }

        if (_field == runtime.Keyboard.Focus)
            return;
        _field = runtime.Keyboard.Focus;
        if (_field is null)
            SDL_StopTextInput(window.Handle);
        else
            StartTyping(_field.WorldBounds);
    }

    public void Dispose() => SDL_DestroyCursor(_hand);

    /// <summary>Hands the pointer's part of a report to it, and answers whether there was one.</summary>
    /// <param name="toPicture">From the window's coordinates to the picture's pixels.</param>
    internal static bool PassPointer(Pointer pointer, in SDL_Event report, Func<float, float, Vector2> toPicture)
    {
        var button = report.button;
        switch (report.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                pointer.Move(toPicture(report.motion.x, report.motion.y));
                return true;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointer.Press(toPicture(button.x, button.y), button.clicks);
                return true;
            case SDL_EVENT_MOUSE_BUTTON_UP when button.Button == SDLButton.SDL_BUTTON_LEFT:
                pointer.Release(toPicture(button.x, button.y));
                if (button.which == SDL_TOUCH_MOUSEID)
                    pointer.Leave();
                return true;
            case SDL_EVENT_MOUSE_WHEEL:
                pointer.Wheel(report.wheel.y);
                return true;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                pointer.Leave();
                return true;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_UP:
                pointer.Touches = Math.Max(pointer.Touches + (report.Type == SDL_EVENT_FINGER_DOWN ? 1 : -1), 0);
                return true;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_FINGER_CANCELED:
                pointer.Touches = 0;
                pointer.Cancel();
                return true;
            default:
                return false;
        }
    }

    // AltGr arrives as Control with Alt on some systems, and types a character.
    private static bool IsPaste(SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_V
        && (key.mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0
        && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;

    private static Key? Translate(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_LALT => Key.LeftAlt,
        SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RALT => Key.RightAlt,
        SDL_Keycode.SDLK_RCTRL => Key.RightControl,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(key - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(key - SDL_Keycode.SDLK_F1),
        _ => null,
    };

    private void StartTyping(Rect field)
    {
        var from = window.FromPicture(Screen.ToPixels(field.Min));
        var to = window.FromPicture(Screen.ToPixels(field.Max));
        var area = new SDL_Rect { x = (int)from.X, y = (int)to.Y, w = (int)(to.X - from.X), h = (int)(from.Y - to.Y) };
        SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
        SDL_StartTextInput(window.Handle);
    }
}
