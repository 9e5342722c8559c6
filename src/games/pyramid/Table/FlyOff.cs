namespace SolitairePyramid;

/// <summary>How removed cards leave: they hop, spin and drop out of the window, a pair to both sides.</summary>
/// <param name="outside">A place under the window.</param>
internal sealed class FlyOff(StageView view, Vector2 outside)
{
    public const float MeetSeconds = 0.2f;

    private const float FetchSeconds = 0.35f;
    private const float MeetPause = 0.07f;
    private const float MeetTilt = 7;
    private const float MeetOffset = 0.2f;
    private const float TossSeconds = 0.8f;

    // In card sizes: how far a card drifts sideways, and how its path bows, more so for a longer fall.
    private const float TossReach = 3.2f;
    private const float LeastArc = 0.35f;
    private const float ArcPerFall = 0.42f;

    private Vector2 CardSize => view.Layout.CardSize;

    public void Play(Match match)
    {
        var here = PlaceOf(match.Card);
        if (match.Partner is not { } partner)
        {
            Toss(match.Card, here, side: 0);
            return;
        }

        // A partner that has left the game already is called back to the card, and a buried one needs time to turn.
        var isRecalled = match.Returned is not null;
        var there = isRecalled ? here : PlaceOf(partner);
        var seconds = isRecalled || !view.ItemOf(partner).IsOpened ? FetchSeconds : MeetSeconds;
        var side = here.X < there.X ? -1 : 1;
        foreach (var (card, way) in new[] { (partner, -side), (match.Card, side) })
        {
            if (match.HasMeeting)
                Meet(card, there, way, seconds);
            else
                Toss(card, PlaceOf(card), way);
        }
    }

    private Vector2 PlaceOf(Card card) => view.ItemOf(card).Position;

    private void Meet(Card card, Vector2 place, int side, float seconds)
    {
        var beside = place + new Vector2(side * MeetOffset * CardSize.X, 0);
        view.ItemOf(card).Move.Visit(new Pose(beside, -side * MeetTilt), new Flight(seconds), faceUp: true);
        Toss(card, beside, side, afterMeeting: true);
    }

    private void Toss(Card card, Vector2 from, int side, bool afterMeeting = false)
    {
        var move = view.ItemOf(card).Move;
        var flight = new Flight(TossSeconds)
        {
            Arc = LeastArc + ArcPerFall * (from.Y - outside.Y) / CardSize.Y,
            Spins = side == 0 ? 1 : -side,
            Delay = afterMeeting ? MeetPause : 0,
            WaitsItsTurn = afterMeeting,
        };
        move.Visit(new Pose(outside with { X = from.X + side * TossReach * CardSize.X }), flight, faceUp: true);
        move.Fly(move.Rest, new Flight(Theme.Quick) { WaitsItsTurn = true }, faceUp: true);
    }
}
