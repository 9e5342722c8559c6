using SDL;
using Tarvello.Desktop;
using Tarvello.Games;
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

    /// <summary>
    /// Presses that another program puts in the window's queue carry no count: each is a press of its own, never the
    /// second half of a double click that a guard could drop.
    /// </summary>
    [Fact]
    public void APressThatCarriesNoCountIsAPressOfItsOwn()
    {
        using var app = KlondikeApp.Start();
        var klondike = app.Stage.Description;

        Tap(app, "Home");
        app.WaitUntil(app.Shows<HomeGameUI>).DismissPopUps().Wait(1);
        Tap(app, $"{GameMode.FreeCell}");

        app.WaitUntil(
            () => SolitaireGlobal.GetStageManager() is StageManager { Scene.IsLive: true, Solitaire: not null } stage
                && stage.Description != klondike,
            failure: () => "The tile's press was taken for the second half of a double click, and dropped.");
    }

    private static void Tap(TestApp app, string name)
    {
        var place = Screen.ToPixels(app.Runtime.Scenes.LiveNodes.OfType<Clickable>()
            .First(button => (button.Name == name || button.Parent?.Name == name) && app.Runtime.Pointer.CanReach(button))
            .WorldPosition);
        Pass(app, Button(SDL_EVENT_MOUSE_BUTTON_DOWN, place, clicks: 0));
        app.Step(3);
        Pass(app, Button(SDL_EVENT_MOUSE_BUTTON_UP, place, clicks: 0));
        app.Step(6);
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
