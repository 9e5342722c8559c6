namespace Tarvello.Tools.Bench;

/// <summary>The processor time of all threads while the player does nothing.</summary>
internal sealed class Idleness() : Scenario("idle")
{
    /// <summary>Long enough for the gleams of the home screen and a table's idle hint to come round.</summary>
    private const float Seconds = 18;
    private const string HomeScreen = "home screen, idle";
    private const string StillTable = "still table, clock running";

    public override IEnumerable<Finding> Measure()
    {
        var readings = Try(mode: GameMode.Spider);
        yield return new(StillTable, readings.Median(StillTable), "% of a core", Limit: 2);
        yield return new(HomeScreen, readings.Median(HomeScreen), "% of a core", Limit: 5);
    }

    public override async Task Play(Player player, GameMode mode)
    {
        await player.ReachHome();
        await Idle(player, HomeScreen);
        await player.Open(mode);
        await player.UntilDealt();
        player.Stage.OnClickAnywhere();
        await Idle(player, StillTable);
    }

    private static async Task Idle(Player player, string name)
    {
        await player.Wait(1);
        var (start, used) = (player.Meter.Now, Environment.CpuUsage.TotalTime);
        await player.Wait(Seconds);
        player.Meter.Note(name, 100 * (Environment.CpuUsage.TotalTime - used) / (player.Meter.Now - start));
    }
}
