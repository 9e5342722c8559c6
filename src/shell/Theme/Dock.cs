namespace Tarvello;

/// <summary>
/// The dark bar of <see cref="DockButton"/>s along the bottom: full width in portrait, compact in landscape.
/// </summary>
public sealed class Dock : Box
{
    public const float BarHeight = 156;

    private readonly Shelf _buttons = new() { Anchor = Anchor.Fill };

    public Dock(params IEnumerable<Node> buttons)
        : base(Theme.Bar)
    {
        (Height, Hittable, Padding, Margin) = (BarHeight, true, Theme.SmallGap, Theme.Gap);
        Add(_buttons.With(buttons));
        var words = new SizeGroup();
        foreach (var button in _buttons.Children.OfType<DockButton>())
            button.Label.SameSize = words;
        this.Adapt((_, portrait) => (Anchor, _buttons.Compact) = (portrait ? Anchor.AcrossBottom : Anchor.Bottom, !portrait));
    }

    /// <summary>
    /// Buttons side by side in cells of one width, so that their icons stand evenly apart. A word too long for its cell
    /// ("Nouvelle partie") widens its own and the others share what is left alike, so that every word keeps to one
    /// line; when even that is too little, every button narrows alike and their words shrink together.
    /// </summary>
    private sealed class Shelf : Node
    {
        private const float CompactButtonWidth = 200;

        // A short word ("Défi") still gives its icon room on either side, so that icons do not crowd together.
        private const float LeastButtonWidth = Theme.IconSize + 2 * Theme.Gap;

        /// <summary>Whether the shelf is only as wide as its buttons, each at least <see cref="CompactButtonWidth"/>.</summary>
        public bool Compact { get; set => SetLayout(ref field, value); }

        protected override Vector2 MeasureContent(Vector2 room)
        {
            var wanted = Wanted(room);
            var height = Flow.Aggregate(0f, (tallest, child) => Math.Max(tallest, child.MeasureWithMargin(room).Y));
            return new Vector2(Compact ? Math.Min(wanted.Sum(), room.X) : room.X, height);
        }

        protected override void ArrangeContent(Rect area)
        {
            var children = Flow.ToArray();
            var wanted = Wanted(area.Size);
            var (total, left) = (wanted.Sum(), area.Width - wanted.Sum());
            var x = area.Left + (Compact ? Math.Max(left, 0) / 2 : 0);
            var cell = Compact || left < 0 ? 0 : Levelled(wanted, area.Width);
            for (var i = 0; i < children.Length; i++)
            {
                var width = left >= 0 ? Math.Max(wanted[i], cell) : wanted[i] * area.Width / total;
                children[i].PlaceIn(Rect.FromTopLeft(x, area.Top, width, area.Height));
                x += width;
            }
        }

        /// <summary>The width of the cells that, with the wider buttons at their own, fill the row.</summary>
        private static float Levelled(float[] wanted, float room)
        {
            var (cell, widerCount, wider) = (room / wanted.Length, 0, 0f);
            foreach (var width in wanted.OrderDescending())
            {
                if (width <= cell)
                    break;
                (widerCount, wider) = (widerCount + 1, wider + width);
                cell = widerCount == wanted.Length ? 0 : (room - wider) / (wanted.Length - widerCount);
            }

            return cell;
        }

        private float[] Wanted(Vector2 room)
        {
            var unbounded = room with { X = float.PositiveInfinity };
            return [.. Flow.Select(child =>
                Math.Max(child.MeasureWithMargin(unbounded).X, Compact ? CompactButtonWidth : LeastButtonWidth))];
        }
    }
}
