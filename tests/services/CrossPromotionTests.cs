/*
 * Serves a list of promoted apps with their images from a local server and follows it from
 * download to the poster, the list dialog, the home tile and the store link. A launch fetches the
 * list and its images, so tests change the served answers first and then launch. Bad lists and
 * broken downloads must leave the views working and keep unusable apps from being promoted.
 */
using Tarvello.StandIns;

namespace Tarvello.Tests.Services;

public class CrossPromotionTests
{
    private const string Petals = "Petal Tiles (sample)";
    private const string Comet = "Comet Hop (sample)";

    [Fact]
    public void AMissingInterstitialPromotesAnAppThatCanBeClosedAfterSixSeconds()
    {
        using var served = new ServedApp();
        var app = served.Launch();
        // With no interstitial to show, the promotion takes its place.
        app.StandIns.InterstitialAds = Health.Dry;
        List<(bool Shown, bool Promoting)> answers = [];

        // Records whether the dialog was up when the answer came. The expected (false, false)
        // means that a promotion does not count as a shown ad and that the caller is answered with
        // no promotion on screen.
        SDKManager.ShowInterstitialAds("Restart", shown => answers.Add((shown, app.Shows<MoreGameADDialog>())));
        var dialog = app.Find<MoreGameADDialog>();
        app.Wait(0.5f).ScreenshotBothWays("promotion").Click("Poster").Wait(4).Press(Key.Escape);
        // Escape came while the countdown still stood at 0, so the dialog must remain. Half a
        // second later the same key closes it.
        Assert.True(dialog.IsShown && app.Shows("0"));
        app.Wait(0.5f).Press(Key.Escape);

        Assert.False(dialog.IsShown);
        Assert.Equal([(false, false)], answers);
        Assert.Equal([new Uri($"{served.Server.Address}samples/store")], app.Platform.Links);
        // Cuts the parameters off and compares the names of the last four events only.
        Assert.Equal(
            ["More_Game_Inter_Show", "More_Game_Click", "More_Game_Click_Pos", "More_Game_Inter_Click"],
            app.Events.TakeLast(4).Select(name => name.Split(' ')[0]));
    }

    [Fact]
    public void TheListShowsThePosterOfTheSelectedAppAndPlaysIt()
    {
        using var served = new ServedApp();
        var app = served.Launch();
        DialogManager.Instance.GetDialog<MoreGameDialog>().Activate();

        Assert.True(app.Wait(0.5f).ScreenshotBothWays("more-games").Shows(Petals) && !app.Shows(Comet));
        Assert.True(app.Click(Comet).Shows(Comet) && !app.Shows(Petals));
        // The poster is an animated image. Two frames half a second apart are compared along the
        // pixel row through its centre, and one differing pixel is enough to show that it plays.
        using (var before = app.Wait(0.5f).Draw())
        using (var after = app.Wait(0.5f).Draw())
        {
            var y = (int)Screen.ToPixels(app.Find<PromotedPoster>().WorldPosition).Y;
            Assert.Contains(Enumerable.Range(0, before.Width), x => before.GetPixel(x, y) != after.GetPixel(x, y));
        }

        app.Click(Tag.DOWNLOAD);
        Assert.Equal([$"More_Game_Click game={Comet}", "More_Game_Click_Pos pos=Dialog"], app.Events.TakeLast(2));
    }

    [Fact]
    public void HomeOffersATileOnceTheImagesAreCached()
    {
        using var served = new ServedApp();
        // The first launch downloads the images and the second finds them cached, which is what
        // the tile waits for. The guide is finished in between.
        served.Launch();
        SolitaireGlobal.FinishGuide();

        var app = served.Launch();
        // A dialog opened at launch would cover the tile; there may be none.
        Dialog.Top?.Deactivate();
        app.ScreenshotBothWays("home-promotion").Click("PromotedApp");

        Assert.Single(app.Platform.Links);
        Assert.Equal("More_Game_Click_Pos pos=HomeGameEntry", app.Events[^1]);
    }

