using System.Drawing;

namespace Tarvello.Tools.Bench;

/// <summary>
/// Proportional and anonymous memory, read from outside by the process that started the trial. A reading is taken once
/// the player has looked at the screen for a moment; no collection is forced before it. Anonymous memory is what the
/// program could not give back without swap: what each mode's visit leaves of it at home should not outgrow a fresh
/// home by much, nor grow in a second round of all modes. While cards are dealt one deal after another,
/// the heap climbs by the youngest generation between collections, and each collection maps back more of the tables
/// that it reads to walk the stacks; a still table gives both back. So growth compares still tables too.
/// </summary>
internal sealed class Footprint() : Scenario("memory")
{
    private const int Deals = 200;

    /// <summary>Deals at either end of the long run, with a look at the table after every few of them.</summary>
    private const int Sample = 30;

    /// <summary>Deals before each look: enough allocated that the still table is collected.</summary>
    private const int DealsALook = 6;
    private const float Hurry = 6;
    private const float Look = 3;
    private static readonly TimeSpan LeastPlay = TimeSpan.FromMinutes(10);

    /// <summary>Megabytes by which readings of a still table differ with what it has mapped back.</summary>
    private const double Ripple = 1;

    /// <summary>What home may hold, after all the modes have been opened, over a fresh home.</summary>
    private const double ModesLeftAtHome = 1.2;

    private const string Home = "memory at home";
    private const string OneTable = "memory in a dealt Klondike";
    private const string AllModes = "memory after all twelve modes";
    private const string AllModesAtHome = "memory back at home after all twelve modes";
    private const string AgainAtHome = "memory back at home after them all again";
    private const string EarlyDeals = "early deals";
    private const string LateDeals = "late deals";
    private const string Played = "minutes played";

    public override Size Window => new(1280, 800);

    public override IEnumerable<Finding> Measure()
    {
        var readings = Try();
        var growth = readings.Median(LateDeals) - readings.Median(EarlyDeals);
        yield return new(Home, readings.Median(Home), "MB", Limit: 60);
        yield return new(OneTable, readings.Median(OneTable), "MB", Limit: 65);
        yield return new(AllModes, readings.Median(AllModes), "MB", Limit: 55);
        var freshHome = readings.Median(Trial.AnonymousOf(Home));
        yield return new(Trial.AnonymousOf(Home), freshHome, "MB");
        yield return new(Trial.AnonymousOf(OneTable), readings.Median(Trial.AnonymousOf(OneTable)), "MB");
        var once = readings.Median(Trial.AnonymousOf(AllModesAtHome));
        var again = readings.Median(Trial.AnonymousOf(AgainAtHome));
        yield return new($"{Trial.AnonymousOf(AllModesAtHome)}, against a fresh home", once, "MB")
        {
            Peer = freshHome,
            Ratio = once / freshHome,
            RatioLimit = ModesLeftAtHome,
        };
        yield return new($"{Trial.AnonymousOf(AgainAtHome)}: growth", again - once, "MB", Ripple);
        yield return new($"growth over {Deals} deals and {readings.Median(Played):F0} minutes", growth, "MB", Ripple);
    }

    public override async Task Play(Player player, GameMode mode)
    {
        await player.ReachHome();
        await ReadAfterALook(player, Home);
        await Visit(player, mode);
        await ReadAfterALook(player, OneTable);
        foreach (var other in Openings.Modes.Reverse())
        {
            await player.Click("Home");
            await Visit(player, other);
        }

        await ReadAfterALook(player, AllModes);
        await player.Click("Home");
        await player.ReachHome();
        await ReadAfterALook(player, AllModesAtHome);
        foreach (var other in Openings.Modes)
        {
            await Visit(player, other);
            await player.Click("Home");
        }

        await player.ReachHome();
        await ReadAfterALook(player, AgainAtHome);
        await Visit(player, mode);

        Clock.TimeScale = Hurry;
        var start = Clock.Time;
        await Deal(player, Sample);
        await DealAndLook(player, EarlyDeals);
        await Deal(player, Deals - Sample);
        while (TimeSpan.FromSeconds(Clock.Time - start) < LeastPlay)
            await Deal(player, 1);
        await DealAndLook(player, LateDeals);
        player.Meter.Note(Played, (Clock.Time - start) / 60);
    }

    private static async Task ReadAfterALook(Player player, string name)
    {
        await player.Wait(Look);
        Trial.ReadMemory(name);
    }

    private static async Task Visit(Player player, GameMode mode)
    {
        await player.Open(mode);
        await player.UntilDealt();
    }

    private static async Task DealAndLook(Player player, string name)
    {
        for (var dealt = 0; dealt < Sample; dealt += DealsALook)
        {
            await Deal(player, DealsALook);
            await ReadAfterALook(player, name);
        }
    }

    private static async Task Deal(Player player, int times)
    {
        for (var i = 0; i < times; i++)
        {
            player.Stage.OnNewGame(DealCause.Next);
            await player.UntilDealt();
            player.Stage.OnClickAnywhere();
            player.Stage.OnClickDeck(player.Stage.Solitaire.Data.Stock);
            await player.UntilDealt();
        }
    }
}
