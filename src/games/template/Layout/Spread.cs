namespace Tarvello.Games;

/// <summary>The strips that a column's face-up and face-down cards show, in card heights.</summary>
public delegate (float Open, float Closed) ColumnSteps(Pile column);

/// <summary>How the cards of a pile lie on one another. Offsets are in card widths and heights, y up.</summary>
public abstract record Spread
{
    /// <summary>Each card exactly on the last.</summary>
    public static Spread Stacked { get; } = new Fanned(Shown: 1, Vector2.Zero);

    /// <summary>A squared-up pack whose thickness tells how much is left.</summary>
    public static Spread Pack { get; } = new Thick();

    /// <summary>The top few cards stepped apart, and the rest stacked under the first of them.</summary>
    public static Spread Fan(int shown, Vector2 step) => new Fanned(shown, step);

    /// <summary>Downwards, tightening to stay within <paramref name="length"/> card heights.</summary>
    /// <param name="roomy">Shows more of each card while there is room.</param>
    /// <param name="widest">The game's own steps, if it has any, for a column that has room to spare.</param>
    public static Spread Column(float length, bool roomy, ColumnSteps? widest = null) =>
        new Tightening(length, roomy ? 1.25f : 1, widest);

    public abstract IEnumerable<Vector2> Offsets(Pile pile);

    /// <summary>The way from the pile's top card to one more.</summary>
    public virtual Vector2 NextStep(Pile pile) => Vector2.Zero;

    private sealed record Fanned(int Shown, Vector2 Step) : Spread
    {
        public override IEnumerable<Vector2> Offsets(Pile pile) =>
            pile.Select(card => Step * Math.Max(0, card.Index - Math.Max(0, pile.Count - Shown)));
    }

    private sealed record Thick : Spread
    {
        private const int CardsInALayer = 6;
        private const int MostLayers = 4;
        private static readonly Vector2 Layer = new(0, 0.011f);

        public override IEnumerable<Vector2> Offsets(Pile pile) =>
            pile.Select(card => Layer * Math.Min(card.Index / CardsInALayer, MostLayers));
    }

    private sealed record Tightening(float Length, float Roominess, ColumnSteps? Widest) : Spread
    {
        private const float OpenStep = 0.27f;
        private const float ClosedStep = 0.1f;
        private const float TightestClosedStep = 0.035f;

        public override IEnumerable<Vector2> Offsets(Pile pile)
        {
            var (open, closed) = Steps(pile);
            var down = 0f;
            foreach (var card in pile)
            {
                yield return new Vector2(0, -down);
                down += card.IsOpened ? open : closed;
            }
        }

        public override Vector2 NextStep(Pile pile) => new(0, -Steps(pile).Open);

        /// <summary>Backs tell the player nothing, so they give up their room first.</summary>
        private (float Open, float Closed) Steps(Pile pile)
        {
            var closedCount = pile.Count(card => !card.IsOpened && !card.IsTop);
            var openCount = Math.Max(0, pile.Count - 1 - closedCount);
            var (room, open, closed) = (Math.Max(0, Length - 1), OpenStep * Roominess, ClosedStep * Roominess);
            if (Widest?.Invoke(pile) is var (widestOpen, widestClosed))
            {
                // Down to the usual step, the game's steps shrink together.
                var fit = room / Math.Max(openCount * widestOpen + closedCount * widestClosed, float.Epsilon);
                var share = Math.Min(Math.Max(fit, open / widestOpen), 1);
                (open, closed) = (widestOpen * share, Math.Max(widestClosed * share, TightestClosedStep));
            }

            if (closedCount > 0)
                closed = Math.Clamp((room - openCount * open) / closedCount, TightestClosedStep, closed);
            if (openCount > 0)
                open = Math.Clamp((room - closedCount * closed) / openCount, TightestClosedStep, open);
            return (open, closed);
        }
    }
}
