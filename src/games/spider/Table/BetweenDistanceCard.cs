namespace SolitaireSpider;

/// <summary>
/// The spacing of Spider's columns, in card heights. A long column squeezes its backs and its blocked cards, so that
/// its movable tail stays easy to take. Spread out, it does the opposite, so that the player can read what is buried.
/// </summary>
/// <param name="Length">The room that a column has.</param>
internal sealed record BetweenDistanceCard(float Length, bool IsPortrait, Func<Pile, bool> IsSpread) : Spread
{
    // A column is long from this many cards on, its base included.
    private const int LimitCardLandSpace = 12;
    private const int LimitCardPortrait = 18;

    private const float ClosedStep = 0.1f;
    private const float TightestStep = 0.035f;
    private const float LegibleStep = 0.2f;
    private const float SliverStep = 0.09f;

    /// <summary>How far the last card of a spread column may reach past the room. Its corner still shows.</summary>
    private const float Overhang = 0.65f;

    public float OpenStep => IsPortrait ? 0.4f : 0.27f;

    private float SqueezedStep => IsPortrait ? 0.29f : 0.22f;

    public bool IsLong(Pile column) => column.Count + 1 >= (IsPortrait ? LimitCardPortrait : LimitCardLandSpace);

    public override IEnumerable<Vector2> Offsets(Pile pile)
    {
        var (backs, blocked, tail) = Fit(pile);
        var (head, down) = (SpiderLogic.HeadOfTail(pile)?.Index, 0f);
        foreach (var card in pile)
        {
            yield return new Vector2(0, -down);
            down += (!card.IsOpened ? backs : card.Index < head ? blocked : tail).Step;
        }
    }

    public override Vector2 NextStep(Pile pile) => new(0, -Fit(pile).Tail.Step);

    private (Band Backs, Band Blocked, Band Tail) Fit(Pile column)
    {
        var (isSpread, isLong) = (IsSpread(column), IsLong(column));
        var head = SpiderLogic.HeadOfTail(column);
        var backs = new Band(column.Count(card => !card.IsOpened), isLong ? ClosedStep / 2 : ClosedStep);
        var blocked = new Band((head?.Index ?? 0) - backs.Count, isLong && !isSpread ? SqueezedStep : OpenStep);
        var tail = new Band((head?.RunLength ?? 1) - 1, OpenStep);

        var (yielding, holding) = isSpread ? (tail, blocked) : (blocked, tail);
        var excess = backs.Length + blocked.Length + tail.Length + 1 - Length - (isSpread ? Overhang : 0);
        excess -= backs.Tighten(excess, TightestStep);
        foreach (var step in (float[])[LegibleStep, SliverStep, TightestStep])
        {
            excess -= yielding.Tighten(excess, step);
            excess -= holding.Tighten(excess, step);
        }
        return (backs, blocked, tail);
    }

    /// <summary>Neighbouring cards that each show the same strip.</summary>
    private sealed class Band(int count, float step)
    {
        public int Count { get; } = count;
        public float Step { get; private set; } = step;
        public float Length => Count * Step;

        /// <summary>Gives up what it can of a length without going below a step, and answers how much.</summary>
        public float Tighten(float wanted, float least)
        {
            var given = Math.Max(0, Math.Min(wanted, Count * (Step - least)));
            Step -= given / Math.Max(1, Count);
            return given;
        }
    }
}
