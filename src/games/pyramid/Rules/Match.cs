namespace SolitairePyramid;

/// <summary>Cards that leave the table together: a pair, or a king without a partner.</summary>
public sealed record Match(Card Card, Card? Partner = null)
{
    /// <summary>
    /// The card left single when the wand takes the partner from the discard pile. It returns to the stock.
    /// </summary>
    public Card? Returned { get; init; }

    /// <summary>The player tapped both cards. Otherwise the first one goes to fetch its partner.</summary>
    public bool IsPickedByHand { get; init; }

    public bool HasMeeting => Partner is not null && !IsPickedByHand;
}
