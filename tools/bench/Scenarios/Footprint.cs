using System.Drawing;

namespace Tarvello.Tools.Bench;

/// <summary>Resident memory as the system counts it. No collection is forced before a reading.</summary>
internal sealed class Footprint() : Scenario("memory")
{
    private const int Deals = 200;

    /// <summary>Deals at either end of the long run whose readings are compared.</summary>
    private const int Sample = 30;
    private const float Hurry = 6;

    /// <summary>Megabytes by which readings differ with the moment of the last collection.</summary>
    private const double Ripple = 1;

    private const string OneTable = "memory in Klondike at 1280x720";
    private const string AllModes = "memory after all twelve modes";
    private const string EarlyDeals = "early deals";
    private const string LateDeals = "late deals";

    public override Size Window => new(1280, 720);

    private static double Megabytes => Environment.WorkingSet / 1e6;

    public override IEnumerable<Finding> Measure()
    {
        var readings = Try();
        var growth = readings.Median(LateDeals) - readings.Median(EarlyDeals);
        yield return new(OneTable, readings.Median(OneTable), "MB", Limit: 100);
        yield return new(AllModes, readings.Median(AllModes), "MB", Limit: 150);
        yield return new($"growth over {Deals} deals", growth, "MB", Ripple);
    }

    public override async Task Play(Player player, GameMode mode)
    {
        await Visit(player, mode);
        player.Meter.Note(OneTable, Megabytes);
        foreach (var other in Openings.Modes.Reverse())
        {
            await player.Click("Home");
            await Visit(player, other);
        }

        player.Meter.Note(AllModes, Megabytes);

        Clock.TimeScale = Hurry;
        await Deal(player, Sample, noteAs: null);
        await Deal(player, Sample, EarlyDeals);
        await Deal(player, Deals - Sample, noteAs: null);
        await Deal(player, Sample, LateDeals);
    }

    private static async Task Visit(Player player, GameMode mode)
    {
        await player.Open(mode);
        await player.UntilDealt();
    }

    private static async Task Deal(Player player, int times, string? noteAs)
    {
        for (var i = 0; i < times; i++)
        {
            player.Stage.OnNewGame(DealCause.Next);
            await player.UntilDealt();
            player.Stage.OnClickAnywhere();
            player.Stage.OnClickDeck(player.Stage.Solitaire.Data.Stock);
            await player.UntilDealt();
            if (noteAs is not null)
                player.Meter.Note(noteAs, Megabytes);
        }
    }
}
