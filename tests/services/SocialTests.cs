using Tarvello.StandIns;

namespace Tarvello.Tests.Services;

public class SocialTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this starts empty and holds one test's answers
    /// in the order they came.
    /// </summary>
    private readonly List<bool> _answers = [];

    [Fact]
    public void TheShareSheetCopiesALineWithTheInviteLink()
    {
        using var app = ServicesApp.Start();
        NetworkSetting.Instance.PublishUrl = "https://tarvello.example/";
        SDKManager.AttributionGenerateInviteLink("Ann & Bo", "42");
        app.Step(2);

        SDKManager.NativeShare(_answers.Add);
        app.Wait(0.5f).ScreenshotBothWays("share").Press(Key.Escape).Wait(0.5f);
        Assert.Equal("", app.Platform.Clipboard);
        SDKManager.NativeShare(_answers.Add);
        app.Click(Tag.SHARE_COPY).Wait(0.5f);

        var link = "https://tarvello.example/?channel=channel_name&referrersName=Ann%20%26%20Bo&referrerUID=42";
        // The sheet may copy whichever line it likes, so each line with the link appended is
        // accepted. The space and the ampersand of "Ann & Bo" must arrive as %20 and %26, or the
        // name would end at the ampersand.
        Assert.Contains(app.Platform.Clipboard, Sharing.Lines.Select(line => line + link));
        Assert.Equal([false, true], _answers);
    }

    [Fact]
    public void TheLocalProfileAnswersOnlyWhileItIsLoggedIn()
    {
        using var app = ServicesApp.Start();
        List<string?> seen = [];
        void Ask()
        {
            SDKManager.GetSocialProfile(profile => seen.Add(profile?["id"]));
            SDKManager.GetSocialPicture(picture => seen.Add($"{picture.NaturalSize.X}x{picture.NaturalSize.Y}"));
            app.Step(2);
        }

        foreach (var health in new[] { Health.Fails, Health.Working })
        {
            app.StandIns.Social = health;
            SDKManager.SocialLogin(_answers.Add);
            app.Step(2);
        }

        // The login has to outlive a relaunch to be seen by the first Ask.
        app.Relaunch().Wait(0.2f);
        Ask();
        SDKManager.SocialLogout();
        Ask();

        Assert.Equal([false, true], _answers);
        // Three entries for four requests: after the logout the profile callback hears null, while
        // the picture callback is not called.
        Assert.Equal(["local", "128x128", null], seen);
    }

    [Theory]
    [InlineData("""{ "DeferredAppLink": "tarvello://daily" }""", "Deferred app link: success tarvello://daily")]
    [InlineData("{}", "Deferred app link: empty response")]
    [InlineData("""{ "Social": "Dry" }""", "Deferred app link: cancelled")]
    [InlineData("""{ "Social": "Fails" }""", "The social SDK failed to initialise.")]
    public void StartUpEndsWithTheDeferredAppLinkIfTheNetworkIsThere(string standIns, string logged)
    {
        using var app = ServicesApp.Start(standIns);

        Assert.EndsWith(logged, app.LogLines.Last(line => line.Contains("social SDK") || line.Contains("app link")));
    }

    [Fact]
    public void TheConsentExplainerBreaksItsLinesAndContinuesOnNext()
    {
        using var app = ServicesApp.Start();

        DialogManager.Instance.GetDialog<ATTDialog>().Show(() => _answers.Add(true));
        // The verbatim string is a backslash followed by an n, so this finds a line break left as
        // raw text.
        Assert.DoesNotContain(app.Wait(0.5f).Texts, text => text.Contains(@"\n"));
        app.ScreenshotBothWays("consent").Click(Tag.NEXT).Wait(0.5f);

        Assert.Single(_answers);
        Assert.False(app.Shows<ATTDialog>());
    }
}
