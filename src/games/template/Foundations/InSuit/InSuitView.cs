namespace Tarvello.Games;

/// <summary>
/// A table for columns that can grow to hold most of the deck. A wide window gives them its whole height.
/// </summary>
/// <param name="tallFactor">How many cards' worth of spacing a long column shares out in a tall window.</param>
/// <param name="hasStock">Without one, the table shows no stock and no waste, and nothing there takes a tap.</param>
public sealed class InSuitView(int tallFactor, Sprite emptyColumn, bool hasStock = true)
    : FoundationView(ColumnLength, emptyColumn)
{
    private const float ColumnLength = 4;

    // In canvas units.
    private const float RangeBetweenOpenCard = 90;
    private const float RangeBetweenCloseCard = 40;
    private const float RangeBetweenWasteCard = 75;

    // A column is long from this many cards on, its base included.
    private const int LimitCardLandSpace = 11;
    private const int LimitCardPortrait = 22;

    private const float TallRatio = 1.5f;
    private const int LandscapeFactor = 9;
    private const int SquarishFactor = 13;
    private const float OpenAllowance = 1.1f;
    private const float ClosedAllowance = 0.5f;

    // From the window's lower right corner to the middle of the room beside the dock.
    private static readonly Vector2 BesideDock = new(-150, 62);

    /// <summary>
    /// A place that no column reaches: the rest of the foundations' row, or else the room beside the dock. Only
    /// while there is no stock and no waste.
    /// </summary>
    public Vector2 FreePlace
    {
        get
        {
            var (home, first) = (PlaceOf(Data.Foundations[0]), PlaceOf(Data.Tableau[0]));
            return home.Y > first.Y
                ? home with { X = PlaceOf(Data.Tableau[home.X == first.X ? ^2 : 1]).X }
                : Size * new Vector2(0.5f, -0.5f) + BesideDock;
        }
    }

    /// <summary>The widest spacing of a column, in canvas units. The window may tighten it further.</summary>
    /// <param name="length">The column's cards and its base.</param>
    /// <param name="window">The window's size, in any unit.</param>
    public static (float Open, float Closed) OffSetChildCard(int length, Vector2 window, int tallFactor)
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
        var (open, closed) = OffSetChildCard(column.Count + 1, Screen.Size, tallFactor);
        return (open / grid.CardSize.Y, closed / grid.CardSize.Y);
    };

    protected override bool HasReserve => hasStock;

    /// <summary>The fan never reaches past the free column beside the waste.</summary>
    protected override Vector2 FanOn(TableGrid grid) =>
        new Vector2(Math.Min(RangeBetweenWasteCard, grid.Pitch / 2)) / grid.CardSize;

    private Vector2 PlaceOf(Pile pile) => Layout[pile].Center;
}
