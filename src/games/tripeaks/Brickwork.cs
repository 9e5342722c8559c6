namespace SolitaireTripeaks;

/// <param name="Column">Counted in half cards.</param>
internal readonly record struct Brick(int Row, int Column);

/// <summary>
/// Rows of cards drawn as text, a "#" for each. A card is covered by those half a card to either side in the next row.
/// </summary>
internal sealed class Brickwork(params string[] rows)
{
    private readonly Brick[] _bricks =
    [
        .. rows.SelectMany((line, row) =>
            line.Index().Where(it => it.Item == '#').Select(it => new Brick(row, it.Index))),
    ];

    public Slot[] Slots =>
    [
        .. _bricks.Select(brick =>
            new Slot(Numbers(other => other.Row == brick.Row + 1 && Math.Abs(other.Column - brick.Column) == 1))),
    ];

    public BonusGroup Group(string tag, Func<Brick, bool> belongs) => new(tag, Numbers(belongs));

    /// <param name="pitch">From a card to its neighbour, in card widths.</param>
    /// <param name="drop">From a row to the next, in card widths.</param>
    /// <param name="shift">Moves some of the cards from there.</param>
    public Arrangement Arrange(float pitch, float drop, Func<Brick, Vector2>? shift = null) => new(
        from brick in _bricks
        let place = new Vector2(brick.Column * pitch / 2, -brick.Row * drop)
        select new Pose(place + (shift?.Invoke(brick) ?? default)));

    private int[] Numbers(Func<Brick, bool> wanted) =>
        [.. _bricks.Index().Where(it => wanted(it.Item)).Select(it => it.Index)];
}
