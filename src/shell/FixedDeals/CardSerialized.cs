namespace Tarvello;

/// <summary>A card as the fixed deals' files give it.</summary>
/// <param name="Number">The rank less one.</param>
/// <param name="Suit">The file's suit digit: clubs, diamonds, hearts, spades.</param>
public readonly record struct CardSerialized(int Number, int Suit)
{
    private const string SuitWords = "梅方红黑";

    /// <summary>For diagnostics only.</summary>
    public string ToSBString() => $"{SuitWords[Suit]}{Number}";
}
