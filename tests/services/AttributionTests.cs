/*
 * Checks how the source of an install decides whether redeeming is open, and what hidden taps on
 * the settings title do. Redeeming needs two flags, one from the server and one from the
 * attribution data, so most tests set one and vary the other. Conversion data is passed in as JSON
 * text, the way the attribution callback receives it. The title tests count visits to the dialog
 * first and taps second.
 */
namespace Tarvello.Tests.Services;

public class AttributionTests
{
    /// <summary>
    /// Only a non-organic install whose media source is neither of the two named ones opens the
    /// gate. The player type is reported only where the data marks a first launch.
    /// </summary>
    [Theory]
    [InlineData("""{ "install_status": "Organic", "media_source": "posters" }""", false, null)]
    [InlineData("""{ "install_status": "Non-organic", "media_source": "GoogleAds" }""", false, null)]
    [InlineData("""{ "install_status": "Organic", "is_first_launch": true }""", false, "normal")]
    [InlineData("""{ "install_status": "Non-organic", "media_source": "FACEBOOK_int" }""", false, null)]
    [InlineData("""{ "install_status": "Non-organic", "media_source": null, "is_first_launch": true }""", true, "cash")]
    public void ConversionDataDecidesTheInstallsHalfOfTheGate(string data, bool opens, string? playerType)
    {
        using var app = StartWithoutAttribution();

        AttributionManager.Instance.onConversionDataSuccess(data);

        Assert.Equal(opens, SDKManager.CanRedeem);
        Assert.Contains($"Can_Redeem redeem={opens}", app.Events);
        Assert.Contains($"OrganicInstall value={!opens}", app.Journal("backend", "property"));
        // Find gives null when no such event exists, so a null player type means that none was
        // reported.
        Assert.Equal(playerType, app.Events.Find(name => name.StartsWith("Attribution_Player_Type"))?.Split('=')[1]);
    }

    [Fact]
    public void IncompleteConversionDataChangesNothing()
    {
        using var app = StartWithoutAttribution();
        var before = app.Events;

        // In turn: empty text, an array, a JSON null, a missing status and a blank status.
        foreach (var data in new[] { "", "[1]", "null", """{ "media_source": "x" }""", """{ "install_status": "" }""" })
            AttributionManager.Instance.onConversionDataSuccess(data);

        Assert.Equal(before, app.Events);
        Assert.False(SDKManager.ReceiveAttributionCallBack || SDKManager.CanRedeem);
    }

    [Fact]
    public void TheGateFollowsBothFlagsAtOnceAndAnInstallNeverTurnsOrganicAgain()
    {
        using var app = ServicesApp.Start();
        List<bool> announced = [];
        SDKManager.OnRedeemValueChange += announced.Add;

        SDKManager.SetServerCanRedeem(true);
        SDKManager.AttributionConversionDataCallBack(false, "");
        SDKManager.SetServerCanRedeem(true);
        SDKManager.SetServerCanRedeem(false);

        // The four calls announce four values, even when nothing changed: the server alone is not
        // enough (false), the install adds its half (true), the repeat says true again, and the
        // server closes it.
        Assert.Equal([false, true, true, false], announced);
        Assert.Single(app.Events, name => name.StartsWith("Can_Redeem"));
        // The launch runs attribution again, and the non-organic status must outlast it.
        app.Relaunch().Wait(0.2f);
        Assert.False(SDKManager.GetAttributionOrganicInstallStatus());
    }

    [Fact]
    public void EightTapsOnTheSettingsTitleTurnTheInstallNonOrganic()
    {
        using var app = ServicesApp.Start();
        var title = ShowTitle(app, times: 2);

        // Seven taps are one short of the switch; they only bring up the diagnostic text, whose
        // EnableCount equals the two visits.
        Tap(app, title, 7);
        Assert.Contains(app.Texts, text => text.StartsWith("Wheel:True,EnableCount:2,SRedeem:"));
        Assert.True(SDKManager.GetAttributionOrganicInstallStatus());
        Tap(app, title, 1);
        Assert.False(SDKManager.GetAttributionOrganicInstallStatus());
    }

    /// <summary>
    /// The visit number picks the game. The sixth has none, so the mode stays Null and the settings
    /// stay open.
    /// </summary>
    [Theory]
    [InlineData(3, GameMode.Russian)]
    [InlineData(4, GameMode.AustralianPatience)]
    [InlineData(5, GameMode.Golf)]
    [InlineData(6, GameMode.Null)]
    public void FiveTapsOnALaterVisitStartAGame(int visit, GameMode mode)
    {
        using var app = ServicesApp.Start();
        var title = ShowTitle(app, visit);

        // Four taps must do nothing yet; the fifth starts the game.
        Tap(app, title, 4);
        Assert.Equal(GameMode.Null, SolitaireGlobal.nowGameMode);
        Tap(app, title, 1);
        Assert.Equal(mode, SolitaireGlobal.nowGameMode);
        Assert.Equal(mode == GameMode.Null, app.Wait(1).Shows<SettingDialog>());
    }

    private static TestApp StartWithoutAttribution()
    {
        // Attribution fails here, so the data a test passes in is the only conversion data. With
        // the server's half open, the gate then depends on that data alone.
        var app = ServicesApp.Start(standIns: """{ "Attribution": "Fails" }""");
        SDKManager.SetServerCanRedeem(true);
        return app;
    }

    private static Node ShowTitle(TestApp app, int times)
    {
        var settings = DialogManager.Instance.GetDialog<SettingDialog>();
        for (var visit = 0; visit < times; visit++)
        {
            // Closing first makes the next activation a new visit. The loop ends with the dialog
            // open, ready for taps.
            settings.Deactivate();
            settings.Activate();
        }

        return app.Wait(0.5f).Find<OrganicInstallExtra>().Node;
    }

    private static void Tap(TestApp app, Node title, int times)
    {
        for (var tap = 0; tap < times; tap++)
            app.Click(title);
    }
}
