namespace Tarvello.Games;

/// <summary>A card as the table shows it, for a developer to hold against the model.</summary>
/// <param name="ZoneIndex">The number of its pile among the piles of that kind.</param>
/// <param name="CardIndexInStack">Counted from 1 at the bottom; in the first stock, from 0 at the top.</param>
public sealed record DebugCardInfo(
    int Id, bool IsOpen, int Rank, Suit Suit, PileKind Zone, int ZoneIndex, int CardIndexInStack)
{
    public static IEnumerable<DebugCardInfo> GetAllCards(StageView view) =>
        from card in view.Game.Data.Cards
        let item = view.ItemOf(card)
        let pile = item.Pile ?? card.Pile
        let zoneIndex = view.Game.Data.PilesOf(pile.Kind).TakeWhile(other => other != pile).Count()
        let inStack = pile != card.Pile ? -1
            : (pile.Kind, zoneIndex) is (PileKind.Stock, 0) ? card.RunLength - 1
            : card.Index + 1
        select new DebugCardInfo(card.Id, item.IsOpened, card.Rank, card.Suit, pile.Kind, zoneIndex, inStack);

    public override string ToString() =>
        $"Card Id: {Id} Open: {IsOpen} Rank: {Rank} Suit: {Suit} Zone: {Zone} ZoneIndex: {ZoneIndex} " +
        $"InStackIndex: {CardIndexInStack}";
}
