using System.Drawing;

namespace Tarvello.Tools.Bench;

/// <summary>
/// From starting the process to its first picture, and to the home screen: for a new player, and for one who comes
/// back to the data of an earlier run.
/// </summary>
internal sealed class StartUp() : Scenario("start")
{
    private const int Launches = 5;
    private const string FirstFrame = "first frame";
    private const string Loading = "loading screen";
    private const string HomeScreen = "home screen";

    public override Size Window => new(1280, 800);

    public override IEnumerable<Finding> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tarvello-bench-returning-").FullName;
        try
        {
            Trial.Start(this, GameMode.Klondike, folder);
            var (fresh, returning) = (new List<(string, double)>(), new List<(string, double)>());
            for (var i = 0; i < Launches; i++)
            {
                fresh.AddRange(Trial.Start(this, GameMode.Klondike));
                returning.AddRange(Trial.Start(this, GameMode.Klondike, folder));
            }

            foreach (var (readings, player) in new[] { (new Readings(fresh), "new"), (new(returning), "returning") })
            {
                yield return new($"{FirstFrame}, {player} player", readings.Median(FirstFrame), "ms", Limit: 300);
                yield return new($"{Loading}, {player} player", readings.Median(Loading), "ms");
                yield return new($"{HomeScreen}, {player} player", readings.Median(HomeScreen), "ms", Limit: 300);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public override async Task Play(Player player, GameMode mode)
    {
        // The loading screen may be the first picture.
        await player.Until(player.Sees<LoadingScene>);
        player.Meter.Note(Loading, (await player.Shown()).TotalMilliseconds);
        player.Meter.Note(FirstFrame, player.Meter.FirstShown.TotalMilliseconds);
        await player.Until(player.Sees<HomeGameUI>);
        player.Meter.Note(HomeScreen, (await player.Shown()).TotalMilliseconds);
    }
}
