namespace Tarvello.Games;

/// <summary>
/// A table for columns that can grow to hold most of the deck. A wide window gives them its whole height.
/// </summary>
/// <param name="tallFactor">How many cards' worth of spacing a long column shares out in a tall window.</param>
public sealed class InSuitView(int tallFactor, Sprite emptyColumn) : FoundationView(ColumnLength, emptyColumn)
{
    private const float ColumnLength = 4;

    // In canvas units.
    private const float RangeBetweenOpenCard = 90;
    private const float RangeBetweenCloseCard = 40;

    // A column is long from this many cards on, its base included.
    private const int LimitCardLandSpace = 11;
    private const int LimitCardPortrait = 22;

    private const float TallRatio = 1.5f;
    private const int LandscapeFactor = 9;
    private const int SquarishFactor = 13;
    private const float OpenAllowance = 1.1f;
    private const float ClosedAllowance = 0.5f;

    /// <summary>The widest spacing of a column, in canvas units. The window may tighten it further.</summary>
    /// <param name="length">The column's cards and its base.</param>
    /// <param name="window">The window's size, in any unit.</param>
    public (float Open, float Closed) OffSetChildCard(int length, Vector2 window)
    {
        var (limit, factor) = (window.Y / window.X) switch
        {
            > TallRatio => (LimitCardPortrait, tallFactor),
            > 1 => (LimitCardLandSpace, SquarishFactor),
            _ => (LimitCardLandSpace, LandscapeFactor),
        };
        float Share(float allowance) => length < limit ? 1 : Math.Min(factor * allowance / length, 1);
        return (RangeBetweenOpenCard * Share(OpenAllowance), RangeBetweenCloseCard * Share(ClosedAllowance));
    }

    protected override ColumnSteps StepsOn(TableGrid grid) => column =>
    {
        var (open, closed) = OffSetChildCard(column.Count + 1, Screen.Size);
        return (open / grid.CardSize.Y, closed / grid.CardSize.Y);
    };
}
