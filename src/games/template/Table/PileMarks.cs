namespace Tarvello.Games;

/// <summary>The outlines that show where an empty pile is and what it takes.</summary>
public static class PileMarks
{
    public static Sprite Empty { get; } = CardArt.Mark("empty");
    public static Sprite Ace { get; } = CardArt.Mark("ace");
    public static Sprite King { get; } = CardArt.Mark("king");
    public static Sprite Cell { get; } = CardArt.Mark("cell");
    public static Sprite Recycle { get; } = CardArt.Mark("recycle");
    public static Sprite Lock { get; } = CardArt.Mark("lock");

    public static Sprite Of(Suit suit) => CardArt.Mark(suit.ToString().ToLowerInvariant());
}
