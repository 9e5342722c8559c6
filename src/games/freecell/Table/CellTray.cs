namespace SolitaireFreeCell;

/// <summary>The tray that the cells share. It tells them from the foundations once both hold cards.</summary>
internal sealed class CellTray() : Box(Look)
{
    private static readonly BoxStyle Look =
        new(Theme.Gold.Fade(0.13f)) { Border = Theme.Gold.Fade(0.5f), BorderWidth = 3 };

    /// <summary>How far the tray reaches past the cards, in card widths.</summary>
    private static readonly Vector2 Rim = new(0.045f, 0.075f);

    /// <summary>Fits a tray round the row or rail of cell marks. It belongs to the last, and fades with it.</summary>
    public static void Lay(IReadOnlyList<Node> cells)
    {
        var (last, reach) = (cells[^1], cells[0].Position - cells[^1].Position);
        var rim = last.Size.X * (reach.X == 0 ? new Vector2(Rim.Y) : Rim);
        var tray = last.Children.OfType<CellTray>().FirstOrDefault() ?? last.Add(new CellTray().Float(Anchor.Center));
        tray.Style = tray.Style with { Radius = last.Size.X * CardArt.Roundness + rim.X };
        tray.Sized(last.Size + Vector2.Abs(reach) + 2 * rim).Position = reach / 2;
    }
}