    [Fact]
    public void AListOfThousandsIsCutAndCostsOneDownloadForEachAddress()
    {
        using var served = new ServedApp();
        var (icon, image) = ($"{served.Server.Address}samples/comet-hop-icon.png", $"{served.Server.Address}samples/comet-hop.gif");
        // The 2000 entries share both addresses, so one request for each must do, and the list is
        // cut to MostApps.
        var copy = $$"""{"app_name":"Again","app_icon":"{{icon}}","app_image_url":"{{image}}"}""";
        served.Promote($"[{string.Join(',', Enumerable.Repeat(copy, 2000))}]");

        served.Launch();

        Assert.Single(served.RequestsTo("samples/comet-hop-icon.png"));
        Assert.Single(served.RequestsTo("samples/comet-hop.gif"));
        Assert.Equal(Models.LinkApp.MostApps, App.Instance.LocalUser.LinkApp?.allData.Count);
    }

    [Fact]
    public void AHostileListReachesNeitherFilesNorProgramsAndBreaksNoView()
    {
        using var served = new ServedApp();
        var icon = $"{served.Server.Address}samples/comet-hop-icon.png";
        // Holds a null, an empty entry, one without a name whose icon is a local file, and one
        // whose link is a mail address, whose icon address contains parent folders and whose image
        // is really a web page.
        served.Promote($$"""
            [
              null, {}, { "app_name": null, "app_icon": "file:///etc/hostname", "app_image_url": "{{icon}}?/.." },
              { "app_name": "Odd", "app_url": "mailto:a@b.example", "app_icon": "{{icon}}?..\\..\\preferences.json",
                "app_image_url": "{{served.Server.Address}}samples/store" }
            ]
            """);

        var app = served.App.ExpectError("Not an http or https address");
        served.Launch();
        Assert.True(App.Instance.GetSystem<MoreGameSystem>().ShowMoreGameAD());
        // Downloading must open no link, as neither promoted entry has a web address to open.
        app.Wait(0.5f).Click(Tag.DOWNLOAD).Click("Close");
        DialogManager.Instance.GetDialog<MoreGameDialog>().Activate();
        app.Wait(0.5f).Click("Odd").Wait(0.5f).Screenshot("more-games-broken");

        Assert.Empty(app.Platform.Links);
        Assert.Contains(app.LogLines, line => line.EndsWith("Error Loading GIF"));
        // Of the two icon addresses only the http one yields a file. Both image addresses can be
        // fetched, hence two files there, though the web page then fails to load as a GIF.
        Assert.Single(Directory.GetFiles(Path.Combine(app.Platform.DataFolder, "LinkApp", "AppIcon")));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(app.Platform.DataFolder, "LinkApp", "AppImage")).Length);
    }

    [Fact]
    public void AnAppWhoseDownloadBrokeOffIsNotPromotedUntilALaterLaunchGetsIt()
    {
        using var served = new ServedApp();
        // Cuts off only the GIF; the icon arrives whole, so a single missing image is enough to
        // hold the app back.
        served.Tamper = (request, response) => response with { IsCutShort = request.Path.EndsWith(".gif") };
        var app = served.App.ExpectError("DownloadApp");
        served.Launch();

        Assert.False(App.Instance.GetSystem<MoreGameSystem>().ShowMoreGameAD());
        // Opened directly, without asking the system first, the dialog must not stay up with
        // nothing to show.
        DialogManager.Instance.GetDialog<MoreGameADDialog>().Activate();
        Assert.False(app.Wait(0.3f).Shows<MoreGameADDialog>());

        // The broken download must not pass for a cached one, or this launch would not fetch the
        // image again.
        served.Tamper = (_, response) => response;
        served.Launch();
        Assert.True(App.Instance.GetSystem<MoreGameSystem>().ShowMoreGameAD());
    }
}
