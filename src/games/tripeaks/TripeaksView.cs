/*
 * Places the tri-peaks table and shows the banner over a cleared group. Arrange works out the
 * largest card width for two arrangements, a row below the layout and a rail beside it, and passes
 * the better one to WithRow or WithRail. These find the centres of layout, waste and stock, and
 * Place turns them into piles. Lengths are in card widths until they are multiplied by width, and
 * y grows upwards.
 */
namespace SolitaireTripeaks;

/// <summary>
/// The layout as large as the window allows, with waste and stock under it, or beside it when that leaves larger cards.
/// The stock is on the side of the player's hand.
/// </summary>
public sealed class TripeaksView : WasteMatchView
{
    // In card widths.
    private const float Edge = 0.16f;
    private const float NarrowestGap = 0.22f;
    private const float WidestGap = 1.3f;
    private const float RailGap = 0.45f;

    private static readonly Vector2 CardUnit = Arrangement.Card;

    public TripeaksView() => Add(ClearRow);

    public ClearRow ClearRow { get; } = new();

    /// <summary>The waste with the whole stock spread out under it, in card widths.</summary>
    private float RailHeight => 2 * CardUnit.Y + NarrowestGap + (Match.StockCards - 1) * StockStep;

    public void Celebrate(BonusGroup group, int bonus)
    {
        // Averages the centres of the group's slots to put the banner in their middle. The group
        // needs at least one slot, since Aggregate without a seed throws on an empty sequence.
        var places = group.Slots.Select(slot => Layout[Data.Tableau[slot]].Center);
        ClearRow.ClearRowEffect(group.Tag, bonus, places.Aggregate(Vector2.Add) / group.Slots.Count);
    }

    protected override TableLayout Arrange(TableRoom room)
    {
        // The cast holds because the game's rules are built from TripeaksLayouts.All, a list of
        // this type.
        var detail = (LayoutCardDetail)Match;
        var shape = room.IsPortrait ? detail.Portrait : detail.Landscape;
        var size = shape.Bounds.Size;
        // Room for the rail is counted on both sides although it fills only one, because the
        // layout stays in the centre of the room.
        var railed = new Vector2(size.X + 2 * (RailGap + CardUnit.X + Edge), Math.Max(size.Y, RailHeight));
        var withRow = WidthToFit(room, size + new Vector2(0, NarrowestGap + CardUnit.Y));
        var withRail = WidthToFit(room, railed);
        // On a tie the row wins.
        return withRail > withRow ? WithRail(room, shape, withRail) : WithRow(room, shape, withRow);
    }

    protected override Sprite? MarkOf(Pile pile) => pile.Kind == PileKind.Tableau ? null : base.MarkOf(pile);

    /// <summary>The widest card with which a picture of this many card widths fits the room.</summary>
    private static float WidthToFit(TableRoom room, Vector2 picture) =>
        Math.Max(Math.Min(room.Area.Width / (picture.X + 2 * Edge), room.Area.Height / picture.Y), 1);

    private static float HandSide(TableRoom room) => room.IsLeftHanded ? -1 : 1;

    private TableLayout WithRow(TableRoom room, Arrangement shape, float width)
    {
        var (height, side) = (shape.Bounds.Height, HandSide(room));
        // The gap takes the height left over, up to WidestGap. With a room 10 card widths high, a
        // layout of 6 and a card of 1.5, 2.5 are left and the gap is 1.3. It drops below
        // NarrowestGap only when the room is too small and WidthToFit has held the width at its
        // minimum of 1.
        var gap = Math.Min(room.Area.Height / width - height - CardUnit.Y, WidestGap);
        // The layout moves up by half of what lies below it, and the waste moves down by half of
        // what lies above it, so the whole picture is centred.
        var middle = room.Area.Center + width * new Vector2(0, (gap + CardUnit.Y) / 2);
        var waste = room.Area.Center - width * new Vector2(0, (gap + height) / 2);
        var stock = waste + width * new Vector2(side * (CardUnit.X + NarrowestGap), 0);
        return Place(room, shape, width, middle, waste, SpreadStock(stock, new Vector2(side * StockStep, 0)));
    }

    private TableLayout WithRail(TableRoom room, Arrangement shape, float width)
    {
        var across = HandSide(room) * (shape.Bounds.Width / 2 + RailGap + CardUnit.X / 2);
        var waste = room.Area.Center + width * new Vector2(across, (RailHeight - CardUnit.Y) / 2);
        var stock = waste - width * new Vector2(0, CardUnit.Y + NarrowestGap);
        // StockStep is in card widths, so dividing by the card's height restates it as a share of
        // that height.
        var step = new Vector2(0, -StockStep / CardUnit.Y);
        return Place(room, shape, width, room.Area.Center, waste, SpreadStock(stock, step));
    }

    private TableLayout Place(
        TableRoom room, Arrangement shape, float width, Vector2 middle, Vector2 waste, PilePlace stock)
    {
        // The poses need not be centred on their own zero point. With bounds centred at (0, 0.5)
        // and a width of 100, the origin lies 50 below the middle.
        var origin = middle - width * shape.Bounds.Center;
        var layout = new TableLayout(new TableGrid(room, width * CardUnit, Columns: 1, Pitch: width)).Place(
            Data.Tableau,
            i => new PilePlace(origin + width * shape.Poses[i].Position) { Angle = shape.Poses[i].Angle });
        layout[Data.Stock] = stock;
        layout[Data.Waste] = new PilePlace(waste);
        return layout;
    }
}
