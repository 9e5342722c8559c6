namespace Tarvello.Games;

/// <summary>The suits, numbered as in the deal files. The first two are red.</summary>
public enum Suit
{
    Diamonds,
    Hearts,
    Clubs,
    Spades,
}

/// <summary>One card of one deal. It knows where it lies; only <see cref="Data"/> and the commands move it.</summary>
public sealed class Card(int id, int rank, Suit suit, bool isOpened = false)
{
    public const int Ace = 1;
    public const int King = 13;

    /// <summary>The id that stands for "no card" in steps and stored records.</summary>
    public const int NullId = -1;

    /// <summary>A card of a single deck, with the id that every deck line gives it.</summary>
    public Card(int rank, Suit suit)
        : this(IdOf(rank, suit), rank, suit)
    {
    }

    public int Id { get; } = id;
    public int Rank { get; } = rank;
    public Suit Suit { get; } = suit;
    public bool IsOpened { get; set; } = isOpened;

    /// <summary>The card has scored for its first move into the tableau.</summary>
    public bool IsPayedForCommunity { get; set; }

    /// <summary>The card has scored for its first move onto a foundation.</summary>
    public bool IsPayedForThron { get; set; }

    public Pile Pile { get; internal set; } = null!;

    /// <summary>The card's place in its pile; 0 is the bottom.</summary>
    public int Index { get; internal set; }

    public bool IsRed => Suit <= Suit.Hearts;
    public bool IsAce => Rank == Ace;
    public bool IsKing => Rank == King;
    public bool IsTop => Index == Pile.Count - 1;
    public Card? Below => Index > 0 ? Pile[Index - 1] : null;
    public Card? Above => IsTop ? null : Pile[Index + 1];

    /// <summary>The id of what the card lies on: the card below, or its pile's base.</summary>
    public int ParentId => Below?.Id ?? Pile.Id;

    /// <summary>The card and everything lying on it, bottom first.</summary>
    public IEnumerable<Card> Run => Pile.Skip(Index);

    public int RunLength => Pile.Count - Index;

    /// <summary>The short name that players write: "AS", "7H", "10D".</summary>
    public string Code =>
        (Rank is > Ace and <= 10 ? $"{Rank}" : $"{"AJQK"[Math.Max(0, Rank - 10)]}") + "DHCS"[(int)Suit];

    public static int IdOf(int rank, Suit suit) => (int)suit * King + rank;

    /// <summary>The card is not of the other's colour, and is one rank lower.</summary>
    public bool PrecedesInOtherColour(Card other) => IsRed != other.IsRed && Rank + 1 == other.Rank;

    /// <summary>The card is of the other's suit, and one rank lower.</summary>
    public bool PrecedesInSuit(Card other) => Suit == other.Suit && Rank + 1 == other.Rank;

    public Card Copy() => new(Id, Rank, Suit, IsOpened)
    {
        IsPayedForCommunity = IsPayedForCommunity,
        IsPayedForThron = IsPayedForThron,
    };

    public override string ToString() =>
        $"[Card: Id={Id}, Rank={Rank}, Suit={(int)Suit}, IsOpened={IsOpened}, " +
        $"IsRed={IsRed}, IsAce={IsAce}, IsKing={IsKing}]";
}
