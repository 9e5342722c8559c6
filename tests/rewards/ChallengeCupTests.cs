/*
 * Checks the challenge cups in two places: the row of cups a day lights up, and the single cup
 * that flies from a medal to its day.
 */
namespace Tarvello.Tests.Rewards;

public class ChallengeCupTests
{
    [Fact]
    public void ADayShowsItsFirstCupsAndACountOfNoneChangesNothing()
    {
        using var app = TestApp.Bare(out var canvas);
        var cups = canvas.Add(new ChallengeCupInfo(60));

        cups.ShowCup(2);
        cups.ShowCup(0);

        Assert.Equal([true, true, false], cups.Children.Select(cup => cup.IsLive));
    }

    [Fact]
    public void ACupFliesThroughTheMiddleToItsDayAndASecondRequestIsDropped()
    {
        using var app = TestApp.Start();
        Node medal = new() { Position = new Vector2(-300, 400) }, day = new() { Position = new Vector2(200, -250) };
        var flight = new ChallengeCupAnim();
        app.Runtime.Scenes.Keep(new Canvas { medal, day, flight });

        flight.ShowAnimAsync(1, medal, day, 500);
        // This request swaps the ends and has no delay, so if it were accepted a cup would already
        // be there at 0.4 s.
        flight.ShowAnimAsync(2, day, medal, 0);
        Assert.Null(app.Wait(0.4f).Runtime.Scenes.Find("FlyingCup"));
        var cup = app.Wait(1.1f).Runtime.Scenes.Find("FlyingCup")!;
        // At 1.5 s the cup is within one unit of the origin, halfway through its flight.
        Assert.InRange(cup.WorldPosition.Length(), 0, 1);
        Assert.Contains(cup.FindAll<Image>(), image => image.Sprite == Art.Named("cups/silver"));

        app.WaitUntil(() => !flight.IsFlying, seconds: 0.6f);
        Assert.Equal((false, day.WorldPosition), (cup.Active, cup.WorldPosition));
    }
}
