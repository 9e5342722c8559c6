namespace Tarvello.Games;

/// <summary>
/// One run of auto-complete: it taps the top card of each column in turn, pass after pass. A card changes columns only
/// once until the next one goes home, so a run that gets nowhere comes to an end.
/// </summary>
/// <param name="passedOver">Told each card that a tap could not move.</param>
internal sealed class AutoMoveCard(Solitaire game, Action<Card> passedOver)
{
    private readonly HashSet<Card> _shifted = [];
    private Queue<Card> _pass = [];

    /// <summary>Taps on until a card moves. False when a whole pass has moved none.</summary>
    public bool Step()
    {
        if (TapOn())
            return true;
        _pass = new Queue<Card>(game.Data.Tableau.Select(column => column.Top).OfType<Card>());
        return TapOn();
    }

    private bool TapOn()
    {
        while (_pass.TryDequeue(out var card))
        {
            if (game.Logic.FindAllPlaces(card).Where(place => MayHelp(card, place)).ToArray() is [_, ..] places)
                return Move(card, Rng.Pick(places));
            passedOver(card);
        }
        return false;
    }

    private bool MayHelp(Card card, Pile place) =>
        place.Kind == PileKind.Foundation || (!_shifted.Contains(card) && (card.Below is not null || !place.IsEmpty));

    private bool Move(Card card, Pile place)
    {
        if (place.Kind == PileKind.Foundation)
            _shifted.Clear();
        else
            _shifted.Add(card);
        return game.Play(ContractCommand.Move(card, place));
    }
}
