namespace Tarvello;

/// <summary>One of the playing cards of a scratch card.</summary>
public sealed class ScratchCardCardItem : Node
{
    private readonly CardImage _cardImage;

    public ScratchCardCardItem(float width) => _cardImage = Add(new CardImage(width));

    public ScratchCardRewardData? Data { get; private set; }

    public ScratchCardCardItem Show(ScratchCardRewardData data)
    {
        Data = data;
        _cardImage.ShowCard((int)data.cardSuit, (int)data.cardRank, (int)data.cardFace);
        return this;
    }

    /// <summary>As many cards as make a win.</summary>
    public static ScratchCardCardItem[] WinningSet(float width) =>
        [.. Enumerable.Range(0, ScratchCardDraw.WinningCells).Select(_ => new ScratchCardCardItem(width))];
}
