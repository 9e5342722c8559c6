namespace Tarvello.Games;

/// <summary>One card as the table or the model has it, in a form in which the two can be compared.</summary>
/// <param name="ZoneIndex">The pile's number among those of its kind.</param>
public sealed record DebugCardInfo(
    int Id, bool IsOpen, int Rank, Suit Suit, PileKind Zone, int ZoneIndex, int CardIndexInStack)
{
    public static IEnumerable<DebugCardInfo> GetAllCards(Data data) =>
        data.Cards.Select(card => Of(data, card, card.IsOpened, card.Pile, card.Index));

    /// <summary>A card in the air may not have turned yet, and is listed with the side it will land on.</summary>
    public static IEnumerable<DebugCardInfo> GetAllCards(StageView view) => view.FindAll<CardItem>()
        .GroupBy(item => item.Pile!)
        .SelectMany(pile => pile.OrderBy(item => item.Move.Rest.Depth).Select((item, index) =>
            Of(view.Game.Data, item.Card, item.Move.IsFlying ? item.Card.IsOpened : item.IsOpened, pile.Key, index)));

    public override string ToString() =>
        $"Card Id: {Id} Open: {IsOpen} Rank: {Rank} Suit: {Suit} Zone: {Zone} ZoneIndex: {ZoneIndex} " +
        $"InStackIndex: {CardIndexInStack}";

    private static DebugCardInfo Of(Data data, Card card, bool isOpen, Pile pile, int index) => new(
        card.Id, isOpen, card.Rank, card.Suit, pile.Kind, data.PilesOf(pile.Kind).TakeWhile(it => it != pile).Count(),
        index);
}
