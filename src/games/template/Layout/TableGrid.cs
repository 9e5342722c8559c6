namespace Tarvello.Games;

/// <summary>Places on the table, counted in columns from the left and in card heights from the top.</summary>
/// <param name="Pitch">The distance from one column to the next.</param>
public readonly record struct TableGrid(TableRoom Room, Vector2 CardSize, float Columns, float Pitch)
{
    /// <summary>A row's height in card heights, with the gap under it.</summary>
    public const float Row = 1.13f;

    /// <summary>The width in columns of a rail of piles down one side, which stands a little apart.</summary>
    public const float Rail = 1.25f;

    /// <summary>A rail packs its cards closer than rows do.</summary>
    public const float RailRow = 1.06f;

    /// <summary>The middle of a card whose top edge lies <paramref name="row"/> card heights down.</summary>
    public Vector2 At(float column, float row) => new(
        Room.Area.Center.X + (column - (Columns - 1) / 2) * Pitch,
        Room.Area.Top - (row + 0.5f) * CardSize.Y);

    /// <summary>Like <see cref="At"/> for a right-handed player, and its mirror image for a left-handed one.</summary>
    public Vector2 ByHand(float column, float row) => At(Room.IsLeftHanded ? Columns - 1 - column : column, row);

    /// <summary>A column that starts at a row and may grow down to the edge of the room.</summary>
    public PilePlace Column(float column, float row, ColumnSteps? widest = null) =>
        new(At(column, row), Spread.Column(Room.Area.Height / CardSize.Y - row, Room.IsPortrait, widest));
}
