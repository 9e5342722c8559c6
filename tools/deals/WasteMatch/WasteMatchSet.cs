namespace Tarvello.Tools.Deals;

/// <summary>
/// The winning deals of one layout of tri-peaks or golf. Many cards are hidden or far down a column, so a win must
/// not merely exist: a player who takes any match and draws when there is none must find one now and then.
/// </summary>
public class WasteMatchSet(string name, WasteMatchGame game, int layout) : DealSet(name, count: 125)
{
    private const int Tries = 20;
    private const int WinsWanted = 3;

    // A shuffle that has not been won after this many tries will hardly get its wins.
    private const int TriesForFirstWin = 6;

    public override Deal? Attempt(Random random)
    {
        var deck = Deck.CreateTotalDeck(random);
        var (wins, proof) = (0, (Deal?)null);
        for (var tries = 0; tries < (wins == 0 ? TriesForFirstWin : Tries) && wins < WinsWanted; tries++)
        {
            var table = game.Deal(layout, deck);
            if (WinsAtRandom(table, random))
                (wins, proof) = (wins + 1, proof ?? Deal.Of(deck, table.Transcript()));
        }
        return wins == WinsWanted ? proof : null;
    }

    /// <summary>Writes a record for each deal, and the layout's deal file with their solutions.</summary>
    public override void Write(IReadOnlyList<Deal> deals, DirectoryInfo root)
    {
        WriteFile(root, $"content/{game.DealFile(layout)}", SolutionAsset.Write(deals));
        foreach (var (index, deal) in deals.Index())
        {
            var record = new DataWinningMode(layout, deal.ReadDeck());
            WriteFile(root, $"content/{game.DataFolder}/{record.FileName(index + 1)}", record.SaveData());
        }
    }

    private static bool WinsAtRandom(WasteMatchSolitaire table, Random random)
    {
        while (!table.Logic.IsComplete)
        {
            var step = table.Logic.Matches.ToList() is [_, ..] matches
                ? ContractCommand.Move(matches[random.Next(matches.Count)], table.Data.Waste)
                : ContractCommand.Draw();
            if (!table.Play(step))
                return false;
        }
        return true;
    }
}
