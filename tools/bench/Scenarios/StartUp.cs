namespace Tarvello.Tools.Bench;

/// <summary>From starting the process to its first picture, and to the home screen.</summary>
internal sealed class StartUp() : Scenario("start")
{
    private const int Launches = 5;
    private const string FirstFrame = "first frame";
    private const string Loading = "loading screen";
    private const string HomeScreen = "home screen";

    public override IEnumerable<Finding> Measure()
    {
        var readings = Try(Launches);
        yield return new(FirstFrame, readings.Median(FirstFrame), "ms", Limit: 300);
        yield return new(Loading, readings.Median(Loading), "ms");
        yield return new(HomeScreen, readings.Median(HomeScreen), "ms", Limit: 2000);
    }

    public override async Task Play(Player player, GameMode mode)
    {
        player.Meter.Note(FirstFrame, (await player.Shown()).TotalMilliseconds);
        await player.Until(player.Sees<LoadingScene>);
        player.Meter.Note(Loading, (await player.Shown()).TotalMilliseconds);
        await player.Until(player.Sees<HomeGameUI>);
        player.Meter.Note(HomeScreen, (await player.Shown()).TotalMilliseconds);
    }
}
