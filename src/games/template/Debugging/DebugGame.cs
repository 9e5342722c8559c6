/*
 * Compares two lists of DebugCardInfo, one read from the table's view and one from the model, to
 * catch the two drifting apart. OnTick runs the countdown and Check does the comparing. A
 * differing number of cards throws, while differing cards are only logged.
 */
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
        // A new game restarts the countdown at the longer wait, which gives its cards time to
        // settle.
        if (_game != stage.Solitaire)
            (_game, _untilCheck) = (stage.Solitaire, SettleSeconds);
        if (_game is null || (_untilCheck -= Clock.Delta) > 0)
            return;
        _untilCheck = CheckInterval;
        Check(stage.View, _game.Data);
    }

    private static void Check(StageView view, Data data)
    {
        var (shown, held) = (DebugCardInfo.GetAllCards(view).ToList(), DebugCardInfo.GetAllCards(data).ToList());
        if (shown.Count != held.Count)
            throw new InvalidOperationException($"Error count cards View cards: {shown.Count} Logic: {held.Count}");

        // Records compare by value, so one differing field makes a stray: with 52 cards and 2
        // strays, 50 are reported as matched.
        var strays = shown.Except(held).ToList();
        if (strays.Count == 0)
            return;
        foreach (var stray in strays)
            Log.Info($"Cards not equal: \nView:   {stray}\nLogic: {held.Find(card => card.Id == stray.Id)}");
        Log.Error($"DEBUG: Mached Cards Test Error: matched count {held.Count - strays.Count}");
    }
}
