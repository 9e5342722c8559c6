namespace Tarvello.Tools.Decks;

internal enum Suit { Diamonds, Hearts, Clubs, Spades }

/// <summary>One of the 52 faces; ranks run from the ace, 1, to the king, 13.</summary>
internal readonly record struct Card(int Rank, Suit Suit)
{
    public const int Ace = 1, Jack = 11, Queen = 12, King = 13;

    public static IEnumerable<Card> All =>
        from suit in Enum.GetValues<Suit>()
        from rank in Enumerable.Range(Ace, King)
        select new Card(rank, suit);

    public bool IsRed => Suit is Suit.Diamonds or Suit.Hearts;

    public bool IsCourt => Rank >= Jack;

    public string Index => Rank switch { Ace => "A", Jack => "J", Queen => "Q", King => "K", _ => $"{Rank}" };

    /// <summary>The card as file names and part ids spell it, such as "10H".</summary>
    public string Code => Index + Suit.ToString()[0];

    /// <summary>The id of the suit's plain outline, and the ending of every part drawn for the suit.</summary>
    public string SuitId => Suit.ToString().ToLowerInvariant();
}
