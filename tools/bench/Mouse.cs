/*
 * Builds SDL mouse and quit events and pushes them, so that a script's clicks take the same path
 * through the event queue as a player's. World places become pixels first, as SDL's events carry
 * window coordinates.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Tarvello.Tools.Bench;

/// <summary>Puts events where the desktop would: in the window's queue. Places are in world space.</summary>
internal static class Mouse
{
    public static void Press(Vector2 place) => PushButton(SDL_EVENT_MOUSE_BUTTON_DOWN, Screen.ToPixels(place));

    public static void Release(Vector2 place) => PushButton(SDL_EVENT_MOUSE_BUTTON_UP, Screen.ToPixels(place));

    public static void Move(Vector2 place)
    {
        var pixels = Screen.ToPixels(place);
        Push(new SDL_Event { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = pixels.X, y = pixels.Y } });
    }

    public static void CloseWindow() => Push(new SDL_Event { type = (uint)SDL_EVENT_QUIT });

    /// <summary>
    /// The down flag is derived from the type, so the two cannot disagree.
    /// </summary>
    private static void PushButton(SDL_EventType type, Vector2 pixels) => Push(new SDL_Event
    {
        button = new()
        {
            type = type,
            button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = type == SDL_EVENT_MOUSE_BUTTON_DOWN,
            clicks = 1,
            x = pixels.X,
            y = pixels.Y,
        },
    });

    /// <summary>
    /// SDL copies the event into its queue, so the pointer need only last for the call.
    /// </summary>
    private static unsafe void Push(SDL_Event report) => SDL3.SDL_PushEvent(&report);
}
