/*
 * Times how long each mode takes to open and how smoothly its first deal runs. Measure tries each
 * mode in launches of its own, so no earlier table has warmed it up, and Play notes the opening
 * before it records the deal.
 */
namespace Tarvello.Tools.Bench;

/// <summary>Each mode as the first of a run: from the click to its table, and then the frames of its deal.</summary>
internal sealed class Openings() : Scenario("open")
{
    public static readonly GameMode[] Modes =
    [
        GameMode.Klondike, GameMode.Klondike3, GameMode.Russian, GameMode.AustralianPatience,
        GameMode.Spider, GameMode.Spider2Suits, GameMode.Spider4Suits, GameMode.FreeCell,
        GameMode.Pyramid, GameMode.PyramidRelaxed, GameMode.Tripeaks, GameMode.Golf,
    ];

    private const int Launches = 3;
    private const string Opening = "opening";
    private const string Deal = "deal";

    public override IEnumerable<Finding> Measure()
    {
        // All modes are tried before the first finding is given, since the slowest is known when
        // the last is done.
        var modes = Array.ConvertAll(Modes, mode => (Mode: mode, Readings: Try(Launches, mode)));
        foreach (var (mode, readings) in modes)
            yield return new($"table open: {mode}", readings.Median(Opening), "ms", Limit: 100);

        // Ranked by the 99th percentile, so a few long frames count where a median would hide
        // them.
        var slowest = modes.MaxBy(tried => tried.Readings.Percentile(Deal, 99));
        foreach (var finding in slowest.Readings.Frames(Deal))
            yield return finding with { Name = $"slowest first {finding.Name} ({slowest.Mode})" };
    }

    public override async Task Play(Player player, GameMode mode)
    {
        player.Meter.Note(Opening, (await player.Open(mode)).TotalMilliseconds);
        await player.Meter.Record(Deal, player.UntilDealt);
    }
}
