namespace Tarvello;

/// <summary>
/// The odds and the deal of a scratch card. Both depend on the cash pack: the cents that a cash reward is now worth.
/// </summary>
public static class ScratchCardDraw
{
    public const int Cells = 9;
    public const int WinningCells = 3;

    private const int Faces = 10;

    /// <summary>The ace can win only while the cash pack is above this.</summary>
    private const int AceThreshold = 100;

    public static int CashPack() => App.Instance.GetSystem<IncomeSystem>().GetOnlyCashPack().IncomeList[0].Count;

    public static ScratchCardRewardData DrawWinner(int cash) => Winner(cash, Rng.Range(1, Faces + 1));

    /// <summary>Every card, with the share of all rolls that make it the winner.</summary>
    public static List<ScratchCardRewardData> PayTable(int cash) => ScratchCardConfig.Instance.rewards.ConvertAll(
        row => row with { ratio = Enumerable.Range(1, Faces).Count(roll => Winner(cash, roll) == row) / (float)Faces });

    /// <summary>The winner three times among six other cards, in random order.</summary>
    public static ScratchCardRewardData[] CreateAllCardData(ScratchCardRewardData winner)
    {
        var others = RandomSortList(ScratchCardConfig.Instance.rewards.Where(row => row.CardID() != winner.CardID()));
        return RandomSortList(Enumerable.Repeat(winner.Copy(), WinningCells).Concat(others).Take(Cells));
    }

    /// <summary>The cash that an ad adds to a prize; null where it would add nothing.</summary>
    public static IncomePackItem? ExtraFor(IncomePackItem prize, int cash)
    {
        var extra = prize.Type switch
        {
            CurrencyType.Cash => cash - prize.Count,
            CurrencyType.Gem => cash / 2,
            _ => 0,
        };
        return extra > 0 ? new IncomePackItem(CurrencyType.Cash, extra) : null;
    }

    private static ScratchCardRewardData Winner(int cash, int roll) => (cash > AceThreshold, roll) switch
    {
        (true, <= 2) => GetReward(CardSuit.Diamonds, CardRank.Card_A),
        (true, <= 4) or (false, <= 2) => GetReward(CardSuit.Clubs, CardRank.Card_K),
        _ => GetReward(CardSuit.Diamonds, CardRank.Card_K),
    };

    private static ScratchCardRewardData GetReward(CardSuit suit, CardRank rank) =>
        ScratchCardConfig.Instance.FindData(suit, rank, CardFace.Face_0)
        ?? throw new InvalidOperationException($"{nameof(ScratchCardConfig)} has no row for {rank} of {suit}.");

    private static T[] RandomSortList<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        Rng.Source.Shuffle(shuffled);
        return shuffled;
    }
}
