/*
 * Puts the ad script with a message into a running Golf game and checks that the message shows
 * after screenshots in both orientations.
 */
using Tarvello.DevTools;
using Tarvello.Games;
using Tarvello.Tests.Games.Template.WasteMatch;

namespace Tarvello.Tests.DevTools;

public class AdOverlayTests
{
    [Fact]
    public void TheAdOverlayFitsBothShapes()
    {
        using var app = WasteMatchApp.Start(GameMode.Golf);

        app.Stage.Scene.Add(new MobileAdsScript { OutputMessage = "No network" });

        Assert.True(app.ScreenshotBothWays("ad-overlay").Shows("No network"));
    }
}
