namespace Tarvello.Games;

/// <summary>Puts a card on top of another pile, with the cards lying on it or from under them.</summary>
public sealed class MoveCardCommand(Card card, Pile target, bool withRun) : Command
{
    private Pile _source = card.Pile;
    private int _index;
    private int _count;

    protected override void Apply()
    {
        (_source, _index, _count) = (card.Pile, card.Index, withRun ? card.RunLength : 1);
        if (_source != target)
            _source.Transfer(_index, _count, target, target.Count);
    }

    protected override void Revert()
    {
        if (_source != target)
            target.Transfer(card.Index, _count, _source, _index);
    }
}
