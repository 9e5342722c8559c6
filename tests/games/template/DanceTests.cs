/*
 * Runs the victory dance on a bare canvas, without a game: Show starts it from the given
 * foundations, and its callback raises _endings, which shows when and how often it ended. The
 * tests share one app, deal state and dance, created afresh for each test case. The deal state's
 * danceCurrentCounter chooses the figure and moves on from win to win.
 */
using Tarvello.Games;
using Tarvello.Games.Dance;

namespace Tarvello.Tests.Games.Template;

public sealed class DanceTests : IDisposable
{
    /// <summary>
    /// Seconds after the start at which the figure is compared. The dance itself ends between 4.0
    /// and 4.2 seconds, as the waits in the first test show.
    /// </summary>
    private const float FigureComplete = 2.7f;

    private static readonly Vector2 CardSize = new(150, 210);
    private static readonly Vector2[] Foundations = [new(-450, 350), new(-280, 350), new(-110, 350), new(60, 350)];

    private readonly TestApp _app = TestApp.Bare(out _);
    private readonly DealState _deal = new();
    private readonly DanceIniter _dance;
    private int _endings;

    public DanceTests() => _dance = _app.Find<Canvas>().Add(new DanceIniter(_deal));

    private List<Rect> Cards => [.. _dance.FindAll<DancerCard>().Select(card => card.WorldBounds)];

    private static Rect Window => Rect.Around(Vector2.Zero, Screen.Size);

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(480, 840)]
    public void WinsShowEveryFigureInTurnInsideTheWindowAndThenStartOver(int width, int height)
    {
        _app.Resize((width, height));
        HashSet<string> figures = [];

        for (var win = 1; win <= 31; win++)
        {
            Dance(Foundations).Wait(FigureComplete);
            Assert.Equal(Deck.Size, Cards.Count);
            // A card equals its own intersection with the window only if no part of it sticks out.
            Assert.All(Cards, card => Assert.Equal(card, card.Intersect(Window)));
            // The joined card rectangles serve as the figure's fingerprint. Add returns false for
            // a repeat, so all 31 figures must differ.
            Assert.True(figures.Add(string.Concat(Cards)));

            _app.Wait(1.3f);
            Assert.Equal(win - 1, _endings);
            _app.Wait(0.2f);
            Assert.Equal((win, 0), (_endings, Cards.Count));
        }

        // After the 31st win the counter has wrapped round to the first figure.
        Assert.Equal(0, _deal.danceCurrentCounter);
    }

    [Fact]
    public void TheChoreographiesDealAWholeDeckOntoEightyOnePaths()
    {
        Assert.All(DancerData.All, dance => Assert.Equal(Deck.Size, dance.Roles.Count));
        Assert.Equal(81, DancerData.All.SelectMany(dance => dance.Roles).DistinctBy(role => role.Path).Count());
    }

    /// <summary>
    /// One tap early, one midway and one shortly before the dance would end by itself.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(2)]
    [InlineData(3.7f)]
    public void ATapGoesOnAtOnceAndOnlyOnceWhileTheCardsLeaveTheWindow(float seconds)
    {
        Dance(Vector2.Zero).Wait(seconds).Click("SkipDance");
        Assert.Equal(1, _endings);
        Assert.False(_app.CanClick("SkipDance"));

        _app.Wait(0.47f);
        Assert.True(Cards.Count(Window.Overlaps) < 5);
        // Long enough to pass the dance's normal end, which must not call back a second time.
        _app.Wait(5);
        Assert.Equal((1, 0), (_endings, Cards.Count));
    }

    [Fact]
    public void ACancelledDanceNeverCallsBackAndAStrayCounterRecovers()
    {
        // 40 lies beyond the 31 figures, so it has to fall back to a valid figure instead of
        // failing.
        _deal.danceCurrentCounter = 40;

        Dance(Foundations).Wait(1);
        // One second in, the cards still lie on their foundations, in the order given.
        Assert.Equal(Foundations, Cards.Select(card => card.Center).Distinct());
        _dance.Cancel();

        _app.Wait(5);
        Assert.Equal((0, 0, 0), (_endings, Cards.Count, _deal.danceCurrentCounter));
    }

    private TestApp Dance(params Vector2[] origins)
    {
        _dance.Show(origins, CardSize, () => _endings++);
        return _app;
    }
}
