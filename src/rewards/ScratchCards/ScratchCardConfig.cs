namespace Tarvello;

/// <summary>The cards that may lie under the cover: the three that can win, and at least four more.</summary>
public sealed class ScratchCardConfig : ScriptableSingleton<ScratchCardConfig>
{
    [AtLeast(ScratchCardDraw.Cells - ScratchCardDraw.WinningCells + 1)]
    public List<ScratchCardRewardData> rewards { get; set; } = [];

    public ScratchCardRewardData? FindData(int id) => rewards.Find(row => row.CardID() == id);

    public ScratchCardRewardData? FindData(CardSuit suit, CardRank rank, CardFace face) =>
        rewards.Find(row => (row.cardSuit, row.cardRank, row.cardFace) == (suit, rank, face));
}

/// <summary>A playing card and the prize that three of it win.</summary>
public sealed record ScratchCardRewardData(
    IncomePackItem item, CardSuit cardSuit, CardRank cardRank, CardFace cardFace = CardFace.Face_0)
{
    private const int RanksPerSuit = 13;

    /// <summary>Its chance of winning, from 0 to 1; set by <see cref="ScratchCardDraw.PayTable"/>.</summary>
    public float ratio { get; init; }

    public int CardID() => (int)cardRank + (int)cardSuit * RanksPerSuit;

    public ScratchCardRewardData Copy() => this with { };
}
