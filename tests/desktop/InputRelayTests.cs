using SDL;
using Tarvello.Desktop;
using Tarvello.Tests.Games.Klondike;
using static SDL.SDL_EventType;

namespace Tarvello.Tests.Desktop;

/// <summary>The mouse as the window reports it, where the desktop counts the presses of every quick run.</summary>
public sealed class InputRelayTests
{
    /// <summary>
    /// Thirty taps on the stock, 150 ms apart, reach its end and go on drawing: the desktop counts them as one run of
    /// thirty, in which only every second press is the repeat of a double click.
    /// </summary>
    [Fact]
    public void ABriskRunOfTapsDrawsThroughTheStockAndRecyclesIt()
    {
        using var app = KlondikeApp.Start();
        var stock = Screen.ToPixels(app.PlaceOf(app.Table.Stock));
        Assert.Equal(24, app.Table.Stock.Count);

        for (byte clicks = 1; clicks <= 30; clicks++)
        {
            Pass(app, Button(SDL_EVENT_MOUSE_BUTTON_DOWN, stock, clicks));
            app.Step(3);
            Pass(app, Button(SDL_EVENT_MOUSE_BUTTON_UP, stock, clicks));
            app.Step(6);
        }

        Assert.Equal((30, 5), (app.Wait(1).AssertTableMatchesModel().Game.Counters.Moves, app.Table.Waste.Count));
    }

    private static void Pass(TestApp app, SDL_Event report) =>
        Assert.True(InputRelay.PassPointer(app.Runtime.Pointer, report, static (x, y) => new Vector2(x, y)));

    private static SDL_Event Button(SDL_EventType type, Vector2 at, byte clicks) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = type,
            button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = type == SDL_EVENT_MOUSE_BUTTON_DOWN,
            clicks = clicks,
            x = at.X,
            y = at.Y,
        },
    };
}
