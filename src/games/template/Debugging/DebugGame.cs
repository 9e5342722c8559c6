namespace Tarvello.Games;

/// <summary>A developer's aid: checks once a second that the table shows the cards that the model holds.</summary>
public sealed class DebugGame(StageManager stage) : Component
{
    private const float SettleSeconds = 2;
    private const float CheckInterval = 1;

    private Solitaire? _game;
    private float _untilCheck;

    protected override void OnTick()
    {
        if (_game != stage.Solitaire)
            (_game, _untilCheck) = (stage.Solitaire, SettleSeconds);
        if (_game is null || (_untilCheck -= Clock.Delta) > 0)
            return;
        _untilCheck = CheckInterval;
        Check(stage.View, _game.Data);
    }

    private static void Check(StageView view, Data data)
    {
        var (shown, held) = (view.FindAll<CardItem>().Count(), data.Piles.Sum(pile => pile.Count));
        if (shown != held)
            throw new InvalidOperationException($"Error count cards View cards: {shown} Logic: {held}");

        var matched = data.Piles.Where(pile => !pile.IsEmpty)
            .SelectMany(pile => pile.Select(view.ItemOf).Zip(view.Layout.PosesOf(pile)))
            .Count(pair => Matches(pair.First, pair.Second));
        if (matched == held)
            return;
        Log.Error($"DEBUG: Mached Cards Test Error: matched count {matched}");
        Log.Info(string.Join('\n', DebugCardInfo.GetAllCards(view)));
    }

    // A card in the air may not have turned yet.
    private static bool Matches(CardItem item, Pose place) =>
        item.Pile == item.Card.Pile
        && item.Move.Rest.Position == place.Position
        && (item.Move.IsFlying || item.IsOpened == item.Card.IsOpened);
}
