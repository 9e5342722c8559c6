/*
 * Checks when the rating prompt appears, by moving the platform's clock, and where an answer
 * leads.
 */
namespace Tarvello.Tests.Shell;

public sealed class RatingTests
{
    private static RatingSystem Rating => App.Instance.GetSystem<RatingSystem>();

    [Fact]
    public void ThePromptWaitsFiveMinutesAndComesThreeTimesADay()
    {
        using var app = TestApp.Start();

        // The minutes add up: asked at 0, refused at 4, asked at 5 and 10, refused at 15 as the
        // fourth that day, and asked again a day later.
        Assert.Equal(
            [true, false, true, true, false, true], new[] { 0, 4, 1, 5, 5, 24 * 60 }.Select(AsksAfter).ToList());

        bool AsksAfter(int minutes)
        {
            app.Platform.Now += TimeSpan.FromMinutes(minutes);
            Rating.CheckAndShowRating();
            var asks = app.Shows<RatingDialog>();
            app.DismissPopUps();
            return asks;
        }
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AnAnswerEndsTheAskingForGood(int stars, bool pleased)
    {
        using var app = TestApp.Start();
        Rating.CheckAndShowRating();

        // The first submit has no star chosen and must leave the dialog open. Going from five
        // stars down to fewer must put out the rest.
        app.Click(Tag.SUBMIT).Click("Star 5").Click($"Star {stars}").ScreenshotBothWays("rating");
        Assert.Equal(stars, app.Find<RatingDialog>().FindAll<RatingClickableStar>().Count(star => star.IsLit));
        app.Click(Tag.SUBMIT);

        Assert.Equal(
            (pleased, !pleased), (app.Shows("Thank you! The store page is not set up."), app.Shows<ContactUsDialog>()));
        app.Relaunch();
        Assert.False(Rating.CanShowRatingNow());
    }
}
